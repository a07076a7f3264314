// Each window test draws with a software renderer on a display of its own, engine tests in test
// processes of their own (TestProcesses): this many at a time share the machine's cores.
[assembly: CollectionBehavior(MaxParallelThreads = 8)]
[assembly: TestCollectionOrderer("Quorin.EndToEnd.Tests.TestProcesses.LongRunsFirst", "Quorin.EndToEnd.Tests")]
