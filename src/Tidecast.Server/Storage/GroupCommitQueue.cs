using System.Data.Common;
using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Tidecast.Server.Storage;

/// <summary>
/// The single SQLite writer. Writes that arrive together run in one transaction, each under its own savepoint (a
/// failing write undoes only itself), and the transaction is committed with one sync; every write is acknowledged
/// only after that commit. So a storm of uploads costs one disk sync per batch instead of one per upload.
/// </summary>
sealed class GroupCommitQueue : IAsyncDisposable
{
    const int MaxBatch = 256;

    readonly SqliteConnection connection;
    // The writer's statements, prepared once for the life of the connection.
    readonly Dictionary<string, DbCommand> prepared = [];
    // Each write's savepoint statements, prepared once: the transaction's own Save and Release parse them every time.
    readonly SqliteCommand savepoint, release, rollbackTo;
    readonly Channel<PendingWrite> queue = Channel.CreateUnbounded<PendingWrite>(new UnboundedChannelOptions { SingleReader = true });
    readonly Task loop;

    public GroupCommitQueue(SqliteConnection connection)
    {
        this.connection = connection;
        savepoint = Prepared("SAVEPOINT w");
        release = Prepared("RELEASE w");
        rollbackTo = Prepared("ROLLBACK TO w");
        loop = Task.Factory.StartNew(RunAsync, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default).Unwrap();
    }

    public Task<T> EnqueueAsync<T>(Func<SqlSession, Task<T>> work)
    {
        var write = new PendingWrite<T>(work);
        if (!queue.Writer.TryWrite(write)) throw new ObjectDisposedException(nameof(GroupCommitQueue));
        return write.Task;
    }

    async Task RunAsync()
    {
        var batch = new List<PendingWrite>(MaxBatch);
        while (await queue.Reader.WaitToReadAsync())
        {
            while (batch.Count < MaxBatch && queue.Reader.TryRead(out var write)) batch.Add(write);
            await RunBatchAsync(batch);
            batch.Clear();
        }
    }

    async Task RunBatchAsync(List<PendingWrite> batch)
    {
        SqliteTransaction? transaction = null;
        try
        {
            transaction = connection.BeginTransaction(deferred: false);
            foreach (var write in batch)
            {
                Run(savepoint, transaction);
                try
                {
                    await write.RunAsync(new SqlSession(connection, transaction, prepared));
                    Run(release, transaction);
                }
                catch (Exception e)
                {
                    Run(rollbackTo, transaction);
                    Run(release, transaction);
                    write.Fail(e);
                }
            }
            transaction.Commit();
            foreach (var write in batch) write.Acknowledge();
        }
        catch (Exception e)
        {
            // Nothing of this batch is stored: begin or commit failed (a full disk, a lost file).
            try { transaction?.Rollback(); } catch (SqliteException) { }
            foreach (var write in batch) write.Fail(e);
        }
        finally
        {
            transaction?.Dispose();
        }
    }

    SqliteCommand Prepared(string text)
    {
        var command = connection.CreateCommand();
        command.CommandText = text;
        return command;
    }

    static void Run(SqliteCommand command, SqliteTransaction transaction)
    {
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    public async ValueTask DisposeAsync()
    {
        queue.Writer.TryComplete();
        await loop;
        foreach (var command in prepared.Values) await command.DisposeAsync();
        foreach (var command in new[] { savepoint, release, rollbackTo }) await command.DisposeAsync();
    }

    abstract class PendingWrite
    {
        public abstract Task RunAsync(SqlSession session);
        public abstract void Acknowledge();
        public abstract void Fail(Exception e);
    }

    sealed class PendingWrite<T>(Func<SqlSession, Task<T>> work) : PendingWrite
    {
        readonly TaskCompletionSource<T> done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        T result = default!;
        bool failed;

        public Task<T> Task => done.Task;

        public override async Task RunAsync(SqlSession session) => result = await work(session);

        public override void Acknowledge()
        {
            if (!failed) done.TrySetResult(result);
        }

        public override void Fail(Exception e)
        {
            failed = true;
            done.TrySetException(e);
        }
    }
}
