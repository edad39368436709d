// Test classes run side by side: each window run is its own game process with its own data
// folder and display, and LongshotProcess holds back the runs the processor cannot draw at once.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = false)]
