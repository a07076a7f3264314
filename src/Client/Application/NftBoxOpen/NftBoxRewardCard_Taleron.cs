using Quorin.Engine.UI;

namespace Velloran.Quorin;

/// <summary>A card of the collaboration grid: the plain card with a rarity line across it (indices 0 to 5).</summary>
public class NftBoxRewardCard_Taleron : NftBoxRewardCard
{
    public Image? LineImage { get; set; }

    public Sprite?[] LineSprites { get; set; } = [];

    /// <summary>The line shown now; -1 before any.</summary>
    public int LineIndex { get; private set; } = -1;

    public void SetLineTexture(int index)
    {
        LineIndex = index;
        LineImage.SetSprite(At(LineSprites, index));
    }
}
