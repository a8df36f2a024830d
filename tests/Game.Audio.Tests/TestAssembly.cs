// The audio manager and the configuration asset are process-wide singletons and the log's sinks are shared,
// so these tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
