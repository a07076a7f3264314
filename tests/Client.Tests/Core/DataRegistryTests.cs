/*
 * Checks the registry that stores values under enumeration members, and its life from first use to
 * the end of an engine. The first class runs each test in a hosted engine and covers keys,
 * replacement, typed reads, removal, quitting and scene loads. The second starts two engines in
 * turn, to show that nothing stored in one reaches the next.
 */
using Quorin.Engine;
using Quorin.Engine.Hosting;
using VlPkg.DataManager;
using VlPkg.Singleton;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Core;

public sealed class DataRegistryTests : HostedTest
{
    private enum UiKey
    {
        Setting = 0,
        Canvas = 1,
    }

    /// <summary>
    /// Setting has the same name and number as in UiKey, so only the enumeration type can keep the
    /// two keys apart.
    /// </summary>
    private enum ApiKey
    {
        Setting = 0,
    }

    private struct Parameter
    {
        public int Count;
    }

    [Fact]
    public void TheRegistryIsCreatedOnFirstUseAndStartsEmpty()
    {
        // Exists must be asked first: it only looks, while reading DataDic creates the registry.
        Assert.False(VlDataManager.Exists);
        Assert.Empty(VlDataManager.DataDic);
        Assert.True(VlDataManager.Exists);
        Assert.True(VlSingletonManager.Instance.SingletonDic.ContainsKey("VlDataManager"));
    }

    [Fact]
    public void EqualNumbersOfTwoEnumerationsAreTwoKeys()
    {
        object a = new(), b = new();
        VlDataManager.SetData(UiKey.Setting, a);
        VlDataManager.SetData(ApiKey.Setting, b);

        Assert.Equal(2, VlDataManager.DataDic.Count);
        Assert.Same(a, VlDataManager.GetData<object?>(UiKey.Setting, null));
        Assert.Same(b, VlDataManager.GetData<object?>(ApiKey.Setting, null));
        Assert.Null(VlDataManager.GetData<object?>(UiKey.Canvas, null));
    }

    [Fact]
    public void ASecondStoreReplacesTheFirst()
    {
        VlDataManager.SetData(UiKey.Setting, "first");
        VlDataManager.SetData(UiKey.Setting, "second");
        Assert.Single(VlDataManager.DataDic);
        Assert.Equal("second", VlDataManager.GetData(UiKey.Setting, ""));
    }

    [Fact]
    public void AReadOfAnotherTypeGivesTheDefaultAndLeavesTheEntry()
    {
        VlDataManager.SetData(UiKey.Setting, 5);
        // Removal is asked for, but the stored value is an int and the read wants a string, so the
        // default comes back and the 5 stays for the next read.
        Assert.Equal("none", VlDataManager.GetData(UiKey.Setting, "none", dataRemove: true));
        Assert.Equal(5, VlDataManager.GetData(UiKey.Setting, 0));

        // A stored null reads as the default, just like a missing entry; only the key in the
        // dictionary tells them apart.
        VlDataManager.SetData(UiKey.Canvas, null);
        Assert.Equal("none", VlDataManager.GetData(UiKey.Canvas, "none"));
        Assert.True(VlDataManager.DataDic.ContainsKey(VlDataKey.Of(UiKey.Canvas)));
    }

    [Fact]
    public void AReadWithRemovalTakesTheEntry()
    {
        VlDataManager.SetData(UiKey.Setting, 5);
        Assert.Equal(5, VlDataManager.GetData(UiKey.Setting, 0, dataRemove: true));
        Assert.Equal(0, VlDataManager.GetData(UiKey.Setting, 0));
        // The entry is already gone, so this also shows that removing a missing key does no harm.
        VlDataManager.RemoveData(UiKey.Setting);
        Assert.Empty(VlDataManager.DataDic);
    }

    [Fact]
    public void ARecordIsStoredAndReadAsACopy()
    {
        var parameter = new Parameter { Count = 1 };
        VlDataManager.SetData(UiKey.Setting, parameter);
        // Three values part ways here: the store keeps 1, this local becomes 2 and the copy read
        // back becomes 3.
        parameter.Count = 2;

        var read = VlDataManager.GetData(UiKey.Setting, default(Parameter));
        read.Count = 3;

        Assert.Equal(1, VlDataManager.GetData(UiKey.Setting, default(Parameter)).Count);
    }

    [Fact]
    public void RemovalsAreIgnoredOnceTheApplicationQuits()
    {
        VlDataManager.SetData(UiKey.Setting, "kept");
        // After quitting, a removal leaves the entry in place, while reads go on working.
        Host.Engine.Quit();

        VlDataManager.RemoveData(UiKey.Setting);

        Assert.Equal("kept", VlDataManager.GetData(UiKey.Setting, ""));
    }

    [Fact]
    public void EntriesSurviveSceneLoads()
    {
        Quorin.Engine.Scenes.SceneManager.Register("Empty", _ => new SceneObject("EmptyRoot"));
        VlDataManager.SetData(UiKey.Setting, "kept");
        Quorin.Engine.Scenes.SceneManager.LoadScene("Empty");
        Host.Step();
        Assert.Equal("kept", VlDataManager.GetData(UiKey.Setting, ""));
    }
}

/// <summary>
/// Makes its own hosts instead of deriving from HostedTest, as the first engine must end before the
/// second begins.
/// </summary>
public sealed class EngineEndTests
{
    private enum Key
    {
        Left = 0,
    }

    [Fact]
    public void ManagersAskedForWhileTheEngineIsTornDownDoNotOutliveItForTheNextEngine()
    {
        using (var first = new HeadlessHost())
        {
            VlDataManager.SetData(Key.Left, "from the first engine");
            // The count is not used; the call is there to bring the scene manager into being.
            VlSceneManager.GetControllerCount(VlSceneLayer.Modal);
            // Torn down after both managers: its OnDestroy asks for them again, as a closing view does.
            EngineObject.DontDestroyOnLoad(new SceneObject("Late").AddComponent<AsksForManagersWhenDestroyed>().SceneObject);
            first.Step();
        }

        Assert.False(VlDataManager.Exists || VlSceneManager.Exists, "A manager outlived its engine.");
        using var second = new HeadlessHost();
        // A registry carried over from the first engine would return its stored text here instead
        // of the default.
        Assert.Equal("none", VlDataManager.GetData(Key.Left, "none"));
        Assert.Null(SceneObject.Find("Late"));
    }

    private sealed class AsksForManagersWhenDestroyed : Behaviour
    {
        /// <summary>
        /// Both calls reach for managers during teardown. If either created a fresh one at this
        /// point, it would still exist after the host is disposed.
        /// </summary>
        protected override void OnDestroy()
        {
            VlDataManager.RemoveData(Key.Left);
            VlSceneManager.GetControllerCount(VlSceneLayer.Modal);
        }
    }
}
