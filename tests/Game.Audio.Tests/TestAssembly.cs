// The audio manager and the configuration asset belong to each test's own runtime, but the log's sinks are
// process-wide and a LogCapture hears every thread: these tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
