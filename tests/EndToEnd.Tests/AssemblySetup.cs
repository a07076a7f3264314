// Each window test draws with a software renderer on a display of its own, engine tests in test processes of their
// own (TestProcesses). How many run at a time follows the cores this run may use: xunit.runner.json asks for one and
// a half times as many. Most of a window test's time is waiting on the game's own clock, so at that count the cores
// are still two thirds busy at rest (at one per core, half), and a busier machine makes each test slower, not red:
// their waits count the game's frames (Deadline).
[assembly: TestCollectionOrderer("Quorin.EndToEnd.Tests.TestProcesses.LongRunsFirst", "Quorin.EndToEnd.Tests")]
