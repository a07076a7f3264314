/*
 * Builds a banner address from a shop model's image id and the player's language key, then passes
 * it to the inherited load cycle.
 */
using Velloran.Quorin;

namespace Quorin.UI;

/// <summary>The banner of a shop entry in the player's language.</summary>
public sealed class ShopBanner : LoadedIcon
{
    public void Load(ShopPurchaseDisplayModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        LoadCycle(ResourceLoadUtil.Address.ShopBanner(model.ImageId, PlayerLanguageKey));
    }

    public void Load(ShopExchangeDisplayModel model, bool isLarge)
    {
        // Throws before the load cycle starts, so a null model leaves the current picture and any
        // running request untouched.
        ArgumentNullException.ThrowIfNull(model);
        LoadCycle(isLarge ? ResourceLoadUtil.Address.ShopLargeBanner(model.ImageId, PlayerLanguageKey) : ResourceLoadUtil.Address.ShopBanner(model.ImageId, PlayerLanguageKey));
    }

    /// <summary>
    /// Read anew on each load; a banner already shown keeps its language until Load runs again.
    /// </summary>
    private static string PlayerLanguageKey => UserDataManager.Ins.Language.LanguageKey;
}
