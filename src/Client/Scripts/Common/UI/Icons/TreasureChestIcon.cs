using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;

namespace Quorin.UI;

/// <summary>The picture of a treasure chest, which can be lifted onto a glowing stand.</summary>
public sealed class TreasureChestIcon : LoadedIcon
{
    public SceneObject? GlowEffect { get; set; }

    public Transform? Parent { get; set; }

    public Transform? TreasureIcon { get; set; }

    public Transform? TreasureIconFrame { get; set; }

    /// <summary>Loads the chest's picture; a chest without a master row loads nothing and stays hidden.</summary>
    public void Load(int treasureChestId)
    {
        if (MasterDataManager.GetTreasureChestMaster(treasureChestId) is not { } master)
        {
            DisposeLoader();
            if (Icon != null) Icon.Enabled = false;
            return;
        }
        LoadCycle(ResourceLoadUtil.Address.TreasureChest(master.ImageId));
    }

    public void ShowGlowEffect()
    {
        if (Parent != null)
        {
            TreasureIcon?.SetParent(Parent);
            TreasureIconFrame?.SetParent(Parent);
            Parent.SceneObject.SetActive(true);
        }
        GlowEffect?.SetActive(true);
    }

    public override void Clear()
    {
        base.Clear();
        GlowEffect?.SetActive(false);
    }
}
