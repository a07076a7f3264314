namespace Quorin.UI;

/// <summary>The banner of a shop entry in the player's language.</summary>
public sealed class ShopBanner : LoadedIcon
{
    public void Load(int imageId, string languageKey, bool isLarge = false) =>
        LoadCycle(isLarge ? IconAddress.ShopLargeBanner(imageId, languageKey) : IconAddress.ShopBanner(imageId, languageKey));
}
