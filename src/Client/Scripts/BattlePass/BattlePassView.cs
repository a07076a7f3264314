/*
 * Builds the battle pass screen's frame: title, horizontal scroll area, timer plate, purchase and
 * receive buttons and a layer that blocks input. Build stores most widgets on the component as it
 * makes them, while Awake finds the close button, the arrows and the animator itself. The scroll
 * content starts empty, ready for the status panel and the prize tracks. BattlePassViewController
 * then decides which buttons and texts show, and plays FadeOutState when the screen closes.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The battle pass screen: the scrolling status and tracks, the button row, the timer plate, the detail and close buttons.</summary>
public sealed class BattlePassView : Behaviour
{
    public const string TemplateName = "UI/XD/BattlePassView";
    public const string FadeOutState = "FadeOut";
    public const float Width = 530f;
    public const float Height = 860f;

    public vlButton? CloseButton { get; private set; }

    public vlButton? ArrowLeft { get; private set; }

    public vlButton? ArrowRight { get; private set; }

    public ViewAnimator? Animator { get; private set; }

    public vlButton? PassBuyButton { get; set; }

    public vlButton? PassExBuyButton { get; set; }

    public vlButton? DetailButton { get; set; }

    public vlButton? AllReceiveButton { get; set; }

    public vlText? PassExBuyText { get; set; }

    public vlText? TimerText { get; set; }

    public vlText? ExPlayText { get; set; }

    public SceneObject? TimerBg { get; set; }

    public vlScrollView? ScrollView { get; set; }

    public SceneObject? UIBlock { get; set; }

    protected override void Awake()
    {
        // The paths depend on the names Panel, CloseButton, ArrowLeft and ArrowRight; after a
        // rename the property is just null and no error appears here.
        CloseButton = Transform.Find("Panel/CloseButton")?.GetComponent<vlButton>();
        ArrowLeft = Transform.Find("Panel/ArrowLeft")?.GetComponent<vlButton>();
        ArrowRight = Transform.Find("Panel/ArrowRight")?.GetComponent<vlButton>();
        Animator = SceneObject.GetComponent<ViewAnimator>();
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("BattlePassView");
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        panel.AddComponent<CanvasGroup>();
        var view = root.AddComponent<BattlePassView>();
        // Adds the state that BattlePassViewController.Close plays; the screen is closed only once
        // it completes.
        BattlePassLook.AddFade(root.GetComponent<ViewAnimator>()!, FadeOutState, "Panel", fadeOut: true, 0.2f);
        Label(Box("Title", panel, 20f, 14f, 240f, 44f), 30f, DialogLook.Ink, TextAnchor.MiddleLeft, "BATTLEPASS_TITLE");
        DialogLook.CloseButton(panel);
        view.DetailButton = Button("DetailButton", panel, "BATTLEPASS_DETAIL_BUTTON", DialogLook.Frame, Width - 200f, 14f, 130f, 44f, 18f);
        var list = Box("ScrollView", panel, 12f, 66f, Width - 24f, BattlePassStatusAreaComponent.Height);
        var viewport = UILayout.Stretched("Viewport", list);
        // The mask clips to this image's area; the image itself is not drawn.
        viewport.AddComponent<Image>();
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        // Zero wide for now: whoever adds the parts must also widen it, or there is nothing to
        // scroll.
        var content = Box("Content", viewport, 0f, 0f, 0f, BattlePassStatusAreaComponent.Height);
        // Measured from its left edge: the parts and the scroll offset share one x.
        content.RectTransform!.Pivot = new Vector2(0f, 1f);
        content.RectTransform.AnchoredPosition = Vector2.Zero;
        var scroll = list.AddComponent<vlScrollView>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content.RectTransform;
        scroll.Vertical = false;
        scroll.MovementType = MovementType.Clamped;
        view.ScrollView = scroll;
        BattlePassLook.Arrow("ArrowLeft", panel, 4f, 300f, left: true);
        BattlePassLook.Arrow("ArrowRight", panel, Width - 52f, 300f, left: false);
        // 66 + 520 + 14 = 600: the timer plate starts there, and the buttons 80 lower at 680,
        // ending at 744 of 860.
        var bottom = 66f + BattlePassStatusAreaComponent.Height + 14f;
        var timer = Box("TimerBg", panel, 20f, bottom, Width - 40f, 64f);
        DialogLook.Fill(timer, BattlePassLook.Gold.WithAlpha(0.35f)).RaycastTarget = false;
        view.TimerBg = timer;
        // A child of the panel, not of the plate, so hiding TimerBg leaves the text on show.
        view.TimerText = Label(Box("TimerText", panel, 32f, bottom, 280f, 64f), 22f, DialogLook.Ink, TextAnchor.MiddleLeft);
        view.ExPlayText = Label(Box("ExPlayText", panel, 320f, bottom, 190f, 64f), 20f, BattlePassLook.Ex, TextAnchor.MiddleLeft);
        view.PassBuyButton = Button("PassBuyButton", panel, "BATTLEPASS_PURCHASE_BUTTON", BattlePassLook.Paid, 20f, bottom + 80f, 235f, 64f, 20f);
        // Shares its place with PassBuyButton, which works because Buttons never shows both. Its
        // caption is empty here since it carries the lap number, set in UpdateViewToPassBuyButton.
        view.PassExBuyButton = Button("PassExBuyButton", panel, "", BattlePassLook.Ex, 20f, bottom + 80f, 235f, 64f, 20f);
        view.PassExBuyText = view.PassExBuyButton.SceneObject.Transform.Find("Text")!.GetComponent<vlText>();
        view.AllReceiveButton = Button("AllReceiveButton", panel, "BATTLEPASS_ALL_RECEIVE", DialogLook.Positive, Width - 255f, bottom + 80f, 235f, 64f, 20f);
        // Clear but still an Image, stretched over the whole root and added last, so while active
        // it can catch taps meant for the widgets below.
        var block = UILayout.Stretched("UIBlock", root);
        block.AddComponent<Image>().Color = Color.Clear;
        view.UIBlock = block;
        return root;
    }
}
