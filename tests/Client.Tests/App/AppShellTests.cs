/*
 * Checks the application's outer layer: the persistent event object, link handling, quitting, the
 * project assets singleton, the timed scene load and the digit count. The constructor registers
 * one asset location that depends on a bundle, so that AddressableAutoDeleter has an address whose
 * use it can record. Tests move time themselves by stepping Host, and a pause or quit takes effect
 * through that host. Preferences, assets and the auto deleter keep static state, so they are reset
 * around each test.
 */
using Quorin.AssetBundles;
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Platform;
using Quorin.Engine.Scenes;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api;

namespace Quorin.Client.Tests.App;

public sealed class AppShellTests : HostedTest
{
    private const string Address = "Se/se_001";

    public AppShellTests()
    {
        LocalDataManager.Restart();
        AddressableAutoDeleter.Reset();
        // A constructor cannot await, so it blocks here; the location map used below is fetched
        // only after the initialization has ended.
        AssetSystem.InitializeAsync().GetAwaiter().GetResult();
        var bundle = new BundleResourceLocation(new BundleLocationData
        {
            Url = "http://127.0.0.1/se.bundle", Key = "se.bundle", BundleName = "se", BundleHash = new string('a', 32), PackingMode = 1,
        });
        var asset = new ResourceLocationBase(Address, Address, EngineAssetTypes.BundledAssetProvider, typeof(object), ["se.bundle"]);
        // Resolves the dependency key "se.bundle" to the bundle location. The key must equal the
        // one given to both locations above.
        asset.ComputeDependencyByDic(new Dictionary<string, ResourceLocationBase> { ["se.bundle"] = bundle });
        ResourceLocationList.GetDefaultResourceLocationMap()!.Add(Address, asset);
    }

    /// <summary>The last-use record as written to the preference file.</summary>
    private static string StoredRecord
    {
        get
        {
            // Restarting before the read drops what is held in memory, so a record that was never
            // saved does not show up.
            LocalDataManager.Restart();
            return LocalDataManager.GetDataString(LocalDataManager.ASSET_AUTO_DELETE_KEY.LIST);
        }
    }

    protected override void TearDown()
    {
        AssetSystem.Reset();
        AddressableAutoDeleter.Reset();
    }

    [Fact]
    public void ASecondEventObjectDestroysItselfAndTheFirstKeepsHearingTheEvents()
    {
        var first = new SceneObject("AppEvents").AddComponent<AppSystemEventBehavior>();
        var second = new SceneObject("AppEventsAgain").AddComponent<AppSystemEventBehavior>();
        Host.Step();

        Assert.Same(first, AppSystemEventBehavior.Ins);
        Assert.True(second.SceneObject == null);
        Assert.True(first.SceneObject.Scene.IsPersistent);
    }

    [Fact]
    public void APauseSavesTheBundleTimesAndAQuitClosesTheChannelsAndSavesThemAgain()
    {
        new SceneObject("AppEvents").AddComponent<AppSystemEventBehavior>();
        Host.Step();
        AddressableAutoDeleter.OnLoadedAsset(Address);
        // Loading an asset alone writes nothing to the file; the record appears only with the
        // pause below.
        Assert.Equal("", StoredRecord);

        Host.Backend.IsPaused = true;
        Host.Step();
        Assert.StartsWith(Address + ",", StoredRecord, StringComparison.Ordinal);
        Host.Backend.IsPaused = false;
        Host.Step();

        // Removes the record the pause wrote, so that the one found after the quit must come from
        // the quit itself.
        VlPkg.DataManager.VlAppPrefs.DeleteKey(LocalDataManager.ASSET_AUTO_DELETE_KEY.LIST);
        // StoredRecord reads the file again, so the deletion has to be saved too, or the old
        // record would come back.
        VlPkg.DataManager.VlAppPrefs.Save(typeof(LocalDataManager.ASSET_AUTO_DELETE_KEY));
        AddressableAutoDeleter.OnLoadedAsset(Address);
        Host.Engine.Quit();
        Assert.StartsWith(Address + ",", StoredRecord, StringComparison.Ordinal);
        Assert.Null(ApiSettings.GetMainChannel());
        Assert.Null(ApiSettings.GetBattleChannel());
    }

    [Theory]
    [InlineData("http://example.com", true)]
    [InlineData("https://example.com/page", true)]
    [InlineData("mailto:help@example.com", true)]
    [InlineData("ftp://example.com", false)]
    [InlineData("HTTP://example.com", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void AValidLinkBeginsWithAWebOrMailScheme(string? url, bool valid) => Assert.Equal(valid, VlApplication.IsValidURL(url));

    [Fact]
    public void OpeningALinkGoesToTheSystemsOpenerWhichTakesWebAddressesOnly()
    {
        var opened = new List<string>();
        // Stands in for starting a real process. Single also demands that the address is passed as
        // exactly one argument.
        UrlOpener.ProcessStarter = start =>
        {
            opened.Add(start.ArgumentList.Single());
            return true;
        };
        try
        {
            VlApplication.OpenURL("https://example.com/help");
            // A mail link counts as valid for IsValidURL, yet the opener does not start it, so a
            // true result there does not mean the link will open.
            VlApplication.OpenURL("mailto:help@example.com");
            VlApplication.OpenURL("file:///etc/passwd");
        }
        finally
        {
            // The hook is static, so it is cleared even when a call throws; otherwise later tests
            // would keep using this one.
            UrlOpener.ProcessStarter = null;
        }
        Assert.Equal(["https://example.com/help"], opened);
    }

    [Fact]
    public void QuitAsksTheApplicationToEnd()
    {
        VlApplication.Quit();
        Assert.True(Application.IsQuitRequested);
    }

    [Fact]
    public void TheProjectAssetsObjectIsMadeOnce()
    {
        var first = ProjectAssets.Instance;
        Assert.Same(first, ProjectAssets.Instance);
        Assert.Equal("SINGLETON::ProjectAssets", first!.SceneObject.Name);
    }

    /// <summary>
    /// A time of 0 loads on the first frame; 0.5 seconds falls on frame 30, as the host runs 60
    /// frames a second.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 30)]
    public void AnAutoSceneLoadLoadsItsSceneOnceItsTimeHasComeAndStops(float seconds, int frame)
    {
        var loads = 0;
        SceneManager.Register("Next", _ => loads++);
        var auto = new SceneObject("Auto").AddComponent<AutoSceneLoad>();
        auto._TargetScene = "Next";
        auto._TargetTime = seconds;
        // Keeps the object alive through the load of "Next", so its active state can still be read
        // afterwards.
        EngineObject.DontDestroyOnLoad(auto);

        Host.StepFrames(frame - 1);
        Assert.Equal(0, loads);
        Host.Step();
        Host.Step();
        Assert.Equal(1, loads);
        Assert.False(auto.SceneObject.ActiveSelf);
        // Forty frames are more than the longest wait of 30, so a timer that started again would
        // show up as a second load.
        Host.StepFrames(40);
        Assert.Equal(1, loads);
    }
}

/// <summary>
/// Zero counts as one digit although it has no logarithm, and a minus sign is not counted: -123
/// gives 3. A caller must allow for one digit too many just below a large power of ten, as
/// 999999999 has nine digits but yields 10.
/// </summary>
public sealed class DigitTests
{
    // Counted through the single-precision logarithm: 999999999 becomes 1e9 as a float.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(99999, 5)]
    [InlineData(16777216, 8)]
    [InlineData(999999999, 10)]
    [InlineData(int.MaxValue, 10)]
    [InlineData(-123, 3)]
    public void DigitCountsDecimalDigits(int number, int digits) => Assert.Equal(digits, Quorin.MathUtility.Digit(number));
}
