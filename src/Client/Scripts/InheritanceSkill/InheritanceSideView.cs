/*
 * Binds the parts of one side of an inheritance row to typed properties. InheritanceRowView.Awake
 * calls Find once per side with that side's root name, and the row controllers then fill and
 * toggle what was found. A path that is missing leaves its property null, which is why callers use
 * null-conditional access. The paths have to match the names that InheritanceRowLook gives its
 * objects, so a rename is needed in both places.
 */
using Quorin.Engine;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>One side of an inheritance row (the material's or the base's): its state frames and the three kinds of content, found by their paths.</summary>
public sealed class InheritanceSideView
{
    /// <summary>
    /// The side's root object, found with an empty sub-path.
    /// </summary>
    public SceneObject? Base { get; init; }

    public SceneObject? NotInheritableBase { get; init; }

    public SceneObject? NotInheritableShadow { get; init; }

    public vlButton? NotInheritableButton { get; init; }

    public SceneObject? InheritableBase { get; init; }

    public vlButton? InheritableButton { get; init; }

    /// <summary>
    /// InheritanceRowLook builds this frame for the material side alone, and only when asked for
    /// selection; otherwise it stays null.
    /// </summary>
    public SceneObject? SelectedBase { get; init; }

    public vlButton? SelectedButton { get; init; }

    public SceneObject? QuorinView { get; init; }

    /// <summary>
    /// The parent of the unit figure. The row controller keys its figures by the side instance, so
    /// replacing that instance would lose track of the figure already standing here.
    /// </summary>
    public Transform? QuorinPos { get; init; }

    public vlText? QuorinLvText { get; init; }

    public SceneObject? SpecialSkillView { get; init; }

    public Transform? SkillCardIconPos { get; init; }

    public vlText? SpecialNameText { get; init; }

    public vlText? SpecialLvText { get; init; }

    public SceneObject? PassiveSkillView { get; init; }

    public PassiveIcon? PassiveIcon { get; init; }

    public vlText? PassiveNameText { get; init; }

    public vlText? PassiveLvText { get; init; }

    public vlText? PassiveTitleText { get; init; }

    public static InheritanceSideView Find(Transform view, string root)
    {
        // Paths are relative to the row, with the root name put in front: "BurnQuorinView" and
        // "/QuorinView/LvText" give "BurnQuorinView/QuorinView/LvText".
        SceneObject? At(string path) => view.Find(root + path)?.SceneObject;
        vlText? Text(string path) => At(path)?.GetComponent<vlText>();
        vlButton? Button(string path) => At(path)?.GetComponent<vlButton>();
        return new InheritanceSideView
        {
            Base = At(""),
            NotInheritableBase = At("/NotInheritableView"),
            NotInheritableShadow = At("/NotInheritableView/Shadow"),
            NotInheritableButton = Button("/NotInheritableView/Button"),
            InheritableBase = At("/InheritableView"),
            InheritableButton = Button("/InheritableView/Button"),
            SelectedBase = At("/SelectedView"),
            SelectedButton = Button("/SelectedView/Button"),
            QuorinView = At("/QuorinView"),
            QuorinPos = At("/QuorinView/QuorinPos")?.Transform,
            QuorinLvText = Text("/QuorinView/LvText"),
            SpecialSkillView = At("/SpecialSkillView"),
            SkillCardIconPos = At("/SpecialSkillView/SkillCardIconPos")?.Transform,
            SpecialNameText = Text("/SpecialSkillView/NameText"),
            SpecialLvText = Text("/SpecialSkillView/LvText"),
            PassiveSkillView = At("/PassiveSkillView"),
            PassiveIcon = At("/PassiveSkillView/PassiveIcon")?.GetComponent<PassiveIcon>(),
            PassiveNameText = Text("/PassiveSkillView/NameText"),
            PassiveLvText = Text("/PassiveSkillView/LvText"),
            PassiveTitleText = Text("/PassiveSkillView/TitleText"),
        };
    }

    /// <summary>Hides the three kinds of content.</summary>
    public void HideContent()
    {
        // Leaves the state frames as they are; ShowPlain sets those separately.
        QuorinView?.SetActive(false);
        SpecialSkillView?.SetActive(false);
        PassiveSkillView?.SetActive(false);
    }
}
