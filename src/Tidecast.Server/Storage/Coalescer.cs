using System.Threading.Channels;

namespace Tidecast.Server.Storage;

/// <summary>
/// Requests that arrive while earlier ones are being served wait, then go to the database together: a few lanes each
/// take everything queued (up to a batch) and serve it with one call. A request only ever joins a call that starts
/// after it arrived, so it sees every write acknowledged before it. When a call fails, each of its requests is served
/// alone, so a request that cannot be served fails only itself. A request given up (its token cancelled) before its
/// batch starts is left out of it.
/// </summary>
sealed class Coalescer<TRequest, TResult> : IAsyncDisposable
{
    readonly Channel<Pending> queue = Channel.CreateUnbounded<Pending>();
    readonly Func<IReadOnlyList<TRequest>, Task<TResult[]>> together;
    readonly Func<TRequest, Task<TResult>> alone;
    readonly int maxBatch;
    readonly Task[] lanes;

    /// <param name="together">Serves a batch; its results in the batch's order.</param>
    /// <param name="alone">Serves one request of a batch that failed.</param>
    public Coalescer(int lanes, int maxBatch, Func<IReadOnlyList<TRequest>, Task<TResult[]>> together, Func<TRequest, Task<TResult>> alone)
    {
        this.together = together;
        this.alone = alone;
        this.maxBatch = maxBatch;
        this.lanes = Enumerable.Range(0, lanes).Select(_ => Task.Run(LaneAsync)).ToArray();
    }

    /// <summary>
    /// Serves the request with the next batch; a request whose token is cancelled by the time its batch is made up is
    /// cancelled instead (the caller stops waiting on its own).
    /// </summary>
    public Task<TResult> RunAsync(TRequest request, CancellationToken ct = default)
    {
        var pending = new Pending(request, ct);
        if (!queue.Writer.TryWrite(pending)) throw new ObjectDisposedException(nameof(Coalescer<TRequest, TResult>));
        return pending.Done.Task;
    }

    async Task LaneAsync()
    {
        var batch = new List<Pending>(maxBatch);
        var requests = new List<TRequest>(maxBatch);
        while (await queue.Reader.WaitToReadAsync())
        {
            while (batch.Count < maxBatch && queue.Reader.TryRead(out var pending))
            {
                if (pending.GivenUp.IsCancellationRequested)
                {
                    pending.Done.TrySetCanceled(pending.GivenUp);
                    continue;
                }
                batch.Add(pending);
                requests.Add(pending.Request);
            }
            if (batch.Count == 0) continue;
            try
            {
                var results = await together(requests);
                for (int i = 0; i < batch.Count; i++) batch[i].Done.TrySetResult(results[i]);
            }
            catch (Exception)
            {
                foreach (var pending in batch) _ = ServeAloneAsync(pending);
            }
            batch.Clear();
            requests.Clear();
        }
    }

    async Task ServeAloneAsync(Pending pending)
    {
        try
        {
            pending.Done.TrySetResult(await alone(pending.Request));
        }
        catch (Exception e)
        {
            pending.Done.TrySetException(e);
        }
    }

    public async ValueTask DisposeAsync()
    {
        queue.Writer.TryComplete();
        await Task.WhenAll(lanes);
    }

    sealed class Pending(TRequest request, CancellationToken givenUp)
    {
        public TRequest Request { get; } = request;
        public CancellationToken GivenUp { get; } = givenUp;
        // The lane goes on to its next batch at once; the requests resume on threads of their own.
        public TaskCompletionSource<TResult> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
