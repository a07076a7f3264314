/*
 * Lays out one achievement row in code and sizes its progress gauge. Build places the texts,
 * gauge, reward strip and status buttons under a fixed-size root and stores their references on
 * the component, leaving the status marks hidden. AchievementInfoItemComponentController then
 * fills in the texts and rewards, calls GaugeProgressSetting and shows the marks that fit the
 * achievement's status.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>An achievement row's view: name, title, progress with its gauge, reward icons and the receive, go or received mark.</summary>
public sealed class AchievementInfoItemComponent : Behaviour
{
    public const string TemplateName = "UI/Achievement/AchievementInfoItemComponent";
    public const float Width = 300f;
    public const float Height = 150f;
    public const float GaugeWidth = 180f;

    public vlButton? RewardGetButton { get; set; }
    public vlButton? ToChangeSceneButton { get; set; }
    public vlButton? ReceivedStatusButton { get; set; }
    public RectTransform? ProgressGaugeImage { get; set; }
    public Transform? RectRewardItemContent { get; set; }
    public SceneObject? RectReceivedStatus { get; set; }
    public vlText? NameText { get; set; }
    public vlText? TitleText { get; set; }
    public vlText? ProgressText { get; set; }
    public vlScrollView? RewardItemScrollView { get; set; }
    public SceneObject? RewardItemScrollBar { get; set; }

    /// <summary>The gauge at the share of the goal of its present width, never beyond it; a goal of 0 is full.</summary>
    public void GaugeProgressSetting(int current, int required)
    {
        if (ProgressGaugeImage is not { } fill) return;
        // Only the width changes. The fill is anchored to the track's full height, so its Y is a
        // difference from that height and has to be carried over.
        fill.SizeDelta = new Vector2(MissionInfoItemData.GaugeFill(current, required, GaugeWidth), fill.SizeDelta.Y);
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var topLeft = new Vector2(0f, 1f);
        var root = UILayout.Place("AchievementInfoItemComponent", null, topLeft, topLeft, Vector2.Zero, new Vector2(Width, Height));
        var view = root.AddComponent<AchievementInfoItemComponent>();
        DialogLook.Fill(root, Color.White);
        view.NameText = DialogLook.Text(UILayout.Place("NameText", root, topLeft, topLeft, new Vector2(150f, -18f), new Vector2(280f, 24f)), 14f, TextAnchor.MiddleLeft, DialogLook.Frame);
        view.TitleText = DialogLook.Text(UILayout.Place("TitleText", root, topLeft, topLeft, new Vector2(150f, -42f), new Vector2(280f, 26f)), 17f, TextAnchor.MiddleLeft, DialogLook.Ink);
        // GaugeWidth sets both the track here and the full width passed to GaugeFill, so the two
        // must stay the same. The centre at 10 + 90 = 100 puts the track between 10 and 190 from
        // the row's left edge.
        var track = UILayout.Place("Gauge", root, topLeft, topLeft, new Vector2(10f + GaugeWidth / 2f, -70f), new Vector2(GaugeWidth, 12f));
        track.AddComponent<Image>().Color = Color.FromHex("#C9CCD5");
        var fill = UILayout.Place("ProgressGaugeImage", track, Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(GaugeWidth, 0f));
        // The pivot on the left edge makes a change of width move only the right end; with a
        // centred pivot the fill would spread to both sides of the track's start.
        fill.RectTransform!.Pivot = new Vector2(0f, 0.5f);
        fill.AddComponent<Image>().Color = Color.FromHex("#9B5DE5");
        view.ProgressGaugeImage = fill.RectTransform;
        view.ProgressText = DialogLook.Text(UILayout.Place("ProgressText", root, topLeft, topLeft, new Vector2(245f, -70f), new Vector2(100f, 24f)), 14f, TextAnchor.MiddleLeft, DialogLook.Ink);
        (view.RewardItemScrollView, view.RectRewardItemContent) = RewardStripLook.Build(root, new Vector2(95f, 30f), new Vector2(180f, 44f));
        view.RewardItemScrollBar = RewardStripLook.BuildScrollBar(view.RewardItemScrollView);
        var corner = new Vector2(1f, 0f);
        // The three buttons share one position and size in the lower right corner, so no more than
        // one of them may be active at a time. The controller sees to that by hiding them all
        // before it shows one.
        view.RewardGetButton = DialogLook.Button("RewardGetButton", root, "MISSION_RECORD_RECEIVE_BUTTON", Color.FromHex("#FB8500"), corner, new Vector2(-52f, 30f), new Vector2(92f, 42f));
        view.ToChangeSceneButton = DialogLook.Button("ToChangeSceneButton", root, "MISSION_RECORD_GO_BUTTON", DialogLook.Positive, corner, new Vector2(-52f, 30f), new Vector2(92f, 42f));
        view.ReceivedStatusButton = DialogLook.Button("ReceivedStatusButton", root, "MISSION_RECORD_RECEIVED", DialogLook.Negative, corner, new Vector2(-52f, 30f), new Vector2(92f, 42f));
        // This button only displays the received state: it cannot be pressed, and the controller
        // binds no listener to it.
        view.ReceivedStatusButton.Interactable = false;
        view.RectReceivedStatus = UILayout.Stretched("ReceivedStatus", root);
        // The shade covers the whole row, so it must not catch pointer input, or the reward strip
        // and its icons beneath could not be reached on a received row.
        DialogLook.Fill(view.RectReceivedStatus, Color.Black.WithAlpha(0.25f)).RaycastTarget = false;
        foreach (var label in new[] { view.RewardGetButton, view.ToChangeSceneButton, view.ReceivedStatusButton }) label.GetComponentInChildren<Label>()!.FontSize = 18f;
        // Hidden until SetupView knows the status, so an unbound row shows no mark.
        foreach (var hidden in new[] { view.RewardGetButton.SceneObject, view.ToChangeSceneButton.SceneObject, view.ReceivedStatusButton.SceneObject, view.RectReceivedStatus }) hidden.SetActive(false);
        return root;
    }
}
