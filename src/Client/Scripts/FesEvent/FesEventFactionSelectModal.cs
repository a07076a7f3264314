/*
 * Lays out the faction choice dialog in code: Build, registered under TemplateName, creates the
 * panel, texts and buttons on a new root and stores the references in the view component. It holds
 * no choice logic; FesEventFactionSelectModalController fills in the texts, decides which join
 * buttons appear and listens for the clicks. The two join lists run in parallel, so index i means
 * the same button in both.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The faction choice's view: title, explanation, prompt, four join buttons with their labels, close.</summary>
public sealed class FesEventFactionSelectModal : Behaviour
{
    public const string TemplateName = "UI/XD/FesEventFactionSelectModal";
    public const int JoinButtons = 4;

    public vlText? _titleText { get; set; }
    public vlText? _explanationText { get; set; }
    public vlText? _joinSelectText { get; set; }
    public List<vlButton> _joinButton { get; } = [];
    public List<vlText> _joinButtonText { get; } = [];
    public vlButton? _closeButton { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("FesEventFactionSelectModal");
        var view = root.AddComponent<FesEventFactionSelectModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(500f, 640f));
        var top = new Vector2(0.5f, 1f);
        view._titleText = DialogLook.Text(UILayout.Place("TitleText", panel, top, top, new Vector2(0f, -40f), new Vector2(400f, 44f)), 28f, TextAnchor.MiddleCenter, DialogLook.Ink, "FES_EVENT_FACTION_SELECT_TITLE");
        view._explanationText = DialogLook.Text(UILayout.Place("ExplanationText", panel, top, top, new Vector2(0f, -110f), new Vector2(440f, 80f)), 17f, TextAnchor.MiddleCenter, DialogLook.Ink);
        view._joinSelectText = DialogLook.Text(UILayout.Place("JoinSelectText", panel, top, top, new Vector2(0f, -170f), new Vector2(440f, 36f)), 19f, TextAnchor.MiddleCenter, DialogLook.Frame);
        for (var i = 0; i < JoinButtons; i++)
        {
            // Buttons step down by 76 from -240, so the four sit at -240, -316, -392 and -468; at
            // a height of 62 that leaves a gap of 14.
            var button = DialogLook.Button("JoinButton" + i, panel, "", DialogLook.Positive, top, new Vector2(0f, -240f - 76f * i), new Vector2(320f, 62f));
            view._joinButton.Add(button);
            view._joinButtonText.Add(button.GetComponentInChildren<vlText>()!);
            // Hidden until the controller finds a faction for this index; a festival with two
            // factions leaves the last two buttons unseen.
            button.SceneObject.SetActive(false);
        }
        view._closeButton = DialogLook.CloseButton(panel);
        return root;
    }
}
