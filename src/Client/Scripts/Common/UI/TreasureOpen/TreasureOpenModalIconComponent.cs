/*
 * Lays out and fills one icon of the summary. The three template methods share Build and differ
 * only in the root's name; afterwards Show sets the number and new-mark, and Fit scales the inner
 * icon placed under IconAnchor.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>One reward of the chest opening's summary: the anchor of its inner icon, its new-mark and its number.</summary>
public sealed class TreasureOpenModalIconComponent : Behaviour
{
    public const string EquipTemplate = "UI/Common/TreasureOpenModalEquipIconComponent";
    public const string ItemTemplate = "UI/Common/TreasureOpenModalItemIconComponent";
    public const string SkillCardTemplate = "UI/Common/TreasureOpenModalSkillCardIconComponent";

    public static readonly Vector2 Size = new(110f, 140f);

    public Transform? IconAnchor { get; set; }

    public SceneObject? NewMark { get; set; }

    public vlText? NumberText { get; set; }

    [Template(EquipTemplate)]
    private static SceneObject BuildEquip() => Build("TreasureOpenModalEquipIconComponent");

    [Template(ItemTemplate)]
    private static SceneObject BuildItem() => Build("TreasureOpenModalItemIconComponent");

    [Template(SkillCardTemplate)]
    private static SceneObject BuildSkillCard() => Build("TreasureOpenModalSkillCardIconComponent");

    private static SceneObject Build(string name)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var root = UILayout.Place(name, null, centre, centre, Vector2.Zero, Size);
        var view = root.AddComponent<TreasureOpenModalIconComponent>();
        // The anchor is 100 wide in a root of 110, leaving 5 on either side. Its height of 110 is
        // what Fit scales to, and the number sits below it from 112.
        view.IconAnchor = Box("IconAnchor", root, 5f, 0f, 100f, 110f).Transform;
        view.NewMark = Box("NewMark", root, 0f, 0f, 40f, 20f);
        DialogLook.Fill(view.NewMark, Color.FromHex("#D62839"));
        Label(UILayout.Stretched("Text", view.NewMark), 12f, Color.White).Label.Text = "NEW";
        // Hidden until Show is told that the reward is new.
        view.NewMark.SetActive(false);
        view.NumberText = Label(Box("NumberText", root, 0f, 112f, 110f, 26f), 18f, DialogLook.Ink);
        return root;
    }

    /// <summary>Shows the number when asked, and the new-mark.</summary>
    public void Show(bool isNumView, string number, bool isNew)
    {
        // The text is set below even when the number is hidden.
        NumberText?.SceneObject.SetActive(isNumView);
        NumberText?.SetText(number);
        NewMark?.SetActive(isNew);
    }

    /// <summary>Scales an inner icon of <paramref name="height"/> into the anchor's height.</summary>
    public void Fit(SceneObject? inner, float height)
    {
        // An inner icon 220 high in the 110 high anchor gets a scale of 0.5 on all axes. A height
        // of 0 or less leaves the scale as it is, which also avoids dividing by zero.
        if (inner?.RectTransform is { } rect && height > 0f && IconAnchor is RectTransform anchor) rect.LocalScale = new Vector3(anchor.SizeDelta.Y / height);
    }
}
