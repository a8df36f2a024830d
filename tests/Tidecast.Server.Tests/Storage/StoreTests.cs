/*
 * Checks the rules a game store keeps for player secrets, saves, save history and invitations. A
 * test opens a store on a new database through Open, has OpenStore issue secrets to its players,
 * and then calls the store with the resulting keys, since a key without an issued secret is
 * refused. Results are judged by the returned outcomes and by reading back through the store, and
 * row counts by a separate connection to the same database. The racing tests start their calls on
 * pool threads and assert only what holds in any order of arrival.
 */
using System.Security.Cryptography;
using Tidecast.Server.Storage;

namespace Tidecast.Server.Tests.Storage;

/// <summary>The same cases against the embedded SQLite file and a real PostgreSQL.</summary>
public class StoreTests
{
    /// <summary>
    /// A theory fed from here runs once per database, so a case must hold for both without
    /// branching on the kind.
    /// </summary>
    public static TheoryData<StoreKind> Kinds => new() { StoreKind.Sqlite, StoreKind.Postgres };

    /// <summary>
    /// Owns both the database and the store on it, so one "await using" in a test releases the two
    /// together.
    /// </summary>
    sealed class OpenStore(FreshDatabase database, IGameStore store) : IAsyncDisposable
    {
        public IGameStore Store => store;

        /// <summary>A player the store has issued a secret to, as a player's first call makes one.</summary>
        public async Task<PlayerKey> NewPlayerAsync()
        {
            // The digest is 32 random bytes written as 64 lowercase hex digits. The tests hand it
            // over directly and never need the secret it would come from.
            var player = new PlayerKey(Support.Wire.NewUserId(), Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32)));
            // The callback answers whether a new player may be created; with false the store
            // returns NotCreated instead. Asserting Issued here stops a test at its setup rather
            // than at a later refusal.
            Assert.Equal(SecretIssue.Issued, await store.IssueSecretAsync(player.UserId, "g", player.SecretDigest, 1, () => true, default));
            return player;
        }

        /// <summary>
        /// Null means that the player is known but has no save yet. A refused key fails the
        /// assertion, so it can't be mistaken for an empty result.
        /// </summary>
        public async Task<StoredSave?> SaveOf(PlayerKey player)
        {
            var (access, save) = await store.ReadSaveAsync(player, default);
            Assert.Equal(Access.Granted, access);
            return save;
        }

        /// <summary>
        /// Reading the status is also how the tests learn a player's own invitation code.
        /// </summary>
        public async Task<InvitationStatus> InvitationsOf(PlayerKey player)
        {
            var (access, status) = await store.ReadInvitationsAsync(player, default);
            Assert.Equal(Access.Granted, access);
            return status;
        }

        /// <summary>
        /// Counts in the table itself, so a row left behind by a refused call shows even if the
        /// store would not report it.
        /// </summary>
        public async Task<long> PlayerRowsAsync()
        {
            await using var connection = database.Connect();
            await connection.OpenAsync();
            await using var command = connection.CreateCommand();
            command.CommandText = "SELECT COUNT(*) FROM players";
            // A scalar comes back as an object whose numeric type is the provider's choice, so it
            // is converted rather than cast.
            return Convert.ToInt64(await command.ExecuteScalarAsync());
        }

        /// <summary>
        /// Counts the stored rows, which can differ from the listing if the store only hid old
        /// entries instead of deleting them.
        /// </summary>
        public async Task<long> HistoryRowsAsync(string userId)
        {
            await using var connection = database.Connect();
            await connection.OpenAsync();
            await using var command = connection.CreateCommand();
            command.CommandText = "SELECT COUNT(*) FROM save_history WHERE user_id = @u";
            var p = command.CreateParameter();
            (p.ParameterName, p.Value) = ("@u", userId);
            command.Parameters.Add(p);
            return Convert.ToInt64(await command.ExecuteScalarAsync());
        }

        public async ValueTask DisposeAsync()
        {
            // The store goes first, because it works on the database that the next line disposes
            // of.
            await store.DisposeAsync();
            database.Dispose();
        }
    }

    /// <summary>
    /// The settings are passed on to the database's own settings, from which the store is opened.
    /// The caller must dispose of the result.
    /// </summary>
    static async Task<OpenStore> Open(StoreKind kind, params string[] settings)
    {
        var database = new FreshDatabase(kind);
        return new OpenStore(database, await SqlGameStore.OpenAsync(database.Settings(settings), CancellationToken.None));
    }

    /// <summary>
    /// The coins equal the version, so the data read back tells which upload was stored. With the
    /// default time, uploads of one version are identical in everything the store receives.
    /// </summary>
    static SaveUpload Upload(PlayerKey user, int version, long now = 1000) => new(user, "g", version, Support.Wire.Snapshot(coins: version), now);

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task A_save_reads_back_exactly_and_an_unknown_player_has_none(StoreKind kind)
    {
        await using var open = await Open(kind);
        var store = open.Store;
        var user = await open.NewPlayerAsync();
        Assert.Null(await open.SaveOf(user));
        string snapshot = Support.Wire.Snapshot(coins: 5_000_000_000) + new string(' ', 200_000);
        // Five billion coins exceed a 32-bit integer, and the 200,000 trailing spaces would be
        // lost if the snapshot were parsed and written again instead of being kept as text.
        Assert.Equal(new SubmitOutcome(true, 12, 1001), await store.SubmitSaveAsync(new SaveUpload(user, "g", 12, snapshot, 1001), default));
        Assert.Equal(new StoredSave("g", 12, snapshot, 1001), await open.SaveOf(user));
    }

    /// <summary>
    /// Each row gives the versions in upload order and whether each is accepted. An equal version
    /// is accepted and only a lower one is refused.
    /// </summary>
    public static TheoryData<StoreKind, int[], bool[]> VersionRule()
    {
        var data = new TheoryData<StoreKind, int[], bool[]>();
        foreach (var kind in new[] { StoreKind.Sqlite, StoreKind.Postgres })
        {
            // Traced: 5 is stored, 4 is refused, 5 again is accepted, 6 is stored and 1 is
            // refused, which leaves 6.
            data.Add(kind, [5, 4, 5, 6, 1], [true, false, true, true, false]);
            // At the top of the range nothing can be higher, so only the equal version still gets
            // in.
            data.Add(kind, [int.MaxValue, 0, int.MaxValue], [true, false, true]);
            // Versions below zero follow the same order: -4 is lower than -3, and 0 is higher.
            data.Add(kind, [-3, -4, 0], [true, false, true]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(VersionRule))]
    public async Task An_upload_is_stored_only_when_its_version_is_not_lower(StoreKind kind, int[] versions, bool[] accepted)
    {
        await using var open = await Open(kind);
        var user = await open.NewPlayerAsync();
        // Starting from the lowest integer makes the first upload count as a change, even when its
        // version is negative.
        int highest = int.MinValue, changes = 0;
        for (int i = 0; i < versions.Length; i++)
        {
            var outcome = await open.Store.SubmitSaveAsync(Upload(user, versions[i], 1000 + i), default);
            // Counts strictly higher versions only, since an equal one carries the same data here.
            // For 5, 4, 5, 6, 1 the count is 2, although three uploads are accepted.
            if (versions[i] > highest) changes++;
            highest = Math.Max(highest, versions[i]);
            Assert.Equal(accepted[i], outcome.Accepted);
            // A refused upload still reports the version that is stored, so the 4 sent after a 5
            // gets 5 back.
            Assert.Equal(highest, outcome.StoredVersion);
            var save = await open.SaveOf(user);
            Assert.Equal(highest, save!.Version);
            Assert.Equal(Support.Wire.Snapshot(coins: highest), save.Data);
        }
        // An accepted upload of the very save already stored adds no entry.
        Assert.Equal(changes, (await open.Store.ListHistoryAsync(user.UserId, default)).Count);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task Racing_uploads_never_leave_a_lower_version_stored(StoreKind kind)
    {
        await using var open = await Open(kind);
        var user = await open.NewPlayerAsync();
        // The versions 1 to 120 go out in a new random order on each run, so the highest can
        // arrive anywhere among the others.
        var versions = Enumerable.Range(1, 120).OrderBy(_ => Random.Shared.Next()).ToArray();
        var outcomes = await Task.WhenAll(versions.Select(v => Task.Run(() => open.Store.SubmitSaveAsync(Upload(user, v), default))));

        var save = await open.SaveOf(user);
        Assert.Equal(120, save!.Version);
        Assert.Equal(Support.Wire.Snapshot(coins: 120), save.Data);
        // Nothing higher than 120 is ever sent, so its upload must be accepted whatever came
        // before it.
        Assert.Contains(outcomes, o => o.Accepted && o.StoredVersion == 120);
        // In the order they were stored, the accepted versions never go down.
        var kept = (await open.Store.ListHistoryAsync(user.UserId, default)).Select(e => e.Version).ToArray();
        // Sorting leaves the list unchanged only if it was already ascending. The listing runs
        // from the oldest entry to the newest, so its last entry must be 120.
        Assert.Equal(kept.Order(), kept);
        Assert.Equal(120, kept[^1]);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task Many_players_uploading_and_reading_at_once_each_get_their_own_answer(StoreKind kind)
    {
        await using var open = await Open(kind);
        var store = open.Store;
        var users = new PlayerKey[150];
        for (int i = 0; i < users.Length; i++) users[i] = await open.NewPlayerAsync();
        // Holds the uploads back until all are created. Running continuations asynchronously keeps
        // SetResult from executing the waiting uploads one by one on this thread.
        var start = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Each player's versions go up, with one stale upload among them; first and later uploads mix in every burst.
        var uploads = users.SelectMany((u, i) => new[] { 1 + i, 3 + i, 2 + i }.Select(v => (u, v)))
            .Select(x => Task.Run(async () =>
            {
                await start.Task;
                // The player and version travel with the outcome, so that an answer delivered to
                // the wrong caller can be noticed below.
                return (x.u, x.v, Outcome: await store.SubmitSaveAsync(Upload(x.u, x.v), default));
            })).ToArray();
        start.SetResult();
        var outcomes = await Task.WhenAll(uploads);
        foreach (var (u, v, outcome) in outcomes)
        {
            // Whichever way a player's uploads interleave, the stored version can't be below the
            // one just sent. If 3 lands before 2, then 2 is refused and reports 3.
            Assert.True(outcome.StoredVersion >= v, $"{u} v{v}: stored {outcome.StoredVersion}");
            if (outcome.Accepted) Assert.Equal(v, outcome.StoredVersion);
        }
        // Exactly the uploads reported as stored are in each player's history.
        foreach (var user in users)
            Assert.Equal(outcomes.Where(o => o.u == user && o.Outcome.Accepted).Select(o => o.v).Order(),
                (await store.ListHistoryAsync(user.UserId, default)).Select(e => e.Version).Order());

        // Player i sent 1 + i, 3 + i and 2 + i, so 3 + i must win in any order. Neighbouring
        // players differ by one, which exposes a mixed-up answer.
        var saves = await Task.WhenAll(users.Select(u => Task.Run(() => open.SaveOf(u))));
        for (int i = 0; i < users.Length; i++)
        {
            Assert.Equal(3 + i, saves[i]!.Version);
            Assert.Equal(Support.Wire.Snapshot(coins: 3 + i), saves[i]!.Data);
        }
        // Strangers, and a player's id with another's secret, read nothing.
        var strangers = await Task.WhenAll(Enumerable.Range(0, 40).Select(i => Task.Run(() => store.ReadSaveAsync(
            i % 2 == 0 ? new PlayerKey(Support.Wire.NewUserId(), users[i].SecretDigest) : users[i] with { SecretDigest = users[i + 1].SecretDigest }, default))));
        // Comparing the whole result with a bare refusal shows that no save comes along with it.
        // Even indexes pair a new id with a real secret, odd ones a real id with the next player's
        // secret, hence 20 of each kind.
        Assert.All(strangers, r => Assert.Equal(Checked<StoredSave?>.Refused(r.Access), r));
        Assert.Equal(20, strangers.Count(r => r.Access == Access.NoSecret));
        Assert.Equal(20, strangers.Count(r => r.Access == Access.WrongSecret));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task The_history_keeps_the_last_20_and_an_entry_can_be_restored(StoreKind kind)
    {
        await using var open = await Open(kind);
        var store = open.Store;
        PlayerKey user = await open.NewPlayerAsync(), other = await open.NewPlayerAsync();
        await store.SubmitSaveAsync(Upload(user, 1), default);
        // The id is taken while this is the only entry, because the uploads below push it out of
        // the history.
        long first = (await store.ListHistoryAsync(user.UserId, default)).Single().Id;
        for (int v = 2; v <= 24; v++) await store.SubmitSaveAsync(Upload(user, v), default);
        await store.SubmitSaveAsync(Upload(user, 2_000_000_000), default);
        await store.SubmitSaveAsync(Upload(other, 3), default);

        var history = await store.ListHistoryAsync(user.UserId, default);
        // There were 25 uploads, 1 to 24 and then two billion. The last 20 are the 19 versions
        // from 6 to 24 and the two billion.
        Assert.Equal([.. Enumerable.Range(6, 19), 2_000_000_000], history.Select(e => e.Version));
        Assert.All(history, e => Assert.Equal("upload", e.Origin));
        // Trimmed on disk, not only in the listing; the oldest entry is gone.
        Assert.Equal(20, await open.HistoryRowsAsync(user.UserId));

        var good = history.Single(e => e.Version == 24);
        // An entry is restored only for the player it belongs to. An id that doesn't exist and one
        // already trimmed give null as well.
        Assert.Null(await store.RestoreAsync(other.UserId, good.Id, 5000, default));
        Assert.Null(await store.RestoreAsync(user.UserId, 999_999, 5000, default));
        Assert.Null(await store.RestoreAsync(user.UserId, first, 5000, default));
        // The three refused restores must leave the current save as it was.
        Assert.Equal(2_000_000_000, (await open.SaveOf(user))!.Version);

        Assert.Equal(good, await store.RestoreAsync(user.UserId, good.Id, 5000, default));
        // A restore may lower the version, here from two billion to 24, and the save takes the
        // time of the restore, not that of the entry.
        Assert.Equal(new StoredSave("g", 24, Support.Wire.Snapshot(coins: 24), 5000), await open.SaveOf(user));
        var after = await store.ListHistoryAsync(user.UserId, default);
        // The restore adds an entry of its own, so one old entry makes room and the count stays at
        // 20.
        Assert.Equal(20, after.Count);
        Assert.Equal((24, $"restore of #{good.Id}"), (after[^1].Version, after[^1].Origin));
        // The player uploads again from the restored version on.
        Assert.True((await store.SubmitSaveAsync(Upload(user, 25), default)).Accepted);
        Assert.Equal(3, (await open.SaveOf(other))!.Version);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task The_same_upload_again_is_accepted_but_adds_no_entry(StoreKind kind)
    {
        await using var open = await Open(kind);
        var user = await open.NewPlayerAsync();
        // The time sent rises from 1000 to 1004, yet each outcome reports 1000: a repeat keeps the
        // time of the save already stored.
        for (int i = 0; i < 5; i++) Assert.Equal(new SubmitOutcome(true, 7, 1000), await open.Store.SubmitSaveAsync(Upload(user, 7, 1000 + i), default));
        // The same version with other data is a new save and is kept.
        var other = new SaveUpload(user, "g", 7, Support.Wire.Snapshot(coins: 8), 2000);
        Assert.Equal(new SubmitOutcome(true, 7, 2000), await open.Store.SubmitSaveAsync(other, default));
        // Six accepted uploads leave two entries, the first of the five repeats and the one with
        // other data.
        Assert.Equal([1000L, 2000L], (await open.Store.ListHistoryAsync(user.UserId, default)).Select(e => e.SavedAt));
        Assert.Equal(new StoredSave("g", 7, other.Data, 2000), await open.SaveOf(user));
    }

    // A player's real saves, an hour apart, and then a burst of hostile uploads within one minute.
    public static TheoryData<StoreKind, string> Floods()
    {
        var data = new TheoryData<StoreKind, string>();
        foreach (var kind in new[] { StoreKind.Sqlite, StoreKind.Postgres })
        {
            data.Add(kind, "the highest version over and over");
            data.Add(kind, "a new version each time");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Floods))]
    public async Task No_burst_of_uploads_pushes_the_players_real_saves_out_of_the_history(StoreKind kind, string flood)
    {
        await using var open = await Open(kind);
        var store = open.Store;
        var user = await open.NewPlayerAsync();
        // A whole minute, so that the burst of 40 seconds falls in one.
        const long start = 28_333_333 * 60;
        // Real saves lie at hours 1 to 5 after the start, and the burst begins at hour 6, so it is
        // later than all of them.
        for (int v = 1; v <= 5; v++) Assert.True((await store.SubmitSaveAsync(Upload(user, v, start + 3600 * v), default)).Accepted);
        long burst = start + 6 * 3600;
        for (int i = 0; i < 40; i++)
        {
            // The highest version can be sent again and again because an equal one is accepted.
            // The coins differ each time, so these uploads count as new saves and not as repeats.
            int version = flood.StartsWith("the highest") ? int.MaxValue : 1_000_000 + i;
            Assert.True((await store.SubmitSaveAsync(new SaveUpload(user, "g", version, Support.Wire.Snapshot(coins: 10_000 + i), burst + i), default)).Accepted);
        }

        var history = await store.ListHistoryAsync(user.UserId, default);
        // Every real save can still be restored.
        foreach (int v in Enumerable.Range(1, 5))
            Assert.Contains(history, e => e.Version == v && e.Data == Support.Wire.Snapshot(coins: v));
        var real = history.Single(e => e.Version == 5);
        // Version 5 comes back although the burst stored far higher versions, since a restore is
        // not bound by the rule for uploads.
        Assert.Equal(real, await store.RestoreAsync(user.UserId, real.Id, burst + 100, default));
        Assert.Equal(Support.Wire.Snapshot(coins: 5), (await open.SaveOf(user))!.Data);
        // The burst itself leaves a bounded number of entries: one, or the player's last distinct versions.
        int burstEntries = history.Count(e => e.Version > 5);
        // Forty uploads of one version shrink to a single entry, while forty distinct versions
        // leave 20. The five real saves are kept besides, so the listing can be longer than 20.
        Assert.Equal(flood.StartsWith("the highest") ? 1 : 20, burstEntries);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task Invitations_are_recorded_once_and_paid_once(StoreKind kind)
    {
        await using var open = await Open(kind);
        var store = open.Store;
        PlayerKey a = await open.NewPlayerAsync(), b = await open.NewPlayerAsync(), c = await open.NewPlayerAsync();
        var statusA = await open.InvitationsOf(a);
        int codeA = statusA.Code, codeB = (await open.InvitationsOf(b)).Code;
        // After the player's own code come the code they submitted, the number of players who used
        // theirs, and how many of those are still unpaid. A new player has zero in these three.
        Assert.Equal(new InvitationStatus(codeA, 0, 0, 0), statusA);

        Assert.Equal(InvitationRefusal.OwnCode, (await store.SubmitInvitationAsync(a, codeA, 2, default)).Value.Refusal);
        // 5 can't belong to a player, because codes have eight digits.
        Assert.Equal(InvitationRefusal.UnknownCode, (await store.SubmitInvitationAsync(a, 5, 2, default)).Value.Refusal);
        var (refusal, statusB) = (await store.SubmitInvitationAsync(b, codeA, 2, default)).Value;
        Assert.Equal((InvitationRefusal.None, new InvitationStatus(codeB, codeA, 0, 0)), (refusal, statusB));
        // A player can be invited once only, and the same code again is refused too.
        Assert.Equal(InvitationRefusal.AlreadyInvited, (await store.SubmitInvitationAsync(b, codeA, 3, default)).Value.Refusal);
        Assert.Equal(InvitationRefusal.None, (await store.SubmitInvitationAsync(c, codeA, 3, default)).Value.Refusal);

        // B and C both used A's code, so two are counted and two are unpaid. A's two refused
        // attempts left the submitted code at 0.
        Assert.Equal(new InvitationStatus(codeA, 0, 2, 2), await open.InvitationsOf(a));
        // Racing receipts pay every pending invitation exactly once.
        var receipts = await Task.WhenAll(Enumerable.Range(0, 16).Select(_ => Task.Run(() => store.ReceiveInvitationPayAsync(a, default))));
        // How the racing calls share the two payments is left open; only their sum is fixed, so a
        // double payment would show as more than 2.
        Assert.Equal(2, receipts.Sum(r => r.Value.Collected));
        // Without the player's secret nothing is paid or recorded.
        Assert.Equal(Access.WrongSecret, (await store.ReceiveInvitationPayAsync(a with { SecretDigest = b.SecretDigest }, default)).Access);
        Assert.Equal(Access.NoSecret, (await store.SubmitInvitationAsync(new PlayerKey(Support.Wire.NewUserId(), a.SecretDigest), codeB, 7, default)).Access);
        // Payment clears only the unpaid count; the number of invited players stays at 2.
        Assert.Equal(new InvitationStatus(codeA, 0, 2, 0), await open.InvitationsOf(a));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task Every_player_gets_a_distinct_eight_digit_code_with_their_secret_and_only_then(StoreKind kind)
    {
        await using var open = await Open(kind);
        // Creating the players concurrently makes the store assign codes under contention, where a
        // clash is most likely.
        var players = await Task.WhenAll(Enumerable.Range(0, 200).Select(_ => Task.Run(open.NewPlayerAsync)));
        var codes = await Task.WhenAll(players.Select(p => Task.Run(async () => (await open.InvitationsOf(p)).Code)));
        Assert.Equal(codes.Length, codes.Distinct().Count());
        Assert.All(codes, c => Assert.InRange(c, 10_000_000, 99_999_999));
        // Calls for a player without a secret create nothing, and a player keeps the first secret issued.
        string stranger = Support.Wire.NewUserId();
        // The digest is one that was really issued, but to another player, so the refusals below
        // must come from the id having no secret.
        var key = new PlayerKey(stranger, players[0].SecretDigest);
        Assert.Equal(Access.NoSecret, (await open.Store.ReadSaveAsync(key, default)).Access);
        Assert.Equal(Access.NoSecret, (await open.Store.SubmitSaveAsync(Upload(key, 3), default)).Access);
        Assert.Equal(Access.NoSecret, (await open.Store.ReadInvitationsAsync(key, default)).Access);
        Assert.Equal(Access.NoSecret, (await open.Store.SubmitInvitationAsync(key, codes[0], 2, default)).Access);
        Assert.Equal(Access.NoSecret, (await open.Store.ReceiveInvitationPayAsync(key, default)).Access);
        Assert.Equal(200, await open.PlayerRowsAsync());
        // With a callback that answers false, the call ends without creating the player, and the
        // row count checked next stays at 200.
        Assert.Equal(SecretIssue.NotCreated, await open.Store.IssueSecretAsync(stranger, "g", "d1", 5, () => false, default));
        Assert.Equal(200, await open.PlayerRowsAsync());
        Assert.Equal(SecretIssue.AlreadyIssued, await open.Store.IssueSecretAsync(players[1].UserId, "g", "d2", 5, () => true, default));
        // The first secret still opens the save, so the rejected second one did not replace it.
        Assert.Equal(Access.Granted, (await open.Store.ReadSaveAsync(players[1], default)).Access);
        // Racing first calls of one player: exactly one is given the secret.
        var racing = await Task.WhenAll(Enumerable.Range(0, 12).Select(i => Task.Run(() => open.Store.IssueSecretAsync(stranger, "g", "r" + i, 5, () => true, default))));
        // The stranger still has no secret at this point, so one of the twelve calls must win. The
        // single extra row shows that the others created nothing.
        Assert.Single(racing, r => r == SecretIssue.Issued);
        Assert.Equal(201, await open.PlayerRowsAsync());
    }
}
