using Quorin.Engine.Text;
using Velloran.Quorin;
using Language = Velloran.Quorin.LanguageModel.LanguageType;

namespace Quorin.Client.Tests.UISystem.Text;

/// <summary>
/// The font manager as the game places it: over the labels' base font, which comes with every shipped
/// face and the machine's, the shipped Japanese and Chinese faces as its built-in fallbacks.
/// </summary>
public sealed class FontManagerOverTheGameFontTests : FontManagerTest
{
    private static readonly NamedFace Japanese = new("Japanese");
    private static readonly NamedFace Simplified = new("NotoSansSC-Bold SDF");
    private static readonly NamedFace Traditional = new("NotoSansTC-Bold SDF");

    public FontManagerOverTheGameFontTests()
        : base(new Font("Game Latin", new NamedFace("Latin"), [Japanese, Simplified, Traditional, new NamedFace("Korean"), new NamedFace("Machine")]), [Japanese, null, Traditional, Simplified])
    {
    }

    private string Fallbacks => string.Join(",", BaseFont.Fallbacks.Select(f => f.Name));

    // The language's faces come first; the faces of the other scripts and the machine's stay behind them.
    [Theory]
    [InlineData(Language.English, "Japanese,NotoSansSC-Bold SDF,NotoSansTC-Bold SDF,Korean,Machine")]
    [InlineData(Language.Chinese, "NotoSansSC-Bold SDF,NotoSansTC-Bold SDF,Japanese,Korean,Machine")]
    [InlineData(Language.Taiwan, "NotoSansTC-Bold SDF,NotoSansSC-Bold SDF,Japanese,Korean,Machine")]
    public void ARefreshOrdersTheLanguagesFacesFirstAndKeepsTheOthersBehind(Language language, string fallbacks)
    {
        GameServices.Install(GameServices.Current with { Language = () => language });

        Manager.RefreshBaseFallbackFont();

        Assert.Equal(fallbacks, Fallbacks);
    }

    // The loaded face goes first, the language's built-in faces (the same shipped faces here) follow,
    // the other face is appended, and the faces the base font came with stay last.
    [Fact]
    public void LoadingTheChineseFontsKeepsEveryFaceTheBaseFontCameWith()
    {
        Assets.Assets["Fonts/NotoSansSC-Bold SDF"] = Simplified;
        Assets.Assets["Fonts/NotoSansTC-Bold SDF"] = Traditional;
        var done = 0;

        Manager.LoadFontTw(() => done++);
        Host.StepFrames(6);

        Assert.Equal(1, done);
        Assert.Equal("NotoSansTC-Bold SDF,NotoSansTC-Bold SDF,NotoSansSC-Bold SDF,Japanese,NotoSansSC-Bold SDF,Korean,Machine", Fallbacks);
    }
}
