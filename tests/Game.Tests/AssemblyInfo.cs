// The engine keeps process-wide state (the current host, the log sink,
// shared data assets), so tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
