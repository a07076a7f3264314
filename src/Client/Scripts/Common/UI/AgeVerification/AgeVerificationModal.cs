/*
 * Builds the birth-date dialog's layout in code and hands its parts to
 * AgeVerificationModalController through small typed holders. Build makes two panels under one
 * root: the first carries the date entry and the check, laid over the same area, and the second
 * the completion message. Before and After fill the first panel, with Field, Number and Label
 * making the single widgets. No input is handled here: the controller attaches the listeners and
 * switches the Base objects on and off. The check and the completion panel start inactive, so a
 * fresh build shows the date entry.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The age check's view: the date entry (year, month, day and a register button), the check of
/// the entered date with the purchase limit of its age group, a confirming toggle, revise and
/// register buttons, and the view shown once the date is registered.
/// </summary>
public sealed class AgeVerificationModal : Behaviour
{
    public const string TemplateName = "UI/XD/AgeVerificationModal";

    /// <summary>
    /// Serves as both anchors of a placed object, so x counts from the middle of the parent and a
    /// negative y goes down from its top edge.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>
    /// Null until Build assigns it, so the controller tests it before wiring or switching anything.
    /// </summary>
    public AgeVerificationView? Verification { get; private set; }

    public AgeVerificationCompleteView? Complete { get; private set; }

    /// <summary>The date entry and its check, with the close button.</summary>
    public sealed class AgeVerificationView
    {
        public required SceneObject Base { get; init; }

        public required BeforeInputView BeforeInputView { get; init; }

        public required AfterInputView AfterInputView { get; init; }

        public required vlButton CloseButton { get; init; }
    }

    public sealed class BeforeInputView
    {
        public required SceneObject Base { get; init; }

        public required vlInputField YearInputField { get; init; }

        public required vlInputField MonthInputField { get; init; }

        public required vlInputField DayInputField { get; init; }

        public required vlButton RegisterButton { get; init; }
    }

    public sealed class AfterInputView
    {
        public required SceneObject Base { get; init; }

        public required vlText YearNumberText { get; init; }

        public required vlText MonthNumberText { get; init; }

        public required vlText DayNumberText { get; init; }

        /// <summary>One label per age group, youngest first.</summary>
        public required IReadOnlyList<vlText> PurchaseLimitTexts { get; init; }

        /// <summary>
        /// Gates this view's RegisterButton: the controller copies IsOn to the button's
        /// Interactable.
        /// </summary>
        public required vlToggle CheckToggle { get; init; }

        public required vlButton ReviseButton { get; init; }

        public required vlButton RegisterButton { get; init; }
    }

    public sealed class AgeVerificationCompleteView
    {
        public required SceneObject Base { get; init; }

        public required vlButton OkButton { get; init; }
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("AgeVerificationModal");
        var view = root.AddComponent<AgeVerificationModal>();
        var verification = DialogLook.DialogPanel(root, new Vector2(500f, 560f));
        verification.Name = "AgeVerificationView";
        Label(verification, "Title", -50f, 26f, "AGE_VERIFICATION_TITLE");
        view.Verification = new AgeVerificationView
        {
            Base = verification,
            BeforeInputView = Before(verification),
            AfterInputView = After(verification),
            CloseButton = DialogLook.CloseButton(verification),
        };
        var complete = DialogLook.DialogPanel(root, new Vector2(460f, 300f));
        complete.Name = "AgeVerificationCompleteView";
        Label(complete, "Message", -100f, 22f, "AGE_VERIFICATION_COMPLETE_MESSAGE");
        view.Complete = new AgeVerificationCompleteView
        {
            Base = complete,
            OkButton = DialogLook.Button("OkButton", complete, "COMMON_BUTTON_OK", DialogLook.Positive, new Vector2(0.5f, 0f), new Vector2(0f, 56f), new Vector2(220f, 64f)),
        };
        // Shares the root with the entry panel, so it stays hidden until the controller's SetView
        // swaps the two.
        complete.SetActive(false);
        return root;
    }

    private static BeforeInputView Before(SceneObject panel)
    {
        // Stretched over the whole panel, as the check view is, so offsets count from the panel's
        // edges. The two views overlap, and only one should be active at a time.
        var part = UILayout.Stretched("BeforeInputView", panel);
        Label(part, "Guide", -120f, 20f, "AGE_VERIFICATION_INPUT_MESSAGE");
        return new BeforeInputView
        {
            Base = part,
            YearInputField = Field(part, "YearInputField", -120f, 4),
            MonthInputField = Field(part, "MonthInputField", 40f, 2),
            DayInputField = Field(part, "DayInputField", 150f, 2),
            RegisterButton = DialogLook.Button("RegisterButton", part, "AGE_VERIFICATION_REGISTER", DialogLook.Positive, new Vector2(0.5f, 0f), new Vector2(0f, 56f), new Vector2(240f, 64f)),
        };
    }

    private static AfterInputView After(SceneObject panel)
    {
        var part = UILayout.Stretched("AfterInputView", panel);
        // The three x offsets repeat those of the entry fields, so each number stands in the
        // column where it was typed.
        var year = Number(part, "YearNumberText", -120f);
        var month = Number(part, "MonthNumberText", 40f);
        var day = Number(part, "DayNumberText", 150f);
        // The order must follow AgeType, since the controller compares a label's index with the
        // enum value: index 1 is FROM_16_TO_18. Reordering only one of them would show the wrong
        // limit.
        string[] limits = ["AGE_VERIFICATION_LIMIT_UNDER_16", "AGE_VERIFICATION_LIMIT_16_TO_18", "AGE_VERIFICATION_LIMIT_OVER_18"];
        // The labels lie on the same spot, and the controller leaves one active. ToList creates
        // them now; a lazy query would create new labels at each enumeration.
        var texts = limits.Select((key, i) => Label(part, "PurchaseLimitText" + i, -230f, 20f, key)).ToList();
        var toggleObject = UILayout.Place("CheckToggle", part, Top, Top, new Vector2(0f, -320f), new Vector2(360f, 48f));
        // A clear image gives the full 360 by 48 area a graphic to touch. Box, check and caption
        // give up their raycasts, so the touch lands on the toggle's own object.
        toggleObject.AddComponent<Image>().Color = Color.Clear;
        var box = UILayout.Place("Box", toggleObject, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(36f, 36f));
        DialogLook.Fill(box, DialogLook.Frame).RaycastTarget = false;
        // With stretched anchors the size is added to the parent's: 36 - 10 leaves a mark of 26 by
        // 26, with a margin of 5 on each side.
        var check = UILayout.Place("Check", box, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-10f, -10f));
        DialogLook.Fill(check, DialogLook.Positive).RaycastTarget = false;
        check.SetActive(false);
        var toggle = toggleObject.AddComponent<vlToggle>();
        toggle.ToggleType = vlToggle.Type.Object;
        toggle.toggleObjectOn = check;
        // The width is 360 - 60 = 300, moved 30 to the right, so the caption starts at 60, clear
        // of the box, which ends at 24 + 18 = 42.
        var caption = DialogLook.Text(UILayout.Place("Text", toggleObject, Vector2.Zero, Vector2.One, new Vector2(30f, 0f), new Vector2(-60f, 0f)), 18f, TextAnchor.MiddleLeft, DialogLook.Ink, "AGE_VERIFICATION_CHECK");
        caption.Label.RaycastTarget = false;
        var bottom = new Vector2(0.5f, 0f);
        part.SetActive(false);
        return new AfterInputView
        {
            Base = part,
            YearNumberText = year,
            MonthNumberText = month,
            DayNumberText = day,
            PurchaseLimitTexts = texts,
            CheckToggle = toggle,
            ReviseButton = DialogLook.Button("ReviseButton", part, "AGE_VERIFICATION_REVISE", DialogLook.Negative, bottom, new Vector2(-115f, 56f), new Vector2(200f, 64f)),
            RegisterButton = DialogLook.Button("RegisterButton", part, "AGE_VERIFICATION_REGISTER", DialogLook.Positive, bottom, new Vector2(115f, 56f), new Vector2(200f, 64f)),
        };
    }

    private static vlInputField Field(SceneObject part, string name, float x, int characterLimit)
    {
        // The character limit also picks the width: 4 gives 140, anything else 90. Around the
        // centres -120, 40 and 150 the fields span -190 to -50, -5 to 85 and 105 to 195, so they
        // don't touch.
        var box = UILayout.Place(name, part, Top, Top, new Vector2(x, -200f), new Vector2(characterLimit == 4 ? 140f : 90f, 56f));
        DialogLook.Fill(box, DialogLook.Frame);
        DialogLook.Fill(UILayout.Place("Inner", box, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-6f, -6f)), DialogLook.Field).RaycastTarget = false;
        var field = box.AddComponent<vlInputField>();
        var text = DialogLook.Text(UILayout.Place("Text", box, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-16f, 0f)), 28f, TextAnchor.MiddleCenter, DialogLook.Ink).Label;
        // Typed characters stay on one line and are shown literally instead of being read as
        // markup.
        text.Wrap = false;
        text.RichText = false;
        // Takes the same rectangle as the text, so caret and characters share one area; a change
        // to one inset needs the same change to the other.
        var caret = UILayout.Place("Caret", box, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-16f, 0f)).AddComponent<InputCaret>();
        caret.Color = DialogLook.Ink;
        caret.RaycastTarget = false;
        field.TextComponent = text;
        field.CharacterLimit = characterLimit;
        // This and the limit only narrow what can be typed. The ranges are enforced by the
        // controller's Clamp when editing ends.
        field.ContentType = ContentType.IntegerNumber;
        return field;
    }

    /// <summary>
    /// Made without a text key, because the controller writes the digits each time the check view
    /// opens.
    /// </summary>
    private static vlText Number(SceneObject part, string name, float x) =>
        DialogLook.Text(UILayout.Place(name, part, Top, Top, new Vector2(x, -150f), new Vector2(120f, 56f)), 30f, TextAnchor.MiddleCenter, DialogLook.Ink);

    /// <summary>
    /// Places a centred, translated line whose y is its offset from the parent's top. It takes no
    /// raycasts, so it can't catch touches meant for a control it overlaps.
    /// </summary>
    private static vlText Label(SceneObject part, string name, float y, float size, string key)
    {
        var text = DialogLook.Text(UILayout.Place(name, part, Top, Top, new Vector2(0f, y), new Vector2(440f, 60f)), size, TextAnchor.MiddleCenter, DialogLook.Ink, key);
        text.Label.RaycastTarget = false;
        return text;
    }
}
