/*
 * Checks that Coalescer gathers waiting requests into one batch call and still gives each caller
 * its own result or error. The tests share one staging: a single call may run at a time, and the
 * first is held at a gate, so requests sent meanwhile have to queue. Opening the gate then makes
 * the next batches predictable. The batch function runs on the coalescer's tasks, so what it
 * records is guarded by a lock or Interlocked while the test polls it with Until.
 */
using System.Diagnostics;
using Tidecast.Server.Storage;

namespace Tidecast.Server.Tests.Storage;

public class CoalescerTests
{
    // A coalescer that loses a request would keep the test waiting for ever: every wait has this bound.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Waits until another task makes the condition true, for at most <see cref="Patience"/>.</summary>
    static async Task Until(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < Patience, $"{what} did not happen within {Patience.TotalSeconds} s");
            await Task.Delay(1);
        }
    }

    /// <summary>
    /// Bounds only the wait: after the limit it throws TimeoutException, while the task itself goes
    /// on.
    /// </summary>
    static Task<T> Bounded<T>(Task<T> task) => task.WaitAsync(Patience);

    /// <summary>Opens the gate when disposed: a test that fails while a call waits at it must not keep the coalescer's end waiting.</summary>
    sealed class Opening(TaskCompletionSource gate) : IDisposable
    {
        /// <summary>
        /// The test has normally opened the gate already, and SetResult would throw the second
        /// time.
        /// </summary>
        public void Dispose() => gate.TrySetResult();
    }

    [Fact]
    public async Task Requests_that_wait_together_are_served_in_one_call_each_with_its_own_result()
    {
        var sizes = new List<int>();
        var gate = new TaskCompletionSource();
        await using var coalescer = new Coalescer<int, int>(1, 64, async batch =>
        {
            lock (sizes) sizes.Add(batch.Count);
            await gate.Task;
            // Results are matched to requests by position, so they must keep the order of the
            // batch.
            return [.. batch.Select(x => x * 10)];
        }, x => throw new InvalidOperationException("not expected alone"));
        // Declared after the coalescer and therefore disposed before it. In the other order, a
        // test failing early would wait for a call that is still held at the gate.
        using var opening = new Opening(gate);

        var first = coalescer.RunAsync(1);
        // Without this wait, request 1 could still be queued when the others arrive and share
        // their batch, and the sizes would not be 1 and 30.
        await Until(() => { lock (sizes) return sizes.Count > 0; }, "the first call");
        // Arrive while the first call is still out: they go together in the next one.
        var rest = Enumerable.Range(2, 30).Select(r => coalescer.RunAsync(r)).ToArray();
        gate.SetResult();
        Assert.Equal(10, await Bounded(first));
        Assert.Equal(Enumerable.Range(2, 30).Select(x => x * 10), await Bounded(Task.WhenAll(rest)));
        Assert.Equal([1, 30], sizes);
    }

    [Fact]
    public async Task A_failed_call_serves_its_requests_alone_so_only_the_bad_one_fails()
    {
        var gate = new TaskCompletionSource();
        int calls = 0;
        await using var coalescer = new Coalescer<int, int>(1, 64, async batch =>
        {
            // Only the first call is held. The second gets 12, 13 and 14 together and fails
            // because of 13.
            if (Interlocked.Increment(ref calls) == 1) await gate.Task;
            if (batch.Contains(13)) throw new InvalidOperationException("bad request in the batch");
            return [.. batch.Select(x => -x)];
        }, x => x == 13 ? throw new ArgumentException("thirteen") : Task.FromResult(x * 100));
        // Batches negate and single calls multiply by 100, so 1200 instead of -12 proves that 12
        // was served again alone. The exception type likewise tells 13's own error from that of
        // the batch.
        using var opening = new Opening(gate);

        var held = coalescer.RunAsync(0);
        await Until(() => Volatile.Read(ref calls) > 0, "the first call");
        var batch = new[] { 12, 13, 14 }.Select(r => coalescer.RunAsync(r)).ToArray();
        gate.SetResult();
        Assert.Equal(0, await Bounded(held));
        Assert.Equal(1200, await Bounded(batch[0]));
        await Assert.ThrowsAsync<ArgumentException>(() => Bounded(batch[1]));
        Assert.Equal(1400, await Bounded(batch[2]));
    }

    [Fact]
    public async Task No_call_takes_more_than_the_batch_limit()
    {
        var sizes = new List<int>();
        var gate = new TaskCompletionSource();
        await using var coalescer = new Coalescer<int, int>(1, 8, async batch =>
        {
            lock (sizes) sizes.Add(batch.Count);
            await gate.Task;
            return [.. batch];
        }, Task.FromResult);
        using var opening = new Opening(gate);
        var first = coalescer.RunAsync(0);
        await Until(() => { lock (sizes) return sizes.Count > 0; }, "the first call");
        var rest = Enumerable.Range(1, 20).Select(r => coalescer.RunAsync(r)).ToArray();
        gate.SetResult();
        await Bounded(first);
        Assert.Equal(Enumerable.Range(1, 20), await Bounded(Task.WhenAll(rest)));
        // The held request went alone; the 20 that waited are split by the limit of 8 into 8, 8
        // and 4.
        Assert.Equal([1, 8, 8, 4], sizes);
    }

    [Fact]
    public async Task A_request_given_up_before_its_batch_starts_is_left_out_of_it()
    {
        var batches = new List<int[]>();
        var gate = new TaskCompletionSource();
        await using var coalescer = new Coalescer<int, int>(1, 64, async batch =>
        {
            lock (batches) batches.Add([.. batch]);
            await gate.Task;
            return [.. batch];
        }, Task.FromResult);
        using var opening = new Opening(gate);
        var first = coalescer.RunAsync(0);
        await Until(() => { lock (batches) return batches.Count > 0; }, "the first call");
        using var giveUp = new CancellationTokenSource();
        var kept = coalescer.RunAsync(1);
        var given = coalescer.RunAsync(2, giveUp.Token);
        var alsoKept = coalescer.RunAsync(3);
        // Cancelled while the gate is still shut, so request 2 is certainly still waiting. With
        // the gate opened first, the next batch might already have taken it.
        giveUp.Cancel();
        gate.SetResult();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => Bounded(given));
        int[] results = [await Bounded(first), await Bounded(kept), await Bounded(alsoKept)];
        Assert.Equal([0, 1, 3], results);
        // Request 2 never reaches the batch function, and 3, now second in its batch, still gets
        // its own result.
        Assert.Equal([[0], [1, 3]], batches);
    }
}
