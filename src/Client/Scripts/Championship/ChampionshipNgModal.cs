/*
 * Builds the notice shown when a team breaks the championship's rules. Build assembles the object
 * tree in code and keeps the message text and the three buttons in the view's properties.
 * ChampionshipNgModalController opens it by the same template name, sends both close buttons to
 * one handler and the team button to another that closes first and then runs the opener's
 * callback.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The not-allowed notice's view: the message, the header's close, a close and a team button.</summary>
public sealed class ChampionshipNgModal : Behaviour
{
    public const string TemplateName = "UI/Championship/ChampionshipNgModal";

    public vlText? NgText { get; set; }
    public vlButton? CloseButton { get; set; }
    public vlButton? HeaderCloseButton { get; set; }
    public vlButton? DeckButton { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("ChampionshipNgModal");
        var view = root.AddComponent<ChampionshipNgModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(480f, 420f));
        var top = new Vector2(0.5f, 1f);
        DialogLook.Text(UILayout.Place("Title", panel, top, top, new Vector2(0f, -40f), new Vector2(360f, 40f)), 26f, TextAnchor.MiddleCenter, DialogLook.Ink, "CHAMPIONSHIP_NG_MODAL_TITLE");
        view.HeaderCloseButton = DialogLook.CloseButton(panel);
        // The keyed text is a fallback: the controller overwrites NgText only when its parameter
        // carries a message.
        view.NgText = DialogLook.Text(UILayout.Place("NgText", panel, ChampionshipLook.Centre, ChampionshipLook.Centre, new Vector2(0f, 20f), new Vector2(420f, 220f)),
            20f, TextAnchor.MiddleCenter, DialogLook.Ink, "CHAMPIONSHIP_NG_MODAL_MESSAGE");
        var bottom = new Vector2(0.5f, 0f);
        // Offsets of -110 and 110 set the two 200-wide buttons 220 apart, leaving a gap of 20.
        view.CloseButton = DialogLook.Button("CloseButton", panel, "COMMON_BUTTON_CLOSE", DialogLook.Negative, bottom, new Vector2(-110f, 50f), new Vector2(200f, 60f));
        view.DeckButton = DialogLook.Button("DeckButton", panel, "CHAMPIONSHIP_NG_MODAL_DECK_BUTTON", DialogLook.Positive, bottom, new Vector2(110f, 50f), new Vector2(200f, 60f));
        return root;
    }
}
