/*
 * Checks that Ambient.Isolate starts a run from the initial ambient values and keeps its changes
 * from the caller and from parallel runs. Two tests read a shared static list holder; the last
 * does the same with the engine's static scene manager and current host. Barriers force the
 * parallel runs to overlap.
 */
using Quorin.Engine.Hosting;

namespace Quorin.Engine.Tests;

public sealed class AmbientTests
{
    private static readonly Ambient<List<string>> Notes = new(static () => ["initial"]);

    [Fact]
    public async Task AnIsolatedRunStartsFromTheInitialValueAndKeepsItsChangesToItself()
    {
        var outer = Notes.Value;
        outer.Add("outer");

        var seen = await Ambient.Isolate(async () =>
        {
            var inner = Notes.Value;
            // Replaces the list instead of adding to it, so an assignment, too, must stay inside
            // the run.
            Notes.Value = [.. inner, "inner"];
            await Task.Yield();
            return Notes.Value;
        });

        Assert.Equal(["initial", "inner"], seen);
        Assert.Same(outer, Notes.Value);
        Assert.Contains("outer", Notes.Value);
        Assert.DoesNotContain("inner", Notes.Value);
    }

    [Fact]
    public async Task RunsSideBySideSeeOnlyTheirOwnValuesThroughAwaitsAndTheThreadPool()
    {
        using var bothWrote = new Barrier(2);

        // Task.Run keeps the barrier off the calling thread, where the first run would block
        // before the second started.
        Task<string[]> Run(string name) => Ambient.Isolate(() => Task.Run(async () =>
        {
            // Changes the list in place: were the initial list shared, both results would hold "a"
            // and "b".
            Notes.Value.Add(name);
            bothWrote.SignalAndWait();
            await Task.Delay(1);
            return await Task.Run(() => Notes.Value.ToArray());
        }));

        var results = await Task.WhenAll(Run("a"), Run("b"));

        Assert.Equal(["initial", "a"], results[0]);
        Assert.Equal(["initial", "b"], results[1]);
    }

    [Fact]
    public async Task EachIsolatedRunMayHaveAnEngineOfItsOwnWhileAnotherRuns()
    {
        using var bothRunning = new Barrier(2);

        Task<string> Run(string scene) => Ambient.Isolate(() => Task.Run(() =>
        {
            using var host = new HeadlessHost();
            Scenes.SceneManager.Register(scene, _ => new SceneObject(scene));
            Scenes.SceneManager.LoadScene(scene);
            // Both scenes are loaded before either host steps, so a shared manager would give both
            // runs the same active scene.
            bothRunning.SignalAndWait();
            host.Step();
            return Scenes.SceneManager.ActiveScene.Name + ":" + string.Join(",", Scenes.SceneManager.ActiveScene.RootObjects.Select(root => root.Name));
        }));

        Assert.Equal(["one:one", "two:two"], await Task.WhenAll(Run("one"), Run("two")));
        Assert.Null(EngineHost.Current);
    }
}
