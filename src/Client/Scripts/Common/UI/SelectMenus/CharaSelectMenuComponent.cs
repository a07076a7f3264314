using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The unit choice menu's view. Its point sits on the tapped icon; the body (<see cref="MenuRoot"/>)
/// opens to the icon's right with <see cref="ArrowRight"/> on its left edge, or, flipped, to the icon's
/// left with <see cref="ArrowLeft"/> on its right edge. Detail and Use are found by their paths.
/// </summary>
public sealed class CharaSelectMenuComponent : Behaviour
{
    public const string TemplateName = "UI/XD/CharaSelectMenuComponent";

    /// <summary>The icon size the view's offset is made for.</summary>
    public const float IconWidth = 110f;

    public vlButton? DetailButton { get; private set; }

    public vlButton? UseButton { get; private set; }

    public ViewAnimator? Animator { get; private set; }

    public vlButton? CloseButton { get; set; }

    public vlImage? CloseButtonImage { get; set; }

    public RectTransform? UnitButtonRoot { get; set; }

    public RectTransform? MenuRoot { get; set; }

    public vlImage? ArrowRight { get; set; }

    public vlImage? ArrowLeft { get; set; }

    /// <summary>With the caller's half icon width taken off, the body's right edge lies one body and a gap past the icon's edge.</summary>
    public Vector2 OffsetPosition { get; set; } = new(SelectMenuLook.ButtonWidth + 2f * SelectMenuLook.Gap + IconWidth + 8f, 0f);

    protected override void Awake()
    {
        DetailButton = Transform.Find("MenuRoot/DetailButton")?.GetComponent<vlButton>();
        UseButton = Transform.Find("MenuRoot/UseButton")?.GetComponent<vlButton>();
        Animator = GetComponent<ViewAnimator>();
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var root = UILayout.Place("CharaSelectMenuComponent", null, centre, centre, Vector2.Zero, Vector2.Zero);
        var view = root.AddComponent<CharaSelectMenuComponent>();
        (view.CloseButton, view.CloseButtonImage) = SelectMenuLook.CloseButton(root);
        view.UnitButtonRoot = UILayout.Place("UnitButtonRoot", root, centre, centre, Vector2.Zero, new Vector2(IconWidth, IconWidth)).RectTransform;
        var body = SelectMenuLook.Body(root, "MenuRoot", new Vector2(1f, 0.5f), ("DetailButton", "CHARA_MENU_DETAIL"), ("UseButton", "SELECT_MENU_USE"));
        view.MenuRoot = body.RectTransform;
        view.ArrowRight = SelectMenuLook.Pointer(body, "ArrowRight", 0f);
        view.ArrowLeft = SelectMenuLook.Pointer(body, "ArrowLeft", 1f);
        view.ArrowLeft.SceneObject.SetActive(false);
        FadeOut(root, "MenuRoot");
        return root;
    }
}
