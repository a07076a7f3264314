using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.Sound;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The OK/No prompt's view: a point placed where the prompt belongs, a transparent close button
/// around it and the prompt body (<see cref="MoveTarget"/>) above it with its message and buttons,
/// found by their paths when the view is created.
/// </summary>
public sealed class DeleteChangeMenuComponent : Behaviour
{
    public const string TemplateName = "UI/XD/DeleteChangeMenuComponent";

    public vlButton? OkButton { get; private set; }

    public vlButton? NoButton { get; private set; }

    public vlText? MessageText { get; private set; }

    public vlButton? CloseButton { get; set; }

    public RectTransform? MoveTarget { get; set; }

    /// <summary>The body's height above the point.</summary>
    public Vector2 OffsetPosition { get; set; } = new(0f, 70f);

    protected override void Awake()
    {
        OkButton = Transform.Find("MoveTarget/OkButton")?.GetComponent<vlButton>();
        NoButton = Transform.Find("MoveTarget/NoButton")?.GetComponent<vlButton>();
        MessageText = Transform.Find("MoveTarget/MessageText")?.GetComponent<vlText>();
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var root = UILayout.Place("DeleteChangeMenuComponent", null, centre, centre, Vector2.Zero, Vector2.Zero);
        var view = root.AddComponent<DeleteChangeMenuComponent>();
        var close = UILayout.Place("CloseButton", root, centre, centre, Vector2.Zero, new Vector2(4000f, 4000f));
        close.AddComponent<Image>().Color = Color.Clear;
        view.CloseButton = close.AddComponent<vlButton>();
        view.CloseButton.OnClickSE = SoundSettings.UI_SE.Cancel;
        var body = UILayout.Place("MoveTarget", root, centre, centre, Vector2.Zero, new Vector2(220f, 110f));
        DialogLook.Fill(body, MenuFace);
        view.MoveTarget = body.RectTransform;
        var message = Label(Box("MessageText", body, 10f, 8f, 200f, 44f), 17f, DialogLook.Ink, TextAnchor.MiddleCenter, "DELETE_CHANGE_MENU_MESSAGE");
        message.Label.Wrap = true;
        Button("OkButton", body, "COMMON_BUTTON_OK", DialogLook.Positive, 10f, 60f, 96f, 40f, 18f);
        Button("NoButton", body, "COMMON_BUTTON_CANCEL", DialogLook.Negative, 114f, 60f, 96f, 40f, 18f);
        return root;
    }
}
