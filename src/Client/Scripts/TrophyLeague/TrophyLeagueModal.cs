/*
 * Builds the league dialog's object tree in code and hands its parts to
 * TrophyLeagueModalController through the view's properties. No class panels are made here: the
 * controller adds them under ScrollContent, waits a frame for their heights, then places the
 * marker and the scroll offset. Its position sums rest on the anchors, pivot and padding set in
 * Build, so a change to those must be matched there. Later siblings draw over earlier ones, which
 * makes the order of creation matter.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The trophy league's view: a scrolled stack of class panels with the trophy marker and its button,
/// a bar beside the list, the arrows back to the player's class, the close button, and the rank-up's
/// tap guard and paper effect.
/// </summary>
public sealed class TrophyLeagueModal : Behaviour
{
    public const string TemplateName = "UI/XD/TrophyLeagueModal";
    public const float Width = 500f;
    public const float Height = 880f;
    public static readonly Color IndicatorColor = Color.FromHex("#FFD166");

    public vlButton? CloseButton { get; set; }

    public vlScrollView? ScrollView { get; set; }

    public Transform? ScrollContent { get; set; }

    public VerticalLayoutGroup? TrophyLayoutGroup { get; set; }

    public Image? Scrollbar { get; set; }

    public vlButton? UpButton { get; set; }

    public vlButton? DownButton { get; set; }

    public RectTransform? TrophyIndicator { get; set; }

    public vlText? TrophyNum { get; set; }

    public vlButton? TrophyButton { get; set; }

    public SceneObject? PaperEffect { get; set; }

    public SceneObject? RankUpTapGuard { get; set; }

    public CanvasGroup? CloseButtonCanvasGroup { get; set; }

    public CanvasGroup? UpDownButtonCanvasGroup { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("TrophyLeagueModal");
        var view = root.AddComponent<TrophyLeagueModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        var top = new Vector2(0.5f, 1f);
        DialogLook.Text(UILayout.Place("Title", panel, top, top, new Vector2(0f, -40f), new Vector2(360f, 44f)), 28f, TextAnchor.MiddleCenter, DialogLook.Ink, "TROPHY_LEAGUE_TITLE");

        // The anchors stretch with the panel, so the size is a difference from it: 500 − 40 = 460
        // wide and 880 − 190 = 690 tall.
        var list = UILayout.Place("ScrollView", panel, new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(0f, -5f), new Vector2(-40f, -190f));
        DialogLook.Fill(list, DeckLook.Backdrop);
        var viewport = UILayout.Stretched("Viewport", list);
        // The mask takes its shape from this image, which ShowMaskGraphic then keeps from being
        // drawn.
        viewport.AddComponent<Image>();
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = UILayout.Place("Content", viewport, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero);
        // With anchors and pivot at the top, AnchoredPosition.Y is the scroll offset from the top:
        // 0 shows the highest class, and the controller clamps it to stack height minus view
        // height.
        content.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        var layout = view.TrophyLayoutGroup = content.AddComponent<VerticalLayoutGroup>();
        // The wide left padding keeps a lane for the marker and leaves rows 460 − 44 − 10 = 406
        // wide. The controller subtracts top plus bottom, 20, when it works out the bar's fill.
        layout.Padding = new RectOffset(44, 10, 10, 10);
        layout.Spacing = 8f;
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        // Makes the content as tall as its rows; the controller reads that height as the stack's.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        view.ScrollContent = content.Transform;
        var scroll = view.ScrollView = list.AddComponent<vlScrollView>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;

        // Anchored at the content's lower left, so Y counts up from the stack's foot; the
        // controller changes only Y. As a child of the content, the marker scrolls with the
        // panels.
        var indicator = UILayout.Place("TrophyIndicator", content, Vector2.Zero, Vector2.Zero, new Vector2(22f, 0f), new Vector2(40f, 28f));
        // Without this the layout group would stack the marker as another row and overwrite its
        // position.
        indicator.AddComponent<LayoutElement>().IgnoreLayout = true;
        DialogLook.Fill(indicator, IndicatorColor).RaycastTarget = false;
        view.TrophyIndicator = indicator.RectTransform;
        view.TrophyNum = DialogLook.Text(UILayout.Stretched("TrophyNum", indicator), 14f, TextAnchor.MiddleCenter, DialogLook.Ink);
        view.TrophyButton = indicator.AddComponent<vlButton>();

        // A child of the list rather than the content, so it stays put while the rows scroll; the
        // controller sets its FillAmount from 0 to 1.
        var bar = UILayout.Place("Scrollbar", list, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(6f, 0f), new Vector2(6f, -20f));
        view.Scrollbar = bar.AddComponent<Image>();
        view.Scrollbar.Color = IndicatorColor;
        view.Scrollbar.Type = ImageType.Filled;
        view.Scrollbar.FillMethod = FillMethod.Vertical;
        view.Scrollbar.RaycastTarget = false;

        // One group lets the rank-up fade and disable both arrows together, while each arrow's own
        // active state depends on how far the list has moved.
        var arrows = UILayout.Stretched("UpDownButtons", panel);
        view.UpDownButtonCanvasGroup = arrows.AddComponent<CanvasGroup>();
        view.UpButton = DialogLook.Button("UpButton", arrows, "", DialogLook.Frame, top, new Vector2(0f, -100f), new Vector2(60f, 36f));
        view.UpButton.GetComponentInChildren<vlText>()!.SetText("▲");
        view.UpButton.SceneObject.SetActive(false);
        view.DownButton = DialogLook.Button("DownButton", arrows, "", DialogLook.Frame, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(60f, 36f));
        view.DownButton.GetComponentInChildren<vlText>()!.SetText("▼");
        view.DownButton.SceneObject.SetActive(false);

        var closeRow = UILayout.Place("CloseRow", panel, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(240f, 60f));
        view.CloseButtonCanvasGroup = closeRow.AddComponent<CanvasGroup>();
        view.CloseButton = DialogLook.Button("CloseButton", closeRow, "COMMON_BUTTON_CLOSE", DialogLook.Negative, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220f, 56f));

        view.PaperEffect = UILayout.Stretched("PaperEffect", panel);
        DialogLook.Fill(view.PaperEffect, IndicatorColor.WithAlpha(0.15f)).RaycastTarget = false;
        view.PaperEffect.SetActive(false);
        // Parented to the root and created last, so it covers the whole dialog, and its clear
        // image still takes touches. Its active state is also what IsRankingUp reads, so the back
        // key does nothing while it is on.
        view.RankUpTapGuard = UILayout.Stretched("RankUpTapGuard", root);
        view.RankUpTapGuard.AddComponent<Image>().Color = Color.Clear;
        view.RankUpTapGuard.SetActive(false);
        return root;
    }
}
