// Each test runs with the game's static state of its own (the service root, the engine, the
// managers, the data folder, the settings), so the test classes run side by side.
[assembly: TestFramework("Quorin.Testing.IsolatedTestFramework", "Quorin.Client.Tests")]
