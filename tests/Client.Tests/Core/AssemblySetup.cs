// The game's services are static and game-wide (settings, clock, data folder, the one engine of a
// process), so the client's tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
