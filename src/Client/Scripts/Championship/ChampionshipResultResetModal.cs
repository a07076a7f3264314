/*
 * Builds the reset dialog's widgets in code and keeps them in properties of the view placed on the
 * root. ChampionshipResultResetModalController names the same template, then sets the texts and
 * attaches the click handlers, so the buttons are created here with empty captions.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The record reset's view: title, the price and resets left, the reset button with its price, and close.</summary>
public sealed class ChampionshipResultResetModal : Behaviour
{
    public const string TemplateName = "UI/XD/ChampionshipResultResetModal";

    public vlText? TitleText { get; set; }
    public vlText? ContentsText { get; set; }
    public vlButton? CloseButton { get; set; }
    public vlText? CloseText { get; set; }
    public vlButton? ResetButton { get; set; }
    public vlText? UTNumberText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("ChampionshipResultResetModal");
        var view = root.AddComponent<ChampionshipResultResetModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(480f, 420f));
        // Top centre in 0 to 1 coordinates, so the title's y of -40 moves it down into the panel.
        var top = new Vector2(0.5f, 1f);
        view.TitleText = DialogLook.Text(UILayout.Place("TitleText", panel, top, top, new Vector2(0f, -40f), new Vector2(420f, 40f)), 24f, TextAnchor.MiddleCenter, DialogLook.Ink);
        view.ContentsText = DialogLook.Text(UILayout.Place("ContentsText", panel, ChampionshipLook.Centre, ChampionshipLook.Centre, new Vector2(0f, 20f), new Vector2(420f, 200f)),
            20f, TextAnchor.MiddleCenter, DialogLook.Ink);
        var bottom = new Vector2(0.5f, 0f);
        // Both buttons are 200 wide with x offsets 220 apart, which leaves a gap of 20 between
        // them.
        view.CloseButton = DialogLook.Button("CloseButton", panel, "", DialogLook.Negative, bottom, new Vector2(-110f, 50f), new Vector2(200f, 60f));
        view.CloseText = view.CloseButton.GetComponentInChildren<vlText>();
        view.ResetButton = DialogLook.Button("ResetButton", panel, "", DialogLook.Positive, bottom, new Vector2(110f, 50f), new Vector2(200f, 60f));
        view.UTNumberText = view.ResetButton.GetComponentInChildren<vlText>();
        // Needs a vlText under the reset button: a null would throw here, while the controller
        // merely skips a null CloseText.
        view.UTNumberText!.Label.FontSize = 20f;
        return root;
    }
}
