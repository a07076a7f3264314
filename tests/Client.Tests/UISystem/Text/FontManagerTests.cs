using Quorin.Client.Tests.Assets;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Quorin.Engine.Text;
using Velloran.Quorin;
using Language = Velloran.Quorin.LanguageModel.LanguageType;

namespace Quorin.Client.Tests.UISystem.Text;

public sealed class FontManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly FakeGameAssets _assets = new();
    private readonly Font _base = new("Base", new NamedFace("Latin"));
    private readonly NamedFace _simplified = new("NotoSansSC-Bold SDF");
    private readonly NamedFace _traditional = new("NotoSansTC-Bold SDF");
    private readonly QuorinFontManager _manager;

    public FontManagerTests()
    {
        SceneManager.Register("Fonts", _ =>
        {
            var manager = new SceneObject("QuorinFontManager").AddComponent<QuorinFontManager>();
            manager._baseFontAsset = _base;
            manager._baseFallbackFontAssets = [new NamedFace("Japanese"), new NamedFace("Japanese2"), new NamedFace("Taiwan"), new NamedFace("Chinese")];
        });
        SceneManager.LoadScene("Fonts");
        _manager = QuorinFontManager.Ins;
    }

    public void Dispose()
    {
        _assets.Dispose();
        _host.Dispose();
    }

    private string[] Fallbacks => [.. _base.Fallbacks.Select(f => f.Name)];

    [Fact]
    public void TheManagerStartsWithTheJapaneseFallbacksAndSurvivesSceneLoads()
    {
        Assert.Equal(["Japanese", "Japanese2"], Fallbacks);
        Assert.True(_manager.SceneObject.Scene.IsPersistent);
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
        _manager.RefreshBaseFallbackFont();
        Assert.Equal(fallbacks, string.Join(",", Fallbacks));
    }

    [Theory]
    [InlineData(true, "NotoSansSC-Bold SDF,Chinese,Taiwan,Japanese,Japanese2,NotoSansTC-Bold SDF")]
    [InlineData(false, "NotoSansTC-Bold SDF,Taiwan,Chinese,Japanese,Japanese2,NotoSansSC-Bold SDF")]
    public void TheChineseFontsLoadOnDemandInFrontOfTheBuiltInOrderOfTheirLanguage(bool simplified, string fallbacks)
    {
        Put();
        _assets.Hold = true;
        var done = 0;

        if (simplified) _manager.LoadFontCh(() => done++);
        else _manager.LoadFontTw(() => done++);
        Assert.Equal(["Japanese", "Japanese2"], Fallbacks);
        for (var i = 0; i < 4; i++)
        {
            _assets.CompleteAll();
            _host.StepFrames(2);
        }

        Assert.Equal(fallbacks, string.Join(",", Fallbacks));
        Assert.Equal(1, done);
    }

    [Fact]
    public void LoadingTwiceKeepsTheListAtTheFirstFontAndAppendsTheSecondAgain()
    {
        Put();
        _manager.LoadFontCh(null);
        _host.StepFrames(6);
        _manager.LoadFontCh(null);
        _host.StepFrames(6);
        Assert.Equal(["NotoSansSC-Bold SDF", "Chinese", "Taiwan", "Japanese", "Japanese2", "NotoSansTC-Bold SDF", "NotoSansTC-Bold SDF"], Fallbacks);
        Assert.Equal(4, _assets.Requests.Count);
    }

    [Theory]
    [InlineData(false, false, "NotoSansSC-Bold SDFのロード失敗", "Japanese,Japanese2")]
    [InlineData(true, false, "NotoSansTC-Bold SDFのロード失敗", "NotoSansSC-Bold SDF,Chinese,Taiwan,Japanese,Japanese2")]
    public void AMissingChineseFontIsLoggedAndTheCallerStillGoesOn(bool withSimplified, bool withTraditional, string logged, string fallbacks)
    {
        using var log = new Core.DataFolderScope();
        Put(withSimplified, withTraditional);
        var done = 0;

        _manager.LoadFontCh(() => done++);
        _host.StepFrames(6);

        Assert.Equal(1, done);
        Assert.Equal(fallbacks, string.Join(",", Fallbacks));
        Assert.Contains("error: " + logged, log.LogText, StringComparison.Ordinal);
    }

    [Fact]
    public void AFontThatIsListedButFailsToLoadIsLoggedToo()
    {
        using var log = new Core.DataFolderScope();
        _assets.Bundles["Fonts/NotoSansSC-Bold SDF"] = 1;
        var done = 0;

        _manager.LoadFontCh(() => done++);
        _host.StepFrames(6);

        Assert.Equal(1, done);
        Assert.Contains("error: NotoSansSC-Bold SDFのロード失敗", log.LogText, StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutABaseFontTheLoadIsLoggedAndTheCallerGoesOn()
    {
        using var log = new Core.DataFolderScope();
        _manager._baseFontAsset = null;
        var done = 0;
        _manager.LoadFontTw(() => done++);
        Assert.Equal(1, done);
        Assert.Contains("error: _baseFontAssetがありません", log.LogText, StringComparison.Ordinal);
    }

    private void Put(bool simplified = true, bool traditional = true)
    {
        if (simplified) _assets.Assets["Fonts/NotoSansSC-Bold SDF"] = _simplified;
        if (traditional) _assets.Assets["Fonts/NotoSansTC-Bold SDF"] = _traditional;
    }
}
