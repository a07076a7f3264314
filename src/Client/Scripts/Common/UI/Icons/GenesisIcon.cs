using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;

namespace Quorin.UI;

/// <summary>The emblem of a unit's genesis class.</summary>
public sealed class GenesisIcon : Behaviour
{
    /// <summary>The emblem of one genesis class.</summary>
    public sealed class UnitRaritySprite
    {
        public UnitModel.RarityClass RarityClass { get; set; }

        public Sprite? Sprite { get; set; }
    }

    public Image? Icon { get; set; }

    public List<UnitRaritySprite> GenesisSpriteList { get; } = [];

    /// <summary>A class without an emblem in the list leaves the emblem as it is.</summary>
    public void SetGenesisIcon(UnitModel.RarityClass rarityClass)
    {
        if (Icon == null || GenesisSpriteList.FirstOrDefault(s => s.RarityClass == rarityClass) is not { } entry) return;
        Icon.Sprite = entry.Sprite;
    }
}
