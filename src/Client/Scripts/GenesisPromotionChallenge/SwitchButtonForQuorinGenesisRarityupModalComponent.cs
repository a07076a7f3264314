/*
 * Holds the view of the two-price button and the template it is made from. Build lays out the
 * objects and adds the clips; Awake then finds the parts by name and exposes them to the
 * controller. The names are the contract between the two: renaming a child in Build without
 * changing Awake leaves the matching property null. The controller in turn plays the clips by the
 * names Build gives them.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The two-price challenge button's view: two buttons in one place ("OpenButton1", "OpenButton2"), each
/// with its price icon, price and text; the anchor of the inner switch, the G-coin note, the anchor of
/// the cost pop-up, and the "Open1" and "Open2" clips that bring one of them forward.
/// </summary>
public sealed class SwitchButtonForQuorinGenesisRarityupModalComponent : Behaviour
{
    public const string TemplateName = "UI/GenesisPromotionChallenge/SwitchButtonForQuorinGenesisRarityupModalComponent";

    public static readonly Color Orange = Color.FromHex("#F77F00");

    /// <summary>One of the two buttons.</summary>
    public sealed class OpenButtonBase
    {
        public SceneObject? Base { get; init; }

        public vlButton? Button { get; init; }

        public Image? ButtonImage { get; init; }

        public Transform? ItemIcon { get; init; }

        public vlText? CostText { get; init; }

        public vlText? ButtonText { get; init; }
    }

    /// <summary>
    /// May be null; the controller then changes the shown button at once, without a clip.
    /// </summary>
    public ViewAnimator? SwitchButtonAnimator { get; private set; }

    public Transform? SwitchButtonParent { get; private set; }

    /// <summary>
    /// The position is the slot number: entry 0 is "OpenButton1" with the first price, entry 1 is
    /// "OpenButton2" with the second.
    /// </summary>
    public IReadOnlyList<OpenButtonBase> OpenButtonList { get; private set; } = [];

    public vlText? GcoinCautionText { get; private set; }

    public Transform? ConfirmationViewPos { get; private set; }

    /// <summary>The button face of the normal challenge.</summary>
    public Color OrangeSprite { get; set; } = Orange;

    /// <summary>
    /// Collects the parts by child name. A button that is not found still gets an entry with null
    /// members, so the list keeps two entries and the slot numbers stay right.
    /// </summary>
    protected override void Awake()
    {
        SwitchButtonAnimator = GetComponent<ViewAnimator>();
        SwitchButtonParent = Transform.Find("SwitchButtonParent");
        GcoinCautionText = Transform.Find("GcoinCautionText")?.GetComponent<vlText>();
        ConfirmationViewPos = Transform.Find("ConfirmationViewPos");
        OpenButtonList = [.. new[] { "OpenButton1", "OpenButton2" }.Select(name =>
        {
            var root = Transform.Find(name);
            return new OpenButtonBase
            {
                Base = root?.SceneObject,
                Button = root?.GetComponent<vlButton>(),
                ButtonImage = root?.GetComponent<Image>(),
                ItemIcon = root?.Find("ItemIcon"),
                CostText = root?.Find("CostText")?.GetComponent<vlText>(),
                ButtonText = root?.Find("ButtonText")?.GetComponent<vlText>(),
            };
        })];
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var root = UILayout.Place("SwitchButtonForQuorinGenesisRarityupModalComponent", null, centre, centre, Vector2.Zero, new Vector2(230f, 110f));
        var animator = root.AddComponent<ViewAnimator>();
        root.AddComponent<SwitchButtonForQuorinGenesisRarityupModalComponent>();
        foreach (var name in new[] { "OpenButton1", "OpenButton2" })
        {
            // Both buttons get the same position and size, so they lie on top of each other until
            // the controller activates just one.
            var button = Button(name, root, "", DialogLook.Positive, 0f, 0f, 180f, 80f, 18f);
            // The helper's label object is named "Text", but Awake looks for "ButtonText"; without
            // the new name the controller could not set the caption.
            button.Transform.Find("Text")!.SceneObject.Name = "ButtonText";
            button.GetComponentInChildren<Label>()!.Alignment = TextAnchor.UpperCenter;
            Box("ItemIcon", button.SceneObject, 20f, 40f, 32f, 32f).Transform.LocalScale = new Vector3(0.3f);
            Label(Box("CostText", button.SceneObject, 60f, 40f, 110f, 34f), 20f, Color.White, TextAnchor.MiddleLeft);
            // Derives the clip name from the button's name: "OpenButton1" gives "Open1", the name
            // that the controller's SwitchCallback plays.
            var clip = animator.AddClip(new ViewAnimationClip(name.Replace("OpenButton", "Open", StringComparison.Ordinal), "switch") { IgnoreTimeScale = true });
            // The button grows from 0.8 to full size in 0.15 seconds. The clip changes the scale
            // only; which button is active is set by the controller.
            clip.Track(name, AnimatedProperty.LocalScale).Key(0f, new Vector3(0.8f)).Key(0.15f, Vector3.One, Ease.OutBack);
        }
        Box("SwitchButtonParent", root, 184f, 16f, 46f, 46f);
        Label(Box("GcoinCautionText", root, 0f, 84f, 230f, 24f), 14f, DialogLook.Ink, TextAnchor.MiddleLeft, "QUORIN_GENESIS_RARITY_UP_MODAL_GCOIN_NOTE_TEXT");
        Point("ConfirmationViewPos", root, 90f, -10f);
        return root;
    }
}
