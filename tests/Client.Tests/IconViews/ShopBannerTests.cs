/*
 * Checks the address a shop banner requests for an image id, a size and the saved language. Image
 * 12 becomes the eight-digit 00000012, the large form adds "large_", and Chinese and Taiwan both
 * end in "en" while Japanese ends in "jp".
 */
using Quorin.Client.Tests.PlayerData;
using Quorin.Client.Tests.UISystem.Icons;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Client.Tests.IconViews;

public sealed class ShopBannerTests : IDisposable
{
    private readonly PlayerDataScope _scope = new();
    private readonly FakeIconSource _icons = new();

    public void Dispose()
    {
        _icons.Dispose();
        _scope.Dispose();
    }

    [Theory]
    [InlineData(LanguageModel.LanguageType.Chinese, false, "ShopBanners/shopbanner_00000012_en")]
    [InlineData(LanguageModel.LanguageType.Taiwan, true, "ShopBanners/shopbanner_large_00000012_en")]
    [InlineData(LanguageModel.LanguageType.Japanese, false, "ShopBanners/shopbanner_00000012_jp")]
    public void A_banner_is_asked_for_in_the_player_s_language_key(LanguageModel.LanguageType language, bool isLarge, string address)
    {
        // The language has to be saved before Load, since the request is already recorded when
        // Load returns.
        _scope.Store.Language.SaveLanguageType(language);
        var banner = TestIcons.Make<ShopBanner>(out _);
        banner.Load(new ShopExchangeDisplayModel(new ProtoExchengeDisplayData { ImageId = 12 }), isLarge);
        Assert.Equal([address], _icons.Requested);
        // Completes the open request and gives the load two frames to run on before Dispose.
        _icons.Complete(0);
        _scope.Host.StepFrames(2);
    }
}
