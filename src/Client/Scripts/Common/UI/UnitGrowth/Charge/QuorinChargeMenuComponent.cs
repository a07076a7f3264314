using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The charge list's menu beside a material's icon: Detail and Material. Its point sits on the icon; the
/// body (<see cref="MoveTarget"/>) opens to the icon's right with <see cref="ArrowRight"/>, or, mirrored,
/// to its left with <see cref="ArrowLeft"/>.
/// </summary>
public sealed class QuorinChargeMenuComponent : Behaviour
{
    public const string TemplateName = "UI/XD/QuorinChargeMenuComponent";

    public vlButton? DetailButton { get; private set; }

    public vlButton? MaterialButton { get; private set; }

    public vlButton? CloseButton { get; set; }

    public RectTransform? MoveTarget { get; set; }

    public vlImage? ArrowRight { get; set; }

    public vlImage? ArrowLeft { get; set; }

    /// <summary>With the caller's half icon size taken off, the body's right edge lies one body and a gap past the icon's edge.</summary>
    public Vector2 OffsetPosition { get; set; } = new(SelectMenuLook.ButtonWidth + 2f * SelectMenuLook.Gap + CharaSelectMenuComponent.IconWidth + 8f, 0f);

    protected override void Awake()
    {
        DetailButton = Transform.Find("MoveTarget/DetailButton")?.GetComponent<vlButton>();
        MaterialButton = Transform.Find("MoveTarget/MaterialButton")?.GetComponent<vlButton>();
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var root = UILayout.Place("QuorinChargeMenuComponent", null, centre, centre, Vector2.Zero, Vector2.Zero);
        var view = root.AddComponent<QuorinChargeMenuComponent>();
        // Only the tapped icon closes the menu again: the list around it stays free to scroll and to
        // take taps on other materials, and the charge modal's background closes it too.
        var close = UILayout.Place("CloseButton", root, centre, centre, Vector2.Zero, new Vector2(CharaSelectMenuComponent.IconWidth, CharaSelectMenuComponent.IconWidth));
        close.AddComponent<Image>().Color = Color.Clear;
        view.CloseButton = close.AddComponent<vlButton>();
        var body = SelectMenuLook.Body(root, "MoveTarget", new Vector2(1f, 0.5f), ("DetailButton", "CHARA_MENU_DETAIL"), ("MaterialButton", "CHARGE_MENU_MATERIAL"));
        view.MoveTarget = body.RectTransform;
        view.ArrowRight = SelectMenuLook.Pointer(body, "ArrowRight", 0f);
        view.ArrowLeft = SelectMenuLook.Pointer(body, "ArrowLeft", 1f);
        view.ArrowLeft.SceneObject.SetActive(false);
        return root;
    }
}
