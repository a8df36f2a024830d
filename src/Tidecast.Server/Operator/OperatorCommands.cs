/*
 * Runs one operator command from its arguments to a process exit code. RunAsync checks the
 * operands first, then reads the settings, and opens the store only when both are good, so a
 * mistyped command does not touch the database. It then hands the store to the handler of the
 * command, which writes its result to the output writer and a failed lookup to the error writer.
 * Exit code 0 means done, 1 that the player or entry was not found, 2 a bad command line or bad
 * settings, and 3 a database failure.
 */
using System.Globalization;
using Tidecast.Server.Players;
using Tidecast.Server.Storage;
using Tidecast.Protocol;
using Tidecast.Server.Wire;

namespace Tidecast.Server.Operator;

/// <summary>
/// The operator's commands on the configured database (the same settings as the server, which may keep running):
/// list a player's save history, make one entry the stored save again (to undo a corrupted or hostile upload), and
/// let go of a player's secret (for a player whose game lost it: their next call is issued a new one).
/// </summary>
public static class OperatorCommands
{
    public static readonly string[] Names = ["history", "restore", "forget-secret"];

    public const string Usage = """
        Tidecast game server.
          tidecast-server [--urls URLS] [--data-dir DIR] [--Storage:Provider sqlite|postgres] [--Storage:ConnectionString CS] ...
          tidecast-server history USER_ID [settings]           list the player's kept uploads
          tidecast-server restore USER_ID ENTRY_ID [settings]  make that entry the stored save again
          tidecast-server forget-secret USER_ID [settings]     the player's next call is issued a new secret
        Settings come from appsettings.json, the environment and the command line (see README).
        """;

    /// <summary>
    /// Needs at least one argument, and args[0] must be one of Names: the last arm of the switch
    /// below takes whatever is not history or restore.
    /// </summary>
    public static async Task<int> RunAsync(string[] args, TextWriter output, TextWriter error)
    {
        string command = args[0];
        int operands = command == "restore" ? 2 : 1;
        // The length test comes first so that args[1] and args[2] exist when read below. An option
        // in an operand's place is refused too: "history --data-dir D" has enough arguments, but
        // its first operand starts with a dash.
        if (args.Length < 1 + operands || args.Skip(1).Take(operands).Any(a => a.StartsWith('-')))
        {
            error.WriteLine(Usage);
            return 2;
        }
        string userId = args[1];
        if (!PlayerIds.IsValidUserId(userId))
        {
            error.WriteLine("tidecast-server: a user id is 32 lowercase hexadecimal digits");
            return 2;
        }
        long entryId = 0;
        // NumberStyles.None takes digits only, so "-5", " 5" and "1,024" are refused, as is a
        // number too large for a long.
        if (command == "restore" && !long.TryParse(args[2], NumberStyles.None, CultureInfo.InvariantCulture, out entryId))
        {
            error.WriteLine("tidecast-server: the entry is the number shown by the history command");
            return 2;
        }

        ServerSettings settings;
        try
        {
            // Only what follows the operands is read as settings: "restore U 5 --data-dir D" skips
            // three arguments and leaves "--data-dir D".
            settings = ServerSettings.From(ServerHost.CreateBuilder(args.Skip(1 + operands).ToArray()).Configuration);
        }
        catch (SettingsException e)
        {
            error.WriteLine("tidecast-server: " + e.Message);
            return 2;
        }
        try
        {
            // Each arm below is awaited inside this block, so the store is disposed only after the
            // command has finished.
            await using var store = new TimedGameStore(await SqlGameStore.OpenAsync(settings, CancellationToken.None, create: false), settings.StorageTimeout);
            return command switch
            {
                "history" => await HistoryAsync(store, userId, output),
                "restore" => await RestoreAsync(store, userId, entryId, output, error),
                _ => await ForgetSecretAsync(store, userId, output, error),
            };
        }
        catch (Exception e) when (IsUnopenable(e))
        {
            // Reached also when a command fails after the store was opened, since both happen in
            // the same try; exceptions outside IsUnopenable's list pass through to the caller.
            error.WriteLine("tidecast-server: the database cannot be opened: " + e.Message);
            return 3;
        }
    }

    /// <summary>A database that is missing, cannot be reached or does not answer: one line for the operator, never a stack trace.</summary>
    public static bool IsUnopenable(Exception e)
        => e is System.Data.Common.DbException or IOException or UnauthorizedAccessException or System.Net.Sockets.SocketException or TimeoutException;

    /// <summary>
    /// An empty history is an answer, not an error, and returns 0.
    /// </summary>
    static async Task<int> HistoryAsync(IGameStore store, string userId, TextWriter output)
    {
        var entries = await store.ListHistoryAsync(userId, CancellationToken.None);
        if (entries.Count == 0)
        {
            output.WriteLine($"no uploads kept for {userId}");
            return 0;
        }
        output.WriteLine($"{userId} is {PlayerTag.Of(userId)} in the log");
        output.WriteLine($"{"entry",8}  {"version",11}  {"saved (UTC)",-19}  {"bytes",7}  {"coins",20}  origin");
        foreach (var e in entries)
        {
            // Coins that cannot be had from the entry show as "?", so one such entry does not end
            // the listing.
            string coins = SnapshotForm.Coins(e.Data)?.ToString("N0", CultureInfo.InvariantCulture) ?? "?";
            string saved = DateTimeOffset.FromUnixTimeSeconds(e.SavedAt).UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            // The widths must match the header's above; a longer value is not cut but pushes its
            // row to the right.
            output.WriteLine($"{e.Id,8}  {e.Version,11}  {saved,-19}  {e.Data.Length,7}  {coins,20}  {e.Origin}");
        }
        return 0;
    }

    static async Task<int> ForgetSecretAsync(IGameStore store, string userId, TextWriter output, TextWriter error)
    {
        if (!await store.ForgetSecretAsync(userId, CancellationToken.None))
        {
            error.WriteLine($"tidecast-server: no player {userId}");
            return 1;
        }
        output.WriteLine($"{userId} ({PlayerTag.Of(userId)} in the log) will be issued a new secret on their next call");
        return 0;
    }

    static async Task<int> RestoreAsync(IGameStore store, string userId, long entryId, TextWriter output, TextWriter error)
    {
        // The time is passed in Unix seconds, the unit in which the listing reads SavedAt.
        var entry = await store.RestoreAsync(userId, entryId, DateTimeOffset.UtcNow.ToUnixTimeSeconds(), CancellationToken.None);
        if (entry == null)
        {
            error.WriteLine($"tidecast-server: {userId} has no history entry {entryId}");
            return 1;
        }
        output.WriteLine($"restored entry {entry.Id} (version {entry.Version}) as the stored save of {userId}");
        return 0;
    }
}
