// Each window test draws with a software renderer on a display of its own, engine tests in test processes of their
// own (TestProcesses): as many run at a time as the machine gives this run cores (xunit's default thread count, the
// processors this process may run on), so that a smaller machine runs them slower rather than starving them.
[assembly: CollectionBehavior(MaxParallelThreads = 0)]
[assembly: TestCollectionOrderer("Quorin.EndToEnd.Tests.TestProcesses.LongRunsFirst", "Quorin.EndToEnd.Tests")]
