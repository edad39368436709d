// Window runs share the display server and the machine's software GPU; one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
