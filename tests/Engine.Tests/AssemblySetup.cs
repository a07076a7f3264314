// Each test runs with the engine's static state of its own (the running engine, its scenes,
// resources and preferences, the data folder), so the test classes run side by side.
[assembly: Xunit.TestFramework("Quorin.Testing.IsolatedTestFramework", "Quorin.Engine.Tests")]
