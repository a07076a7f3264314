/*
 * Builds the scene tree of the passive re-roll modal and exposes its parts to
 * ReRollPassiveSkillSelectModalController, which does the drawing and the actions. Build stores
 * the texts, the animator and the window holders on the component directly, while Awake looks up
 * the buttons and the reset states by path, so the names given in Build and the paths in Awake
 * have to match. The reset states start inactive and the over-maximum mark hidden, until the
 * controller's UpdateView picks what to show.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The re-roll select modal's view: a window holder per passive slot, the re-roll count with its over-maximum mark, the reset button in its three states, cancel and the list of possible passives.</summary>
public sealed class ReRollPassiveSkillSelectModal : Behaviour
{
    public const string TemplateName = "UI/XD/ReRollPassiveSkillSelectModal";

    private const float Width = 520f;
    private const float Height = 760f;

    /// <summary>The reset button and its normal, shortage and zero states with their group alphas.</summary>
    public sealed record EnableButton(vlButton? Button, SceneObject? Nomal, SceneObject? Shortage, SceneObject? Zero, CanvasGroup? NomalImage, CanvasGroup? ShortageImage, CanvasGroup? ZeroImage);

    public EnableButton ResetButton { get; private set; } = new(null, null, null, null, null, null, null);

    public vlButton? CancelButton { get; private set; }

    public vlButton? InfoButton { get; private set; }

    public vlText? ReRollNumberText { get; set; }

    public vlText? ReRollNumberPlus { get; set; }

    public ViewAnimator? ModalAnimator { get; set; }

    public List<Transform> PassiveSkillWindow { get; } = [];

    public CanvasGroup? canvasGroup { get; set; }

    protected override void Awake()
    {
        var panel = Transform.Find("Panel");
        // A missing panel or child gives null here instead of an exception, and the controller's
        // state switching skips null parts.
        SceneObject? State(string path) => panel?.Find(path)?.SceneObject;
        var nomal = State("ResetButton/Normal");
        var shortage = State("ResetButton/Shortage");
        var zero = State("ResetButton/Zero");
        ResetButton = new EnableButton(panel?.Find("ResetButton")?.GetComponent<vlButton>(), nomal, shortage, zero,
            nomal?.GetComponent<CanvasGroup>(), shortage?.GetComponent<CanvasGroup>(), zero?.GetComponent<CanvasGroup>());
        CancelButton = panel?.Find("ButtonGroup/CancelButton")?.GetComponent<vlButton>();
        InfoButton = panel?.Find("ButtonGroup/PassiveListButton")?.GetComponent<vlButton>();
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = EndStateModal.Root("ReRollPassiveSkillSelectModal", out var animator);
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        EndStateModal.Fadeable(panel);
        var view = root.AddComponent<ReRollPassiveSkillSelectModal>();
        view.ModalAnimator = animator;
        view.canvasGroup = panel.GetComponent<CanvasGroup>();
        Label(Box("Title", panel, 20f, 16f, Width - 40f, 40f), 24f, DialogLook.Ink, TextAnchor.MiddleCenter, "REROLL_SELECT_TITLE");
        // A window is centred on its holder.
        for (var i = 0; i < 2; i++) view.PassiveSkillWindow.Add(Point($"PassiveSkillWindow{i + 1}", panel, 133f + i * 254f, 276f).Transform);
        Label(Box("CountCaption", panel, 24f, 506f, 180f, 44f), 18f, DialogLook.Ink, TextAnchor.MiddleLeft, "REROLL_COUNT_TEXT");
        view.ReRollNumberText = Label(Box("ReRollNumberText", panel, 200f, 506f, 90f, 44f), 26f, Color.White, TextAnchor.MiddleRight);
        // The plate is created after the text, so it is moved to the text's sibling index; that
        // puts it before the text, and the number is drawn over it.
        DialogLook.Fill(Box("CountPlate", panel, 196f, 508f, 98f, 40f), Strip).Transform.SetSiblingIndex(view.ReRollNumberText.Transform.GetSiblingIndex());
        // The controller also reads this label's colour: SetCount gives it to a count above the
        // maximum and ReRollReset passes it to the confirmation, so recolouring the mark recolours
        // those numbers too.
        view.ReRollNumberPlus = Label(Box("ReRollNumberPlus", panel, 296f, 506f, 30f, 44f), 24f, Chosen, TextAnchor.MiddleLeft);
        view.ReRollNumberPlus.Label.Text = "+";
        view.ReRollNumberPlus.SceneObject.SetActive(false);
        var reset = Box("ResetButton", panel, 340f, 502f, 160f, 52f);
        // The state fills take no raycasts, so this clear image gives the button its touch area
        // whichever state is showing.
        reset.AddComponent<Image>().Color = Color.Clear;
        reset.AddComponent<vlButton>();
        ResetState(reset, "Normal", DialogLook.Positive, "REROLL_RESET_BUTTON");
        ResetState(reset, "Shortage", Shortage.WithAlpha(1f), "REROLL_RESET_BUTTON");
        ResetState(reset, "Zero", DialogLook.Negative, "REROLL_RESET_BUTTON");
        var group = Box("ButtonGroup", panel, 20f, 680f, Width - 40f, 60f);
        Button("CancelButton", group, "COMMON_BUTTON_CANCEL", DialogLook.Negative, 0f, 0f, 230f, 60f, 20f);
        // Right-aligned in the 480-wide group: 520 - 40 - 230 = 250, which leaves 20 between it
        // and the cancel button ending at 230.
        Button("PassiveListButton", group, "REROLL_PASSIVE_LIST_BUTTON", Tab, Width - 40f - 230f, 0f, 230f, 60f, 20f);
        return root;
    }

    /// <summary>
    /// Adds one look of the reset button, stretched over it and inactive. Its CanvasGroup is what
    /// the controller fades, so the fill and the label change alpha together.
    /// </summary>
    private static void ResetState(SceneObject button, string name, Color color, string key)
    {
        var state = UILayout.Stretched(name, button);
        DialogLook.Fill(state, color).RaycastTarget = false;
        state.AddComponent<CanvasGroup>();
        Label(UILayout.Stretched("Text", state), 18f, Color.White, TextAnchor.MiddleCenter, key);
        state.SetActive(false);
    }
}
