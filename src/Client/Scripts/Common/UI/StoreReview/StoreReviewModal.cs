/*
 * Builds the star-rating dialog and gives its controller access to the parts. Build creates the
 * scene objects and fills the two star lists directly, while Awake finds the texts and the two
 * lower buttons by path. The object names in Build and the paths in Awake must therefore stay in
 * step. Texts, click handlers and the lit state of the stars are left to
 * StoreReviewModalController.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The star-rating dialog's view: title, text, five star buttons with their lit images, cancel and OK.</summary>
public sealed class StoreReviewModal : Behaviour
{
    public const string TemplateName = "UI/XD/StoreReviewModal";
    public const int StarCount = 5;
    private static readonly Color Star = Color.FromHex("#F2B705");

    private readonly LayoutPathCache uiCache = new();

    public vlText? TitleText { get; private set; }

    public vlText? ContentsText { get; private set; }

    public vlButton? CancelButton { get; private set; }

    public vlButton? OkButton { get; private set; }

    public vlText? OkButtonText { get; private set; }

    public vlText? CancelButtonText { get; private set; }

    /// <summary>
    /// Runs parallel to OnStarObjects: the button at index i belongs to the lit image at index i,
    /// with 0 the leftmost star.
    /// </summary>
    public List<vlButton> StarButtons { get; } = [];

    public List<Image> OnStarObjects { get; } = [];

    protected override void Awake()
    {
        // Registers the root under its own name, which is the first part of the paths below.
        uiCache.Add(SceneObject, SceneObject.Name);
        TitleText = uiCache.Find<vlText>("StoreReviewModal/StoreReview1/TitleText");
        ContentsText = uiCache.Find<vlText>("StoreReviewModal/StoreReview1/ContentsText");
        CancelButton = uiCache.Find<vlButton>("StoreReviewModal/StoreReview1/Button/CancelButton");
        OkButton = uiCache.Find<vlButton>("StoreReviewModal/StoreReview1/Button/OkButton");
        OkButtonText = uiCache.Find<vlText>("StoreReviewModal/StoreReview1/Button/OkButton/OkText");
        CancelButtonText = uiCache.Find<vlText>("StoreReviewModal/StoreReview1/Button/CancelButton/CancelText");
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("StoreReviewModal");
        var panel = UILayout.Place("StoreReview1", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480f, 420f));
        DialogLook.Fill(panel, DialogLook.Panel);
        var top = new Vector2(0f, 1f);
        DialogLook.Text(UILayout.Place("TitleText", panel, top, Vector2.One, new Vector2(0f, -44f), new Vector2(-60f, 56f)), 28f, TextAnchor.MiddleCenter, DialogLook.Ink);
        DialogLook.Text(UILayout.Place("ContentsText", panel, top, Vector2.One, new Vector2(0f, -120f), new Vector2(-60f, 80f)), 22f, TextAnchor.MiddleCenter, DialogLook.Ink);
        var stars = UILayout.Place("Stars", panel, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(400f, 64f));
        var buttons = UILayout.Place("Button", panel, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 56f), new Vector2(440f, 64f));
        // Both buttons are 200 wide and centred 105 from their end of the 440 wide row: cancel
        // covers 5 to 205 and OK 235 to 435, a gap of 30.
        Named(DialogLook.Button("CancelButton", buttons, "", DialogLook.Negative, new Vector2(0f, 0.5f), new Vector2(105f, 0f), new Vector2(200f, 64f)), "CancelText");
        Named(DialogLook.Button("OkButton", buttons, "", DialogLook.Positive, new Vector2(1f, 0.5f), new Vector2(-105f, 0f), new Vector2(200f, 64f)), "OkText");
        // Added once the texts and buttons exist under their final names, so that their paths can
        // be found even if Awake runs on adding.
        var view = root.AddComponent<StoreReviewModal>();
        for (var i = 0; i < StarCount; i++)
        {
            // Star centres fall at 40, 120, 200, 280 and 360 in the 400 wide row, leaving 16
            // between stars of 64.
            var star = UILayout.Place("Star" + (i + 1), stars, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(40f + i * 80f, 0f), new Vector2(64f, 64f));
            DialogLook.Fill(star, DialogLook.Negative);
            view.StarButtons.Add(star.AddComponent<vlButton>());
            // Stretched over the star but 12 smaller each way, so a 52 by 52 fill leaves a rim of
            // the unlit colour.
            var lit = UILayout.Place("On", star, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-12f, -12f));
            view.OnStarObjects.Add(DialogLook.Fill(lit, Star));
        }
        return root;
    }

    /// <summary>
    /// Renames the button's "Text" child to the name that Awake looks up; a button without that
    /// child would throw here.
    /// </summary>
    private static void Named(vlButton button, string labelName) => button.Transform.Find("Text")!.SceneObject.Name = labelName;
}
