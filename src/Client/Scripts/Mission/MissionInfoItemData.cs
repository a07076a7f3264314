/*
 * Builds the view of one mission row in code and writes its progress gauge and deadline. Build
 * creates the object tree once per view, stores each part in a property and leaves the three
 * buttons and the received shade hidden. MissionInfoItemDataController then fills the texts, calls
 * GaugeProgressSetting and TimeLimitSetting, and shows the parts that fit the mission's status.
 * Views are reused for other missions, so whatever differs between missions has to be set again on
 * each bind.
 */
using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>A mission row's view: title, progress with its gauge, time limit, reward icons and the receive, go or received mark.</summary>
public sealed class MissionInfoItemData : Behaviour
{
    /// <summary>
    /// The controller returns this same constant as its Name, which ties the controller to the
    /// template that Build makes.
    /// </summary>
    public const string TemplateName = "UI/Common/MissionInfoItemData";
    /// <summary>
    /// The modal's list uses Width and Height as its grid cell, while Build places the parts at
    /// fixed offsets, so a new size means checking those offsets too.
    /// </summary>
    public const float Width = 470f;
    public const float Height = 130f;
    public const float GaugeWidth = 220f;

    /// <summary>Months in a year: a deadline this many calendar months ahead or more reads "over a year".</summary>
    public const int ONE_YEAR = 12;

    /// <summary>
    /// This button, the go button and the received button occupy the same rectangle, so only one of
    /// them should be active at a time.
    /// </summary>
    public vlButton? _rewardGetButton { get; set; }
    public vlButton? _toChangeSceneButton { get; set; }
    public vlButton? _receivedStatusButton { get; set; }
    public SceneObject? _rectReceivedStatus { get; set; }
    public RectTransform? _missionProgressGaugeImage { get; set; }
    public Transform? _rectRewardItemContent { get; set; }
    public vlScrollView? _rewardItemScrollView { get; set; }
    public SceneObject? _rewardItemScrollBar { get; set; }
    public vlText? _missionTitleText { get; set; }
    public vlText? _missionProgressText { get; set; }
    public vlText? _limitTitleText { get; set; }
    public vlText? _timeLimitText { get; set; }
    public MissionInfoModel? _missionInfo { get; set; }

    /// <summary>
    /// MissionTimeLimit.Of picks the label, the text and an optional number from both times and the
    /// current UTC time. The result is computed at the call, so the text stays as it is until the
    /// row is bound again.
    /// </summary>
    public void TimeLimitSetting(DateTime closeTime, DateTime endTime)
    {
        var limit = MissionTimeLimit.Of(closeTime, endTime, VlUtil.UtcNowDateTime);
        _limitTitleText?.SetText(vlText.GetTextByKey(limit.LabelKey));
        // Only a limit with a number goes through the formatting lookup; the others are fixed
        // texts.
        _timeLimitText?.SetText(limit.Number is { } number ? vlText.GetTextByKeyFormat(limit.TextKey, number) : vlText.GetTextByKey(limit.TextKey));
        _timeLimitText?.SceneObject.SetActive(true);
    }

    /// <summary>The fill at the share of the goal, never beyond the full width; a goal of 0 is full.</summary>
    public void GaugeProgressSetting(int current, int goal)
    {
        if (_missionProgressGaugeImage is not { } fill) return;
        // Only the width changes. The height delta stays as built, because the fill's anchors
        // already stretch it over the track's height.
        fill.SizeDelta = new Vector2(GaugeFill(current, goal, GaugeWidth), fill.SizeDelta.Y);
    }

    /// <summary>
    /// With a full width of 220, 3 of 10 gives 66, and 12 of 10 gives 264, which is cut to 220.
    /// Testing the goal first keeps a goal of 0 out of the division.
    /// </summary>
    public static float GaugeFill(int current, int goal, float fullWidth) => goal <= 0 ? fullWidth : Math.Min(fullWidth, fullWidth * current / (float)goal);

    /// <summary>
    /// The invariant culture keeps the digit grouping the same on every device: 12500 reads
    /// "12,500".
    /// </summary>
    public static string ProgressText(int current, int required) => vlText.GetTextByKeyFormat("MISSION_RECORD_CURRENT_ACHIVEMENT",
        current.ToString("N0", CultureInfo.InvariantCulture), required.ToString("N0", CultureInfo.InvariantCulture)) ?? "";

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        // Parts anchored here are placed by their centre, with y negative downwards: the title at
        // x 235 and 450 wide runs from 10 to 460 of the row's 470.
        var topLeft = new Vector2(0f, 1f);
        var root = UILayout.Place("MissionInfoItemData", null, topLeft, topLeft, Vector2.Zero, new Vector2(Width, Height));
        var view = root.AddComponent<MissionInfoItemData>();
        DialogLook.Fill(root, Color.White);
        view._missionTitleText = DialogLook.Text(UILayout.Place("MissionTitleText", root, topLeft, topLeft, new Vector2(235f, -22f), new Vector2(450f, 30f)), 18f, TextAnchor.MiddleLeft, DialogLook.Ink);
        // Half the gauge width plus 10 puts the track's left edge at 10, in line with the title.
        var track = UILayout.Place("Gauge", root, topLeft, topLeft, new Vector2(10f + GaugeWidth / 2f, -54f), new Vector2(GaugeWidth, 14f));
        track.AddComponent<Image>().Color = Color.FromHex("#C9CCD5");
        var fill = UILayout.Place("Fill", track, Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(GaugeWidth, 0f));
        // The pivot on the left edge makes the fill grow to the right only; a centred pivot would
        // spread it both ways when the width changes.
        fill.RectTransform!.Pivot = new Vector2(0f, 0.5f);
        fill.AddComponent<Image>().Color = Color.FromHex("#FFB703");
        view._missionProgressGaugeImage = fill.RectTransform;
        view._missionProgressText = DialogLook.Text(UILayout.Place("MissionProgressText", root, topLeft, topLeft, new Vector2(290f, -54f), new Vector2(100f, 26f)), 17f, TextAnchor.MiddleLeft, DialogLook.Ink);
        view._limitTitleText = DialogLook.Text(UILayout.Place("LimitTitleText", root, topLeft, topLeft, new Vector2(70f, -80f), new Vector2(120f, 24f)), 15f, TextAnchor.MiddleLeft, DialogLook.Frame);
        view._timeLimitText = DialogLook.Text(UILayout.Place("TimeLimitText", root, topLeft, topLeft, new Vector2(190f, -80f), new Vector2(120f, 24f)), 15f, TextAnchor.MiddleLeft, DialogLook.Frame);
        (view._rewardItemScrollView, view._rectRewardItemContent) = RewardStripLook.Build(root, new Vector2(130f, 22f), new Vector2(240f, 40f));
        view._rewardItemScrollBar = RewardStripLook.BuildScrollBar(view._rewardItemScrollView);
        var right = new Vector2(1f, 0.5f);
        view._rewardGetButton = DialogLook.Button("RewardGetButton", root, "MISSION_RECORD_RECEIVE_BUTTON", Color.FromHex("#FB8500"), right, new Vector2(-64f, -20f), new Vector2(110f, 48f));
        view._toChangeSceneButton = DialogLook.Button("ToChangeSceneButton", root, "MISSION_RECORD_GO_BUTTON", DialogLook.Positive, right, new Vector2(-64f, -20f), new Vector2(110f, 48f));
        view._receivedStatusButton = DialogLook.Button("ReceivedStatusButton", root, "MISSION_RECORD_RECEIVED", DialogLook.Negative, right, new Vector2(-64f, -20f), new Vector2(110f, 48f));
        // The received mark uses a button for its look alone and must not react to presses.
        view._receivedStatusButton.Interactable = false;
        foreach (var button in new[] { view._rewardGetButton, view._toChangeSceneButton, view._receivedStatusButton })
        {
            // A word longer than the button shrinks to fit on its line rather than breaking inside the word.
            var label = button.GetComponentInChildren<Label>()!;
            (label.Wrap, label.BestFit, label.MinSize, label.MaxSize) = (false, true, 12f, 26f);
        }
        view._rectReceivedStatus = UILayout.Stretched("ReceivedStatus", root);
        // The shade covers the whole row, so it must let touches through to the reward icons and
        // the list beneath.
        DialogLook.Fill(view._rectReceivedStatus, Color.Black.WithAlpha(0.25f)).RaycastTarget = false;
        foreach (var hidden in new[] { view._rewardGetButton.SceneObject, view._toChangeSceneButton.SceneObject, view._receivedStatusButton.SceneObject, view._rectReceivedStatus })
        {
            hidden.SetActive(false);
        }
        return root;
    }
}
