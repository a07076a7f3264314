/*
 * Builds the passive-skill window and gives its controller typed access to the parts. Build
 * creates the tree with the re-roll, keep and take buttons hidden, and Awake resolves the parts by
 * path, so the names in both must match. Each re-roll button exists as a Normal and a Disable
 * variant in the same place, and the controller shows one of the two. The Attention clip is
 * attached to the buttons that may draw the eye and is played from outside by its name.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Quorin.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The view of a passive-skill window: title, icon, level, name and description, the guide line of the
/// re-roll, the mark of the passive the unit has now, a white flash over the plate, and the re-roll
/// (token and ticket, each enabled or disabled), keep and take buttons, found by their paths.
/// </summary>
public sealed class PassiveSkillWindow : Behaviour
{
    public const string TemplateName = "UI/Common/PassiveSkillWindow";
    public const string AttentionClip = "Attention";

    private const float Width = 240f;
    private const float Height = 420f;

    /// <summary>A button of the window: its button, rectangle, cost label and attention animation.</summary>
    public sealed record EnableButton(vlButton? Button, RectTransform? Rect, vlText? CostNumberText, ViewAnimator? ReRollButtonAnimation)
    {
        /// <summary>
        /// Reads the button's own active flag, the one SetActive writes; a button that was not
        /// found counts as not shown.
        /// </summary>
        public bool IsShown => Button != null && Button.SceneObject.ActiveSelf;

        public void SetActive(bool active) => Button?.SceneObject.SetActive(active);
    }

    public vlText? TitleText { get; private set; }

    public PassiveIcon? Icon { get; private set; }

    public vlText? LvText { get; private set; }

    public vlText? SkillNameText { get; private set; }

    public vlText? DetailText { get; private set; }

    public SceneObject? RerollGuidText { get; private set; }

    public SceneObject? EquipFlag { get; private set; }

    public Image? Effect { get; private set; }

    public Image? Plate { get; private set; }

    public TapHost? EffectEventTrigger { get; private set; }

    /// <summary>
    /// The button properties start as records of nulls, so code that runs before Awake meets hidden
    /// buttons and no null record.
    /// </summary>
    public EnableButton ReRollButton { get; private set; } = new(null, null, null, null);

    public EnableButton ReRollDisableButton { get; private set; } = new(null, null, null, null);

    public EnableButton RerollTicketButton { get; private set; } = new(null, null, null, null);

    public EnableButton RerollTicketDisableButton { get; private set; } = new(null, null, null, null);

    public EnableButton KeepButton { get; private set; } = new(null, null, null, null);

    public EnableButton GetButton { get; private set; } = new(null, null, null, null);

    /// <summary>
    /// The list is put together anew at each read, so it follows the records that Awake assigns.
    /// </summary>
    public IEnumerable<EnableButton> Buttons => [ReRollButton, ReRollDisableButton, RerollTicketButton, RerollTicketDisableButton, KeepButton, GetButton];

    /// <summary>
    /// A path that leads nowhere gives null instead of an exception, and the controller skips such
    /// parts.
    /// </summary>
    protected override void Awake()
    {
        vlText? Text(string path) => Transform.Find(path)?.GetComponent<vlText>();
        EnableButton Find(string path, string? cost, bool animated)
        {
            var at = Transform.Find(path);
            // Keep and take pass no cost path and get a null cost label; the Disable variants pass
            // animated as false, as RerollPair gives them no animator.
            return new EnableButton(at?.GetComponent<vlButton>(), at as RectTransform, cost is null ? null : Text(cost), animated ? at?.GetComponent<ViewAnimator>() : null);
        }
        TitleText = Text("TitleText");
        Icon = Transform.Find("PassiveIcon")?.GetComponent<PassiveIcon>();
        LvText = Text("LvText");
        SkillNameText = Text("SkillNameText");
        DetailText = Text("DetailText");
        // The guide and the flag are kept as whole objects, because the controller switches them
        // on and off and does not change their text.
        RerollGuidText = Transform.Find("RerollGuidText")?.SceneObject;
        EquipFlag = Transform.Find("EquipFlag")?.SceneObject;
        Plate = Transform.Find("Plate")?.GetComponent<Image>();
        Effect = Transform.Find("Effect")?.GetComponent<Image>();
        EffectEventTrigger = Transform.Find("Effect")?.GetComponent<TapHost>();
        // The record is bound to the Normal child, not to the pair around it. The pair stays
        // active, and hiding a button means hiding its variant.
        ReRollButton = Find("ReRollButton_UCoin/Normal", "ReRollButton_UCoin/Normal/Content/NumberText", true);
        ReRollDisableButton = Find("ReRollButton_UCoin/Disable", "ReRollButton_UCoin/Disable/Content/NumberText", false);
        RerollTicketButton = Find("ReRollButton_Ticket/Normal", "ReRollButton_Ticket/Normal/Content/NumberText", true);
        RerollTicketDisableButton = Find("ReRollButton_Ticket/Disable", "ReRollButton_Ticket/Disable/Content/NumberText", false);
        KeepButton = Find("ReRollSelectDispButtons/KeepButton", null, true);
        GetButton = Find("ReRollSelectDispButtons/GetButton", null, true);
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = Box("PassiveSkillWindow", null, 0f, 0f, Width, Height);
        root.AddComponent<PassiveSkillWindow>();
        var plate = Box("Plate", root, 0f, 0f, Width, Height);
        DialogLook.Fill(plate, Strip);
        Label(Box("TitleText", root, 10f, 8f, Width - 20f, 30f), 18f, Selection);
        var icon = Box("PassiveIcon", root, Width / 2f - 32f, 44f, 64f, 64f);
        var passive = icon.AddComponent<PassiveIcon>();
        passive.Icon = icon.AddComponent<Image>();
        // Switched off until an icon is there, so the window does not open with a blank square.
        passive.Icon.Enabled = false;
        Label(Box("LvText", root, 10f, 112f, Width - 20f, 24f), 16f, Chosen);
        Label(Box("SkillNameText", root, 10f, 138f, Width - 20f, 28f), 17f, Color.White);
        Label(Box("DetailText", root, 12f, 170f, Width - 24f, 110f), 14f, Color.White, TextAnchor.UpperLeft).Label.Wrap = true;
        var guide = Label(Box("RerollGuidText", root, 10f, 282f, Width - 20f, 24f), 13f, Color.White.WithAlpha(0.7f), TextAnchor.MiddleCenter, "REROLL_GUIDE_TEXT");
        // Hidden at first; the controller turns the guide on in the ReRoll mode.
        guide.SceneObject.SetActive(false);
        var flag = Box("EquipFlag", root, Width - 70f, 8f, 60f, 22f);
        DialogLook.Fill(flag, Chosen);
        Label(UILayout.Stretched("Text", flag), 12f, Color.White, TextAnchor.MiddleCenter, "REROLL_EQUIPPED");
        flag.SetActive(false);
        // The pairs are 106 wide: the first covers 10 to 116 and the second 124 to 230, with 8
        // between them and 10 left at the edge of the 240 window.
        RerollPair(root, "ReRollButton_UCoin", 10f, "REROLL_BUTTON_TOKEN");
        RerollPair(root, "ReRollButton_Ticket", 124f, "REROLL_BUTTON_TICKET");
        var select = Box("ReRollSelectDispButtons", root, 0f, 350f, Width, 60f);
        // Keep and take fill the same rectangle, so at most one of them may be shown at a time.
        // Their row also lies on the re-roll pairs, both starting at 350, which is why the mode
        // decides which buttons appear.
        Attention(Button("KeepButton", select, "REROLL_BUTTON_KEEP", DialogLook.Negative, 20f, 4f, Width - 40f, 52f, 18f).SceneObject).SceneObject.SetActive(false);
        Attention(Button("GetButton", select, "REROLL_BUTTON_GET", DialogLook.Positive, 20f, 4f, Width - 40f, 52f, 18f).SceneObject).SceneObject.SetActive(false);
        // The flash is stretched over the window as its last child.
        var effect = UILayout.Stretched("Effect", root);
        var flash = effect.AddComponent<Image>();
        flash.Color = Color.White.WithAlpha(0f);
        // An invisible image would still catch taps; with this off, they reach the buttons beneath
        // until the controller arms the flash.
        flash.RaycastTarget = false;
        effect.AddComponent<TapHost>();
        return root;
    }

    /// <summary>
    /// Makes both variants of one re-roll button in the same rectangle and hides them, so the
    /// window shows no re-roll button until the controller picks a variant. They differ in colour
    /// and in the attention animator, which the Disable variant lacks.
    /// </summary>
    private static void RerollPair(SceneObject root, string name, float x, string key)
    {
        var pair = Box(name, root, x, 350f, 106f, 60f);
        foreach (var (state, color, animated) in new[] { ("Normal", DialogLook.Positive, true), ("Disable", DialogLook.Negative, false) })
        {
            var button = Button(state, pair, key, color, 0f, 0f, 106f, 60f, 14f);
            // Relies on the button having a child named "Text". The caption is shifted by 12 to
            // leave the lower part, 30 to 58 of the height of 60, to the cost.
            var label = button.Transform.Find("Text")!;
            label.SceneObject.RectTransform!.AnchoredPosition = new Vector2(0f, 12f);
            var content = Box("Content", button.SceneObject, 0f, 30f, 106f, 28f);
            // The dash is what the player sees when the controller is given a cost of -1 and
            // leaves the label alone.
            Label(Box("NumberText", content, 0f, 0f, 106f, 28f), 16f, Color.White).Label.Text = "-";
            if (animated) Attention(button.SceneObject);
            button.SceneObject.SetActive(false);
        }
    }

    /// <summary>The attention animation: a short swell of the button.</summary>
    private static ViewAnimator Attention(SceneObject button)
    {
        var animator = button.AddComponent<ViewAnimator>();
        var clip = animator.AddClip(new ViewAnimationClip(AttentionClip, AttentionClip));
        // The scale goes from 1 to 1.08 at 0.15 s and back to 1 at 0.3 s, so a button 106 wide
        // swells to about 114.5 and ends in its own size.
        clip.Track("", AnimatedProperty.LocalScale).Key(0f, Vector3.One).Key(0.15f, new Vector3(1.08f), Ease.OutQuad).Key(0.3f, Vector3.One, Ease.InQuad);
        return animator;
    }
}
