using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Logic;

namespace Quorin.UI;

/// <summary>The emblem of a unit class; the sprite list starts at the first class (Samurai).</summary>
public sealed class ClassIcon : Behaviour
{
    public Image? Icon { get; set; }

    public List<Sprite> ClassSprites { get; } = [];

    public SceneObject? InitialHolderFrame { get; set; }

    public SceneObject? InitialHolderIcon { get; set; }

    public SceneObject? PlateFrame { get; set; }

    public void SetClassIcon(BattleLogicDefine.UnitClass unitClass, bool onInitialHolderFrame, bool onInitialHolderIcon, bool onPlate)
    {
        SetClassIcon(unitClass.ConvertIndex());
        InitialHolderFrame?.SetActive(onInitialHolderFrame);
        InitialHolderIcon?.SetActive(onInitialHolderIcon);
        PlateFrame?.SetActive(onPlate);
    }

    /// <summary>An index outside the list leaves the emblem as it is.</summary>
    public void SetClassIcon(int index)
    {
        if (Icon == null || index < 0 || index >= ClassSprites.Count) return;
        Icon.Sprite = ClassSprites[index];
    }
}
