// The engine's own tests share recorders between classes (the hook journal, the frame order,
// the test assets' journal), so they run one at a time; the whole project takes seconds.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
