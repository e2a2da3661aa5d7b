// The engine and the save keep process-wide state, so test classes must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
