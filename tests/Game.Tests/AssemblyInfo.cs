// Test classes run side by side: each test's engine host, log sink and designer data belong to
// its own flow of execution, so no test sees another's run.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = false)]
