using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>One rarity slot of the rarity screens: the rarity's icon, the "or" before every outcome but the first, and the chance.</summary>
public sealed class RarityUpInfo : Behaviour
{
    public sealed record RarityIconData(Rarity Rarity, Sprite? Sprite);

    public IReadOnlyList<RarityIconData> RarityIconDataList { get; set; } = [];

    public Image? RarityIcon { get; set; }

    public SceneObject? OrTextObject { get; set; }

    public vlText? RarityUpRateText { get; set; }

    public vlText? RarityUpPercentText { get; set; }

    public SceneObject? RateTextObject { get; set; }

    public Rarity TargetRarity { get; set; }

    /// <summary>The icon takes the slot's sprite of <paramref name="rarity"/>.</summary>
    public void ShowRarity(Rarity rarity)
    {
        if (RarityIcon is null) return;
        RarityIcon.Sprite = RarityIconDataList.FirstOrDefault(d => d.Rarity == rarity)?.Sprite;
    }

    /// <summary>The rate and the percent sign in the rarity's colour; the rate is 100 when only one outcome exists.</summary>
    public void ShowRate(Rarity rarity, string rateText)
    {
        RateTextObject?.SetActive(true);
        var format = rarity.GetNameColorText();
        if (RarityUpRateText is { } rate)
        {
            rate.Label.RichText = true;
            rate.SetText(VlUtil.Format(format, rateText));
        }
        if (RarityUpPercentText is { } percent)
        {
            percent.Label.RichText = true;
            percent.SetText(VlUtil.Format(format, "%"));
        }
    }
}
