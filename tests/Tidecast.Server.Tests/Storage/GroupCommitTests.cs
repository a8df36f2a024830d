using Microsoft.Data.Sqlite;
using Tidecast.Server.Storage;

namespace Tidecast.Server.Tests.Storage;

/// <summary>The SQLite writer, which commits the writes that queue up together in one transaction.</summary>
public class GroupCommitTests
{
    public static TheoryData<int[]> FailingWrites => new() { new int[0], new[] { 3 }, new[] { 0, 5, 9 } };

    [Theory]
    [MemberData(nameof(FailingWrites))]
    public async Task A_failing_write_undoes_only_itself_and_the_others_of_its_batch_are_stored(int[] failing)
    {
        using var folder = new TempDirectory();
        string file = Path.Combine(folder.Path, "w.db");
        await using (var backend = SqliteBackend.Open(file))
        {
            await backend.WriteAsync(s => s.ExecuteAsync("CREATE TABLE t (x INTEGER NOT NULL)"), default);
            // The first write holds the writer, so the next ten queue up and go in one batch.
            var gate = new TaskCompletionSource();
            var holder = backend.WriteAsync(async s => { await gate.Task; return await s.ExecuteAsync("INSERT INTO t VALUES (-1)"); }, default);
            var writes = Enumerable.Range(0, 10).Select(i => backend.WriteAsync(async s =>
            {
                await s.ExecuteAsync("INSERT INTO t VALUES (@x)", ("@x", i));
                if (failing.Contains(i)) throw new InvalidOperationException($"write {i} fails after its insert");
                return i;
            }, default)).ToArray();
            gate.SetResult();
            await holder;

            for (int i = 0; i < writes.Length; i++)
            {
                if (failing.Contains(i)) Assert.Equal($"write {i} fails after its insert", (await Assert.ThrowsAsync<InvalidOperationException>(() => writes[i])).Message);
                else Assert.Equal(i, await writes[i]);
            }
        }

        // What a fresh connection finds on disk after the backend is closed: each value once, the failed ones never.
        await using var check = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ConnectionString);
        await check.OpenAsync();
        await using var command = check.CreateCommand();
        command.CommandText = "SELECT x FROM t ORDER BY x";
        var stored = new List<long>();
        await using (var r = await command.ExecuteReaderAsync())
            while (await r.ReadAsync()) stored.Add(r.GetInt64(0));
        Assert.Equal([-1, .. Enumerable.Range(0, 10).Where(i => !failing.Contains(i)).Select(i => (long)i)], stored);
    }
}
