// The engine keeps the active scene and game time in statics; tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
