/*
 * Builds the compact pass dialog in code and gives its controller typed access to the parts. Build
 * creates the object tree under TemplateName, and Awake looks the parts up by path, so a name
 * changed in one must be changed in the other. Two further templates supply the pieces that the
 * controller copies between prize cells. The controller fills in the texts, the next prize, the
 * strip and the width of the progress bar.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The compact pass: name, time left, the free prizes in one strip with a mark every five, the progress bar, the next prize and the get button.</summary>
public sealed class SimpleBattlePassModal : Behaviour
{
    public const string TemplateName = "UI/XD/SimpleBattlePassModal";
    /// <summary>
    /// Build registers the fade-out under this state name and the controller plays it on closing,
    /// so both must use this constant.
    /// </summary>
    public const string EndState = "end";
    private const float Width = 520f;
    private const float Height = 460f;

    public vlButton? CloseButton { get; private set; }

    public vlText? PassNameText { get; private set; }

    public vlButton? GetButton { get; private set; }

    /// <summary>
    /// Cover over the get button, switched on by the controller while there is nothing to get.
    /// </summary>
    public SceneObject? GetDisable { get; private set; }

    /// <summary>
    /// Holds the label under the title and the one on the button's cover; the controller writes the
    /// same remaining time to both.
    /// </summary>
    public List<vlText> TimeTextList { get; } = [];

    public vlScrollView? RewardScrollView { get; private set; }

    /// <summary>
    /// Progress is shown by this rect's width alone. It sits inside the scroll content, so it moves
    /// with the cells.
    /// </summary>
    public RectTransform? GetRewardGauge { get; private set; }

    public Transform? NextItemRoot { get; private set; }

    public SceneObject? CompletedRoot { get; private set; }

    public vlButton? LeftButton { get; private set; }

    public vlButton? RightButton { get; private set; }

    public ViewAnimator? ModalAnimator { get; private set; }

    /// <summary>The spacer between two cells.</summary>
    public Template TemplateLineSpace { get; } = new("TemplateLineSpace", BuildLineSpace);

    /// <summary>The scale mark after every fifth cell; its "Text" shows the count.</summary>
    public Template TemplateScaleSpace { get; } = new("TemplateScaleSpace", BuildScaleSpace);

    /// <summary>
    /// Velocity for the left arrow; the right arrow uses its negative, so the sign matters as well
    /// as the size.
    /// </summary>
    public Vector2 ArrowScrollSpeed { get; set; } = new(1600f, 0f);

    /// <summary>
    /// A path that is not found leaves its property null, which is why the controller checks each
    /// part before using it.
    /// </summary>
    protected override void Awake()
    {
        CloseButton = Find("CloseButton")?.GetComponent<vlButton>();
        PassNameText = Find("TitleText")?.GetComponent<vlText>();
        GetButton = Find("GetButton")?.GetComponent<vlButton>();
        GetDisable = Find("GetButton/Disable")?.SceneObject;
        foreach (var path in new[] { "TimeText", "GetButton/Disable/DisableTimeText" })
        {
            if (Find(path)?.GetComponent<vlText>() is { } text) TimeTextList.Add(text);
        }
        RewardScrollView = Find("vlScrollView")?.GetComponent<vlScrollView>();
        GetRewardGauge = Find("vlScrollView/Viewport/Content/PassGaugeBar2")?.SceneObject.RectTransform;
        NextItemRoot = Find("NextReward/Item");
        CompletedRoot = Find("NextReward/Completed")?.SceneObject;
        LeftButton = Find("ArrowLeft")?.GetComponent<vlButton>();
        RightButton = Find("ArrowRight")?.GetComponent<vlButton>();
        // The animator sits on the root, outside Panel, so it is fetched directly and not through
        // Find.
        ModalAnimator = SceneObject.GetComponent<ViewAnimator>();
    }

    /// <summary>
    /// Paths are relative to the panel: "GetButton/Disable" is looked up as
    /// "Panel/GetButton/Disable".
    /// </summary>
    private Transform? Find(string path) => Transform.Find("Panel/" + path);

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("SimpleBattlePassModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        panel.AddComponent<CanvasGroup>();
        var view = root.AddComponent<SimpleBattlePassModal>();
        // Relies on DialogLook.Root having put a ViewAnimator on the root.
        BattlePassLook.AddFade(root.GetComponent<ViewAnimator>()!, EndState, "Panel", fadeOut: true, 0.2f);
        Label(Box("TitleText", panel, 24f, 16f, 500f, 44f), 28f, DialogLook.Ink, TextAnchor.MiddleLeft);
        DialogLook.CloseButton(panel);
        Label(Box("TimeText", panel, 24f, 60f, 500f, 30f), 18f, DialogLook.Frame, TextAnchor.MiddleLeft);
        var list = Box("vlScrollView", panel, 40f, 110f, Width - 80f, 150f);
        var scroll = BattlePassLook.Strip(list, 0f, out var row);
        row.ChildAlignment = TextAnchor.UpperLeft;
        BattlePassLook.LayStrip(scroll, centred: false, 0f);
        // Starts with no width; the controller widens it after the cells are laid out.
        var gauge = Box("PassGaugeBar2", scroll.Content!.SceneObject, 0f, 110f, 0f, 14f);
        // Keeps the row layout from treating the bar as another cell, so its position and width
        // stay as set by hand.
        gauge.AddComponent<LayoutElement>().IgnoreLayout = true;
        // The bar grows to the right from the strip's left edge.
        gauge.RectTransform!.Pivot = new Vector2(0f, 0.5f);
        // With the pivot on the left edge, x = 0 puts that edge at the start of the strip, and a
        // change of width then moves only the right end.
        gauge.RectTransform.AnchoredPosition = new Vector2(0f, gauge.RectTransform.AnchoredPosition.Y);
        // The bar overlaps the strip, so it must not catch pointer input meant for what lies
        // beneath.
        DialogLook.Fill(gauge, BattlePassLook.Gold).RaycastTarget = false;
        BattlePassLook.Arrow("ArrowLeft", panel, -20f, 150f, left: true);
        BattlePassLook.Arrow("ArrowRight", panel, Width - 28f, 150f, left: false);
        var next = Box("NextReward", panel, 24f, 280f, 220f, 150f);
        Label(Box("Caption", next, 0f, 0f, 220f, 30f), 18f, DialogLook.Ink, TextAnchor.MiddleLeft, "BATTLEPASS_NEXT_REWARD");
        // Left empty here; the controller creates the next prize's cell inside it.
        Box("Item", next, 0f, 34f, 110f, 110f);
        // Shares its top left corner with Item, so only one of the two should be active at a time.
        var completed = Box("Completed", next, 0f, 34f, 220f, 110f);
        Label(UILayout.Stretched("Text", completed), 24f, BattlePassLook.Free, TextAnchor.MiddleLeft, "BATTLEPASS_COMPLETED");
        var get = Button("GetButton", panel, "BATTLEPASS_ALL_RECEIVE", DialogLook.Positive, Width - 250f, 320f, 220f, 80f, 24f);
        // As a child of the button, the cover and its time label move with it.
        var disable = UILayout.Stretched("Disable", get.SceneObject);
        DialogLook.Fill(disable, DialogLook.Negative);
        Label(Box("DisableTimeText", disable, 0f, 44f, 220f, 30f), 16f, Color.White);
        return root;
    }

    /// <summary>
    /// The root's width of 24 is what the controller adds to the strip's length for each copy, so
    /// the line inside is just as wide.
    /// </summary>
    private static SceneObject BuildLineSpace()
    {
        var line = Box("TemplateLineSpace", null, 0f, 0f, 24f, SimpleBattlePassPrize.Size.Y);
        line.AddComponent<LayoutElement>();
        var bar = Box("Line", line, 0f, 44f, 24f, 8f).AddComponent<Image>();
        bar.Color = BattlePassLook.Gold;
        bar.RaycastTarget = false;
        return line;
    }

    private static SceneObject BuildScaleSpace()
    {
        var scale = Box("TemplateScaleSpace", null, 0f, 0f, 36f, SimpleBattlePassPrize.Size.Y);
        scale.AddComponent<LayoutElement>();
        DialogLook.Fill(Box("Mark", scale, 4f, 30f, 28f, 36f), BattlePassLook.Paid).RaycastTarget = false;
        // The controller finds this label by the name "Text" to write the count.
        Label(Box("Text", scale, 0f, 30f, 36f, 36f), 16f, Color.White);
        return scale;
    }
}
