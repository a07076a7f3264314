// The engine is one per process (like its window), so engine tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
