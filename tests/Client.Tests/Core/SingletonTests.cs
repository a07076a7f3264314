/*
 * Tests how singleton managers are created on demand, adopted from a scene, registered and
 * destroyed. The constructor registers three scenes, and xUnit builds a new instance for each
 * test, so the scenes are registered before each test loads one. AbstractVlSingleton classes
 * create themselves when absent and are listed in VlSingletonManager, while SceneRoot covers the
 * SingletonBehaviour kind, which is placed by hand. Host.Step runs frames where a test needs them.
 */
using System.Collections;
using Quorin.Engine;
using Quorin.Engine.Scenes;
using VlPkg.Singleton;

namespace Quorin.Client.Tests.Core;

public sealed class SampleManager : AbstractVlSingleton<SampleManager>
{
    /// <summary>
    /// State that a test can set and read back, to tell a surviving manager from a new one.
    /// </summary>
    public int Counter { get; set; }
}

/// <summary>A manager whose destruction hook forgets to clear the slot.</summary>
public sealed class ForgetfulManager : AbstractVlSingleton<ForgetfulManager>
{
    protected override void OnDestroy()
    {
    }
}

public sealed class SceneRoot : SingletonBehaviour<SceneRoot>;

public sealed class SingletonTests : HostedTest
{
    public SingletonTests()
    {
        SceneManager.Register("Plain", _ => new SceneObject("PlainRoot"));
        SceneManager.Register("WithManagers", _ =>
        {
            new SceneObject("Placed").AddComponent<SampleManager>();
            new SceneObject("PlacedForgetful").AddComponent<ForgetfulManager>();
        });
        SceneManager.Register("TwoRoots", _ =>
        {
            new SceneObject("First").AddComponent<SceneRoot>();
            new SceneObject("Second").AddComponent<SceneRoot>();
        });
    }

    [Fact]
    public void TheFirstAccessCreatesAPersistentRegisteredManager()
    {
        SceneManager.LoadScene("Plain");
        // These checks come before the first use of Instance, because reading Instance would
        // create the manager; Exists and FindObjectOfType do not.
        Assert.False(SampleManager.Exists);
        Assert.Null(EngineObject.FindObjectOfType<SampleManager>());

        var manager = SampleManager.Instance;

        Assert.True(SampleManager.Exists);
        Assert.Equal("SampleManager", manager.SceneObject.Name);
        Assert.Equal("VlSingletonManager", manager.Transform.Parent!.SceneObject.Name);
        Assert.True(manager.SceneObject.Scene.IsPersistent);
        Assert.Equal(["SampleManager"], VlSingletonManager.Instance.SingletonDic.Keys);
        Assert.Same(manager, VlSingletonManager.Instance.SingletonDic["SampleManager"]);
        Assert.Same(manager, SampleManager.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<SampleManager>());
        Assert.Single(EngineObject.FindObjectsOfType<VlSingletonManager>());
    }

    [Fact]
    public void ManagersKeepTheirStateAcrossSceneLoadsUntilTheEnd()
    {
        SceneManager.LoadScene("Plain");
        SampleManager.Instance.Counter = 7;

        SceneManager.LoadScene("TwoRoots");
        Host.Step();
        SceneManager.LoadScene("Plain");
        Host.Step();

        Assert.True(SampleManager.Exists);
        Assert.Equal(7, SampleManager.Instance.Counter);

        Host.Engine.Quit();
        // Quitting the engine neither destroys the manager nor loses its state.
        Assert.True(SampleManager.Exists);
        Assert.Equal(7, SampleManager.Instance.Counter);
    }

    [Fact]
    public void AManagerPlacedInASceneIsAdoptedAndDiesWithIt()
    {
        SceneManager.LoadScene("WithManagers");
        var placed = SampleManager.Instance;
        var forgetful = ForgetfulManager.Instance;

        // Adoption leaves the object as it was placed: its own name, no parent, not persistent. No
        // VlSingletonManager is created for it, so it goes when its scene is replaced.
        Assert.Equal("Placed", placed.SceneObject.Name);
        Assert.Null(placed.Transform.Parent);
        Assert.False(placed.SceneObject.Scene.IsPersistent);
        Assert.Null(EngineObject.FindObjectOfType<VlSingletonManager>());

        SceneManager.LoadScene("Plain");

        Assert.False(SampleManager.Exists);
        // ForgetfulManager's hook clears nothing, yet Exists is false: a destroyed manager left in
        // the slot doesn't count, and the next Instance makes a new one.
        Assert.False(ForgetfulManager.Exists);
        var created = SampleManager.Instance;
        var createdForgetful = ForgetfulManager.Instance;
        Assert.NotSame(placed, created);
        Assert.NotSame(forgetful, createdForgetful);
        Assert.True(created.SceneObject.Scene.IsPersistent);
        // The keys are sorted so that the check doesn't rest on the dictionary's order.
        Assert.Equal(["ForgetfulManager", "SampleManager"], VlSingletonManager.Instance.SingletonDic.Keys.Order());
    }

    [Fact]
    public void DestroyingAnyObjectOfTheClassClearsTheInstance()
    {
        SceneManager.LoadScene("Plain");
        var created = SampleManager.Instance;
        // A second object of the class, never obtained through Instance. The registry is keyed by
        // class name, so destroying this one removes the entry that belongs to the first.
        var stray = new SceneObject("Stray").AddComponent<SampleManager>();

        EngineObject.Destroy(stray.SceneObject);
        Host.Step();

        Assert.Empty(VlSingletonManager.Instance.SingletonDic);
        Assert.False(created == null);
        // The first object is still alive and is returned again rather than replaced, but getting
        // it this way doesn't put its registry entry back.
        Assert.Same(created, SampleManager.Instance);
        Assert.Empty(VlSingletonManager.Instance.SingletonDic);
    }

    [Fact]
    public void RemovingWithoutAManagerCreatesNone()
    {
        SceneManager.LoadScene("WithManagers");
        // The placed manager was adopted without a VlSingletonManager, and the removal must not
        // create one merely to find nothing in it.
        VlSingletonManager.RemoveSingleton(SampleManager.Instance);
        Assert.Null(EngineObject.FindObjectOfType<VlSingletonManager>());
    }

    [Fact]
    public void TwoClassesOfOneShortNameCannotBothBeRegistered()
    {
        SceneManager.LoadScene("Plain");
        // This takes the key "Twin". Second.Twin has the same short name, so registering it throws
        // instead of replacing the first.
        _ = First.Twin.Instance;
        Assert.Throws<ArgumentException>(() => Second.Twin.Instance);
    }

    [Fact]
    public void ProxyCoroutineRunsOnTheManager()
    {
        SceneManager.LoadScene("Plain");
        var steps = 0;
        // The Plain scene holds no SampleManager, so this call has to create the one that runs the
        // routine.
        var routine = SampleManager.ProxyCoroutine(Count());
        Host.StepFrames(3);

        Assert.True(SampleManager.Exists);
        Assert.Same(SampleManager.Instance, routine.Owner);
        // Count adds one before its yield and one after it, so 2 means that the routine was
        // resumed and ran to its end.
        Assert.Equal(2, steps);

        IEnumerator Count()
        {
            steps++;
            yield return null;
            steps++;
        }
    }

    [Fact]
    public void OfTwoHandPlacedObjectsOneSurvives()
    {
        SceneManager.LoadScene("TwoRoots");
        Host.Step();

        // Which of the two survives is left open; the test needs only that one does, that Instance
        // returns it, and that it stays in its scene rather than becoming persistent.
        var survivors = EngineObject.FindObjectsOfType<SceneRoot>();
        Assert.Single(survivors);
        Assert.Same(survivors[0], SceneRoot.Instance);
        Assert.False(survivors[0].SceneObject.Scene.IsPersistent);
    }
}

/// <summary>
/// First and Second exist to hold two distinct classes that are both called Twin.
/// </summary>
public static class First
{
    public sealed class Twin : AbstractVlSingleton<Twin>;
}

public static class Second
{
    public sealed class Twin : AbstractVlSingleton<Twin>;
}
