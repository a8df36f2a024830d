using Tidecast.Server.Storage;

namespace Tidecast.Server.Tests.Storage;

public class CoalescerTests
{
    [Fact]
    public async Task Requests_that_wait_together_are_served_in_one_call_each_with_its_own_result()
    {
        var sizes = new List<int>();
        var gate = new TaskCompletionSource();
        await using var coalescer = new Coalescer<int, int>(1, 64, async batch =>
        {
            lock (sizes) sizes.Add(batch.Count);
            await gate.Task;
            return [.. batch.Select(x => x * 10)];
        }, x => throw new InvalidOperationException("not expected alone"));

        var first = coalescer.RunAsync(1);
        while (sizes.Count == 0) await Task.Delay(1);
        // Arrive while the first call is still out: they go together in the next one.
        var rest = Enumerable.Range(2, 30).Select(r => coalescer.RunAsync(r)).ToArray();
        gate.SetResult();
        Assert.Equal(10, await first);
        Assert.Equal(Enumerable.Range(2, 30).Select(x => x * 10), await Task.WhenAll(rest));
        Assert.Equal([1, 30], sizes);
    }

    [Fact]
    public async Task A_failed_call_serves_its_requests_alone_so_only_the_bad_one_fails()
    {
        var gate = new TaskCompletionSource();
        int calls = 0;
        await using var coalescer = new Coalescer<int, int>(1, 64, async batch =>
        {
            if (Interlocked.Increment(ref calls) == 1) await gate.Task;
            if (batch.Contains(13)) throw new InvalidOperationException("bad request in the batch");
            return [.. batch.Select(x => -x)];
        }, x => x == 13 ? throw new ArgumentException("thirteen") : Task.FromResult(x * 100));

        var held = coalescer.RunAsync(0);
        while (Volatile.Read(ref calls) == 0) await Task.Delay(1);
        var batch = new[] { 12, 13, 14 }.Select(r => coalescer.RunAsync(r)).ToArray();
        gate.SetResult();
        Assert.Equal(0, await held);
        Assert.Equal(1200, await batch[0]);
        await Assert.ThrowsAsync<ArgumentException>(() => batch[1]);
        Assert.Equal(1400, await batch[2]);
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
        var first = coalescer.RunAsync(0);
        while (sizes.Count == 0) await Task.Delay(1);
        var rest = Enumerable.Range(1, 20).Select(r => coalescer.RunAsync(r)).ToArray();
        gate.SetResult();
        await first;
        Assert.Equal(Enumerable.Range(1, 20), await Task.WhenAll(rest));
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
        var first = coalescer.RunAsync(0);
        while (batches.Count == 0) await Task.Delay(1);
        using var giveUp = new CancellationTokenSource();
        var kept = coalescer.RunAsync(1);
        var given = coalescer.RunAsync(2, giveUp.Token);
        var alsoKept = coalescer.RunAsync(3);
        giveUp.Cancel();
        gate.SetResult();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => given);
        int[] results = [await first, await kept, await alsoKept];
        Assert.Equal([0, 1, 3], results);
        Assert.Equal([[0], [1, 3]], batches);
    }
}
