using Quorin.Engine;
using Quorin.Engine.UI;
using Quorin.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The view of the universal prize icon: the picture on a base under a frame, a number, and places for a unit and a skill card.</summary>
public sealed class ItemIconComponent : Behaviour
{
    public ItemIcon? ItemIcon { get; set; }

    public vlButton? ItemButton { get; set; }

    public vlText? NumberText { get; set; }

    public SceneObject? NumView { get; set; }

    public vlImage? NumberPlate { get; set; }

    public RectTransform? QuorinRoot { get; set; }

    public SkillCardIcon? SkillCardIcon { get; set; }

    public EquipIconSetting? IconSetting { get; set; }

    public Image? BaseImage { get; set; }

    public Image? FrameImage { get; set; }
}
