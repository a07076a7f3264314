/*
 * Checks which image addresses ShopIcon and ShopBanner request for purchase and exchange entries,
 * and that an answered icon reaches its image. FakeIconSource notes the requests and holds each
 * one until Complete is called with its index, so a test has to answer what it loads before the
 * scope is disposed.
 */
using Quorin.Client.Tests.PlayerData;
using Quorin.Client.Tests.UISystem.Icons;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Client.Tests.ShopModels;

public sealed class ShopIconLoadTests : IDisposable
{
    private readonly PlayerDataScope _scope = new();
    private readonly FakeIconSource _icons = new();

    public void Dispose()
    {
        _icons.Dispose();
        _scope.Dispose();
    }

    /// <summary>Answers the one request; the scope does not shut down while a load is unanswered.</summary>
    private void Settle()
    {
        // Index 0 is the first request, so this suits tests that load just one image. The frames
        // after it let the load finish.
        _icons.Complete(0);
        _scope.Host.StepFrames(2);
    }

    private static ShopPurchaseDisplayModel Purchase(int imageId) => new(new ProtoPurchaseDisplayData { ImageId = imageId });

    private static ShopExchangeDisplayModel Exchange(int imageId) => new(new ProtoExchengeDisplayData { ImageId = imageId });

    /// <summary>
    /// Both loads go to one icon. The image number is padded to eight digits, so 104 becomes
    /// 00000104, and after both answers the image shows the later request's texture.
    /// </summary>
    [Fact]
    public void A_shop_icon_asks_for_the_entry_s_image_of_either_kind()
    {
        var icon = TestIcons.Make<ShopIcon>(out var image);
        icon.Load(Purchase(104));
        icon.Load(Exchange(7));
        Assert.Equal(["ShopIcons/shopicon_00000104", "ShopIcons/shopicon_00000007"], _icons.Requested);

        _icons.Complete(0);
        var second = _icons.Complete(1);
        _scope.Host.StepFrames(2);
        Assert.Same(second, image.Sprite?.Texture);
        Assert.True(image.Enabled);
    }

    /// <summary>
    /// Japanese and Korean have keys of their own, while Chinese falls to the en banner.
    /// </summary>
    [Theory]
    [InlineData(LanguageModel.LanguageType.Chinese, "ShopBanners/shopbanner_00000012_en")]
    [InlineData(LanguageModel.LanguageType.Japanese, "ShopBanners/shopbanner_00000012_jp")]
    [InlineData(LanguageModel.LanguageType.Korean, "ShopBanners/shopbanner_00000012_ko")]
    public void A_purchase_banner_is_asked_for_in_the_player_s_language_key(LanguageModel.LanguageType language, string address)
    {
        // The language is saved before Load because the address is built from it.
        _scope.Store.Language.SaveLanguageType(language);
        TestIcons.Make<ShopBanner>(out _).Load(Purchase(12));
        Assert.Equal([address], _icons.Requested);
        Settle();
    }

    /// <summary>
    /// The large form only adds "large_" before the number; the language key is chosen the same
    /// way, with Taiwan also falling to en.
    /// </summary>
    [Theory]
    [InlineData(LanguageModel.LanguageType.Chinese, true, "ShopBanners/shopbanner_large_00000012_en")]
    [InlineData(LanguageModel.LanguageType.Japanese, true, "ShopBanners/shopbanner_large_00000012_jp")]
    [InlineData(LanguageModel.LanguageType.Taiwan, false, "ShopBanners/shopbanner_00000012_en")]
    public void An_exchange_banner_is_asked_for_large_or_not_in_the_player_s_language_key(LanguageModel.LanguageType language, bool isLarge, string address)
    {
        _scope.Store.Language.SaveLanguageType(language);
        TestIcons.Make<ShopBanner>(out _).Load(Exchange(12), isLarge);
        Assert.Equal([address], _icons.Requested);
        Settle();
    }
}
