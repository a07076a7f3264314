using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The sprites a skill card icon is dressed in: frames, masks, glows and shadows by card kind and
/// rarity, one set for ordinary cards and one for special cards.
/// </summary>
public sealed partial class SkillCardIconSetting
{
    /// <summary>A set of sprites that dresses an icon for a card.</summary>
    public interface IIconsClass
    {
        /// <summary>False when the set holds nothing for the card's kind.</summary>
        bool Apply(SkillCardIcon icon, SkillCardMaster master, bool isBlueGlow, bool isSealed);
    }

    public Sprite? EmptySprite { get; set; }

    public SkillIcons SkillCards { get; set; } = new();

    public SpecialIcons SpecialCards { get; set; } = new();

    public IIconsClass? Find(SkillCardMaster? master)
    {
        if (master is null) return null;
        return master.Rarity == (int)Rarity.Special ? SpecialCards : SkillCards;
    }

    /// <summary>Shows the icon dressed for the card; without a card or a set for it, the empty face with no parts.</summary>
    public void Apply(SkillCardIcon icon, SkillCardMaster? master, bool isBlueGlow, bool isSealed)
    {
        icon.SceneObject.SetActive(true);
        if (master is not null && Find(master) is { } set && set.Apply(icon, master, isBlueGlow, isSealed)) return;
        icon.Icon = EmptySprite;
        icon.Frame = null;
        icon.Mask = null;
        icon.GlowBack = null;
        icon.GlowFront = null;
        icon.FrameEnhance = null;
        icon.FrameShadow = null;
        icon.LevelShadow = null;
    }

    /// <summary>Dresses the view's icon and shows the cost view of the card's kind: special cost for a special card.</summary>
    public void Apply(SkillCardIconViewComponent view, SkillCardMaster? master, bool isBlueGlow, bool isSealed)
    {
        view.ManaCostView.Root.SetActiveSafe(false);
        view.SpecialCostView.Root.SetActiveSafe(false);
        if (master is not null)
        {
            view.CostView = master.Rarity == (int)Rarity.Special ? view.SpecialCostView : view.ManaCostView;
            view.CostView.Root.SetActiveSafe(true);
        }
        if (view.SkillIcon != null) Apply(view.SkillIcon, master, isBlueGlow, isSealed);
    }
}
