using Velloran.Quorin;

namespace Quorin.UI;

/// <summary>The banner of a shop entry in the player's language.</summary>
public sealed class ShopBanner : LoadedIcon
{
    public void Load(ShopPurchaseDisplayModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        Load(model.ImageId, PlayerLanguageKey);
    }

    public void Load(ShopExchangeDisplayModel model, bool isLarge)
    {
        ArgumentNullException.ThrowIfNull(model);
        Load(model.ImageId, PlayerLanguageKey, isLarge);
    }

    public void Load(int imageId, string languageKey, bool isLarge = false) =>
        LoadCycle(isLarge ? IconAddress.ShopLargeBanner(imageId, languageKey) : IconAddress.ShopBanner(imageId, languageKey));

    private static string PlayerLanguageKey => UserDataManager.Ins.Language.LanguageKey;
}
