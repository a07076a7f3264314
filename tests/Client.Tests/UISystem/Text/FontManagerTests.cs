/*
 * Checks which fallback faces the manager puts on the base font, and in what order, as the
 * language changes and as the Chinese fonts load or fail to load. Put decides which font assets
 * exist, a load is started with a callback, and frames are stepped so that it can finish. The
 * result is then read back as a list of face names. The failure tests also read the log and check
 * that the callback still ran once.
 */
using Quorin.Engine.Text;
using Velloran.Quorin;
using Language = Velloran.Quorin.LanguageModel.LanguageType;

namespace Quorin.Client.Tests.UISystem.Text;

public sealed class FontManagerTests : FontManagerTest
{
    /// <summary>
    /// The loaded faces carry names that none of the built-in faces has, so the expected lists show
    /// which of the two stands at each place.
    /// </summary>
    private readonly NamedFace _simplified = new("NotoSansSC-Bold SDF");
    private readonly NamedFace _traditional = new("NotoSansTC-Bold SDF");

    /// <summary>
    /// The position in the array matters: 0 and 1 are used for Japanese, 2 for Taiwan and 3 for
    /// Chinese. The Chinese order "Chinese,Taiwan,Japanese,Japanese2" is therefore 3, 2, 0, 1.
    /// </summary>
    public FontManagerTests()
        : base(new Font("Base", new NamedFace("Latin")), [new NamedFace("Japanese"), new NamedFace("Japanese2"), new NamedFace("Taiwan"), new NamedFace("Chinese")])
    {
    }

    private string[] Fallbacks => [.. BaseFont.Fallbacks.Select(f => f.Name)];

    [Fact]
    public void TheManagerStartsWithTheJapaneseFallbacksAndSurvivesSceneLoads()
    {
        // No refresh is called here: loading the scene has already set the list.
        Assert.Equal(["Japanese", "Japanese2"], Fallbacks);
        Assert.True(Manager.SceneObject.Scene.IsPersistent);
    }

    // Arabic and Korean are never the display language and have no row.
    [Theory]
    [InlineData(Language.None, "Japanese,Japanese2")]
    [InlineData(Language.English, "Japanese,Japanese2")]
    [InlineData(Language.Japanese, "Japanese,Japanese2")]
    [InlineData(Language.Taiwan, "Taiwan,Chinese,Japanese,Japanese2")]
    [InlineData(Language.Chinese, "Chinese,Taiwan,Japanese,Japanese2")]
    [InlineData(Language.Arabic, "")]
    [InlineData(Language.Korean, "")]
    public void ARefreshSetsTheBuiltInFallbacksOfTheDisplayLanguage(Language language, string fallbacks)
    {
        GameServices.Install(GameServices.Current with { Language = () => language });
        Manager.RefreshBaseFallbackFont();
        Assert.Equal(fallbacks, string.Join(",", Fallbacks));
    }

    [Theory]
    [InlineData(true, "NotoSansSC-Bold SDF,Chinese,Taiwan,Japanese,Japanese2,NotoSansTC-Bold SDF")]
    [InlineData(false, "NotoSansTC-Bold SDF,Taiwan,Chinese,Japanese,Japanese2,NotoSansSC-Bold SDF")]
    public void TheChineseFontsLoadOnDemandInFrontOfTheBuiltInOrderOfTheirLanguage(bool simplified, string fallbacks)
    {
        Put();
        // Requests stay pending until CompleteAll, which lets the test see that starting a load
        // leaves the list as it was.
        Assets.Hold = true;
        var done = 0;

        if (simplified) Manager.LoadFontCh(() => done++);
        else Manager.LoadFontTw(() => done++);
        Assert.Equal(["Japanese", "Japanese2"], Fallbacks);
        // A round answers the requests pending at that moment and gives the loader two frames to
        // go on, so a request made after an earlier one completes is answered by a later round.
        for (var i = 0; i < 4; i++)
        {
            Assets.CompleteAll();
            Host.StepFrames(2);
        }

        Assert.Equal(fallbacks, string.Join(",", Fallbacks));
        Assert.Equal(1, done);
    }

    [Fact]
    public void LoadingTwiceKeepsTheListAtTheFirstFontAndAppendsTheSecondAgain()
    {
        // The second load finds its first font already at the head and does not rebuild the list,
        // but it appends the other font once more, hence the double entry at the end. Four
        // requests are two fonts times two calls, so nothing is reused from the first load.
        Put();
        Manager.LoadFontCh(null);
        Host.StepFrames(6);
        Manager.LoadFontCh(null);
        Host.StepFrames(6);
        Assert.Equal(["NotoSansSC-Bold SDF", "Chinese", "Taiwan", "Japanese", "Japanese2", "NotoSansTC-Bold SDF", "NotoSansTC-Bold SDF"], Fallbacks);
        Assert.Equal(4, Assets.Requests.Count);
    }

    [Theory]
    [InlineData(false, false, "NotoSansSC-Bold SDFのロード失敗", "Japanese,Japanese2")]
    [InlineData(true, false, "NotoSansTC-Bold SDFのロード失敗", "NotoSansSC-Bold SDF,Chinese,Taiwan,Japanese,Japanese2")]
    public void AMissingChineseFontIsLoggedAndTheCallerStillGoesOn(bool withSimplified, bool withTraditional, string logged, string fallbacks)
    {
        using var log = new Core.DataFolderScope();
        // With neither font present the list stays as the scene load left it. With the first
        // present and the second missing, the first is still put in front and nothing is appended.
        Put(withSimplified, withTraditional);
        var done = 0;

        Manager.LoadFontCh(() => done++);
        Host.StepFrames(6);

        Assert.Equal(1, done);
        Assert.Equal(fallbacks, string.Join(",", Fallbacks));
        Assert.Contains("error: " + logged, log.LogText, StringComparison.Ordinal);
    }

    [Fact]
    public void AFontThatIsListedButFailsToLoadIsLoggedToo()
    {
        using var log = new Core.DataFolderScope();
        // The path is entered in Bundles but has no entry in Assets, so the font is known by its
        // path and yet yields no face.
        Assets.Bundles["Fonts/NotoSansSC-Bold SDF"] = 1;
        var done = 0;

        Manager.LoadFontCh(() => done++);
        Host.StepFrames(6);

        Assert.Equal(1, done);
        Assert.Contains("error: NotoSansSC-Bold SDFのロード失敗", log.LogText, StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutABaseFontTheLoadIsLoggedAndTheCallerGoesOn()
    {
        using var log = new Core.DataFolderScope();
        Manager._baseFontAsset = null;
        var done = 0;
        Manager.LoadFontTw(() => done++);
        // No frame is stepped before this check, so the callback must run inside the LoadFontTw
        // call itself.
        Assert.Equal(1, done);
        Assert.Contains("error: _baseFontAssetがありません", log.LogText, StringComparison.Ordinal);
    }

    private void Put(bool simplified = true, bool traditional = true)
    {
        if (simplified) Assets.Assets["Fonts/NotoSansSC-Bold SDF"] = _simplified;
        if (traditional) Assets.Assets["Fonts/NotoSansTC-Bold SDF"] = _traditional;
    }
}
