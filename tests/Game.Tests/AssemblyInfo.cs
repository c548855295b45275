using Xunit;

// The service registry and the log capture hooks are process-wide: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
