using System.Collections.Concurrent;
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Tidecast.Server.Storage;

/// <summary>
/// An embedded SQLite file: write-ahead log, a full sync on every commit, a busy time-out for other processes (the
/// operator's commands) that open the same file. Reads use connections kept open with their statements prepared;
/// writes go through one writer.
/// </summary>
public sealed class SqliteBackend : SqlBackend
{
    readonly string connectionString;
    readonly SqliteConnection writer;
    readonly GroupCommitQueue queue;
    // A queue rather than a bag: a bag's thread-local lists make threads steal from each other under a lock when
    // requests resume on other threads than the ones they started on.
    readonly ConcurrentQueue<Reader> readers = new();
    int readerCount;
    // At most this many reads at once, each on a connection kept open (three files each: the database, its log and
    // its shared memory); more would only wait on the same cores, and could run the process out of files.
    static readonly int MaxReaders = Math.Max(8, Environment.ProcessorCount * 2);
    readonly int keptReaders = MaxReaders;
    readonly SemaphoreSlim readerSlots = new(MaxReaders);

    /// <summary>
    /// The prepared commands belong to this connection, so both are kept and closed together.
    /// </summary>
    sealed record Reader(SqliteConnection Connection, Dictionary<string, DbCommand> Prepared);

    SqliteBackend(string connectionString, SqliteConnection writer)
    {
        this.connectionString = connectionString;
        this.writer = writer;
        queue = new GroupCommitQueue(writer);
    }

    /// <summary>Opens (and creates) the database file at a path, or at the data source of a connection string.</summary>
    /// <param name="create">False for a database that must exist already (the operator's commands): a missing file is an error, and nothing is made.</param>
    public static SqliteBackend Open(string pathOrConnectionString, bool create = true)
    {
        var builder = Builder(pathOrConnectionString);
        builder.Mode = create ? SqliteOpenMode.ReadWriteCreate : SqliteOpenMode.ReadWrite;
        builder.Pooling = true;
        builder.DefaultTimeout = 30;
        if (create) CreatePrivately(builder.DataSource);
        else if (!File.Exists(builder.DataSource)) throw new FileNotFoundException($"there is no database at {builder.DataSource}");
        var writer = new SqliteConnection(builder.ConnectionString);
        writer.Open();
        Pragma(writer, "PRAGMA journal_mode = WAL");
        Pragma(writer, "PRAGMA synchronous = FULL");
        Pragma(writer, "PRAGMA busy_timeout = 10000");
        return new SqliteBackend(builder.ConnectionString, writer);
    }

    public override Task CreateSchemaAsync(CancellationToken ct) => queue.EnqueueAsync(async s =>
    {
        foreach (var statement in Schema.Statements(bigInt: "INTEGER", identity: "INTEGER PRIMARY KEY AUTOINCREMENT"))
            await s.ExecuteAsync(statement);
        foreach (var (table, column, type) in Schema.AddedColumns)
            if (Convert.ToInt64(await s.ScalarAsync($"SELECT COUNT(*) FROM pragma_table_info('{table}') WHERE name = '{column}'")) == 0)
                await s.ExecuteAsync($"ALTER TABLE {table} ADD COLUMN {column} {type}");
        return 0;
    });

    public override int FilesAtMost => 3 * (MaxReaders + 1);

    // What the database needs to take a write besides the file system's own answer: room for an upload or two.
    const long RoomNeeded = 1 << 20;

    /// <summary>The folder has room, and a write goes through the writer.</summary>
    public override async Task<bool> CanWriteAsync(CancellationToken ct)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(FileOf(connectionString)));
        if (folder != null && new DriveInfo(folder).AvailableFreeSpace < RoomNeeded) return false;
        return await base.CanWriteAsync(ct);
    }

    public override async Task<T> ReadAsync<T>(Func<SqlSession, Task<T>> work, CancellationToken ct)
    {
        await readerSlots.WaitAsync(ct);
        try
        {
            return await ReadOnAReaderAsync(work);
        }
        finally
        {
            readerSlots.Release();
        }
    }

    async Task<T> ReadOnAReaderAsync<T>(Func<SqlSession, Task<T>> work)
    {
        if (readers.TryDequeue(out var reader))
        {
            Interlocked.Decrement(ref readerCount);
        }
        else
        {
            var connection = new SqliteConnection(connectionString);
            connection.Open();
            reader = new Reader(connection, []);
        }
        bool healthy = false;
        try
        {
            var result = await work(new SqlSession(reader.Connection, null, reader.Prepared));
            healthy = true;
            return result;
        }
        finally
        {
            if (healthy && Interlocked.Increment(ref readerCount) <= keptReaders) readers.Enqueue(reader);
            else
            {
                if (healthy) Interlocked.Decrement(ref readerCount);
                Close(reader);
            }
        }
    }

    public override Task<T> WriteAsync<T>(Func<SqlSession, Task<T>> work, CancellationToken ct) => queue.EnqueueAsync(work);

    /// <summary>
    /// 2067 is SQLite's extended code for a broken UNIQUE constraint; other constraint failures
    /// have other codes and are not retried.
    /// </summary>
    public override bool IsUniqueViolation(Exception e) => e is SqliteException { SqliteExtendedErrorCode: 2067 };

    public override async ValueTask DisposeAsync()
    {
        await queue.DisposeAsync();
        writer.Dispose();
        while (readers.TryDequeue(out var reader)) Close(reader);
        SqliteConnection.ClearPool(new SqliteConnection(connectionString));
    }

    /// <summary>
    /// A database that does not exist yet is created readable by the server's user alone, and its folder too when
    /// that is missing: the file holds every player's save. SQLite gives its -wal and -shm files the file's mode.
    /// </summary>
    static void CreatePrivately(string file)
    {
        if (file.Length == 0 || file == ":memory:" || File.Exists(file)) return;
        string? folder = Path.GetDirectoryName(Path.GetFullPath(file));
        if (OperatingSystem.IsWindows())
        {
            if (folder != null) Directory.CreateDirectory(folder);
            return;
        }
        if (folder != null && !Directory.Exists(folder)) Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        try
        {
            using var _ = new FileStream(file, new FileStreamOptions
            {
                Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite,
            });
        }
        catch (IOException) when (File.Exists(file))
        {
            // Another process made it first.
        }
    }

    public static string FileOf(string pathOrConnectionString) => Builder(pathOrConnectionString).DataSource;

    /// <summary>
    /// An equals sign decides: "data/game.db" is taken as a path, "Data Source=data/game.db" as a
    /// connection string.
    /// </summary>
    static SqliteConnectionStringBuilder Builder(string pathOrConnectionString) => pathOrConnectionString.Contains('=')
        ? new SqliteConnectionStringBuilder(pathOrConnectionString)
        : new SqliteConnectionStringBuilder { DataSource = pathOrConnectionString };

    static void Close(Reader reader)
    {
        foreach (var command in reader.Prepared.Values) command.Dispose();
        reader.Connection.Dispose();
    }

    static void Pragma(SqliteConnection c, string text)
    {
        using var command = c.CreateCommand();
        command.CommandText = text;
        command.ExecuteNonQuery();
    }
}
