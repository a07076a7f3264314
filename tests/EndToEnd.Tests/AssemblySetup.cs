// Each window test draws with a software renderer on a display of its own, engine tests in test
// processes of their own (TestProcesses): this many at a time share the machine's cores. Most of a
// test's time is waiting on the game's own clock, so with this many the run takes about as long as its
// longest test.
[assembly: CollectionBehavior(MaxParallelThreads = 11)]
[assembly: TestCollectionOrderer("Quorin.EndToEnd.Tests.TestProcesses.LongRunsFirst", "Quorin.EndToEnd.Tests")]
