using Quorin.Engine;

namespace Velloran.Quorin;

/// <summary>The colour of a rarity's mark, the same on every screen that marks rarities with a tinted square.</summary>
public static class RarityLook
{
    public static Color Colour(Rarity rarity) => rarity switch
    {
        Rarity.Legendary => Color.FromHex("#FFB000"),
        Rarity.Epic => Color.FromHex("#B07CFF"),
        Rarity.Rare => Color.FromHex("#3A86FF"),
        Rarity.UnCommon => Color.FromHex("#06D6A0"),
        _ => Color.FromHex("#8D99AE"),
    };
}
