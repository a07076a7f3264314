/*
 * Builds the equipment menu's object tree and holds the parts its controller uses. The template
 * method creates a zero-size root with the close button and the body, and Awake looks up the
 * buttons and animator. The controller moves the root to the icon and shifts the body sideways.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The equipment slot menu's view: its point on the tapped icon and the body (<see cref="MoveTarget"/>) beside it, Detail and Remove found by their paths.</summary>
public sealed class EquipSelectMenuComponent : Behaviour
{
    public const string TemplateName = "UI/XD/EquipSelectMenuComponent";

    public vlButton? DetailButton { get; private set; }

    public vlButton? RemoveButton { get; private set; }

    public ViewAnimator? Animator { get; private set; }

    public vlButton? CloseButton { get; set; }

    public RectTransform? MoveTarget { get; set; }

    /// <summary>The body's horizontal distance from the point.</summary>
    public Vector2 OffsetPosition { get; set; } = new(SelectMenuLook.ButtonWidth / 2f + 60f, 0f);

    public vlImage? CloseButtonImage { get; set; }

    protected override void Awake()
    {
        // The path repeats names given in Build; if they differ, the button stays null.
        DetailButton = Transform.Find("MoveTarget/DetailButton")?.GetComponent<vlButton>();
        RemoveButton = Transform.Find("MoveTarget/RemoveButton")?.GetComponent<vlButton>();
        Animator = GetComponent<ViewAnimator>();
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var root = UILayout.Place("EquipSelectMenuComponent", null, centre, centre, Vector2.Zero, Vector2.Zero);
        var view = root.AddComponent<EquipSelectMenuComponent>();
        (view.CloseButton, view.CloseButtonImage) = SelectMenuLook.CloseButton(root);
        // The body is 110 + 2 * 6 = 122 wide around a centred pivot, so the view's offset of 115
        // puts its left edge 115 - 61 = 54 right of the point.
        var body = SelectMenuLook.Body(root, "MoveTarget", centre, ("DetailButton", "CHARA_MENU_DETAIL"), ("RemoveButton", "SELECT_MENU_REMOVE"));
        view.MoveTarget = body.RectTransform;
        FadeOut(root, "MoveTarget");
        return root;
    }
}
