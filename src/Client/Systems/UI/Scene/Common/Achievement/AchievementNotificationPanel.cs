/*
 * Setup fills the panel from one MissionClearModel and sets the count the gauge starts from.
 * Update then works on two things that do not wait for each other: it hands the open flag to the
 * animator, and it moves the count towards ProgressAfterCount. Build makes the object tree behind
 * the template and fills the properties that Setup and Update write to, while SlideStates gives
 * the animator its clips. The stack's controller instantiates the panel, calls Setup before
 * listing it, and afterwards drives it through IsOpen and SetCloseTappable.
 */
using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// One entry of the notification stack: the mark of its kind (daily, season or beginner mission, or
/// achievement), the clear mark, its text, and a gauge with its count, which counts up by one every
/// 0.3 seconds from the count before the battle to the count after it. Its animator slides it in
/// while its "Open" flag is up and out again when it falls.
/// </summary>
public sealed class AchievementNotificationPanel : Behaviour
{
    public const string TemplateName = "UI/Achievement/AchievementNotificationPanel";
    public const float COUNT_TIME = 0.3f;
    public const float Width = 430f;

    /// <summary>The animator's flag: slid in while it is up.</summary>
    public const string OpenFlag = "Open";

    /// <summary>How far a folded panel sits left of its place, and how long a slide takes.</summary>
    public const float HiddenOffset = -(Width + 40f);
    /// <summary>
    /// Equal to the controller's PanelStepSeconds, so one panel has about finished its slide when
    /// the next one starts. Changing only one of the two makes the slides overlap or leaves gaps
    /// between them.
    /// </summary>
    public const float SlideSeconds = 0.1f;

    private static readonly Color Back = Color.FromHex("#22223B").WithAlpha(0.92f);
    private static readonly Color GaugeBack = Color.FromHex("#4A4E69");
    private static readonly Color GaugeFill = Color.FromHex("#FFD166");

    /// <summary>
    /// The child that moves. The root keeps its place in the stack, and only this rect travels
    /// between HiddenOffset (-470) and 0.
    /// </summary>
    public RectTransform? Slide { get; set; }
    public ViewAnimator? _animator { get; set; }
    public vlButton? _closeButton { get; set; }
    public SceneObject? _dailyMissionTextObj { get; set; }
    public SceneObject? _weeklyMissionObj { get; set; }
    public SceneObject? _beginnerMissionObj { get; set; }
    public SceneObject? _achievementObj { get; set; }
    public SceneObject? _missionObj { get; set; }
    public SceneObject? _clearObj { get; set; }
    public vlSlider? _missionGauge { get; set; }
    public vlText? _missionText { get; set; }
    public vlText? _progressText { get; set; }
    public vlText? _beginnerMissionText { get; set; }

    private bool _open;
    /// <summary>
    /// Null until Setup has run; Update then drives the animator only, and WriteCount writes
    /// nothing.
    /// </summary>
    private MissionClearModel? _modelCache;
    private int _currentGaugeCount;
    private float _elapsedTime;

    /// <summary>Slid in (true) or folded away.</summary>
    public bool IsOpen
    {
        get => _open;
        // Only stores the wish; the next Update passes it to the animator, which starts the slide.
        set => _open = value;
    }

    public int CurrentGaugeCount => _currentGaugeCount;

    public void Setup(MissionClearModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        _modelCache = model;
        var mission = model.Type == MissionClearModel.MissionClearType.Mission;
        _clearObj?.SetActive(model.IsClear);
        _missionObj?.SetActive((mission && model.PeriodType == 5) || model.PeriodType == 1);
        _beginnerMissionObj?.SetActive(mission && model.PeriodType == 6);
        _beginnerMissionText?.SceneObject.SetActive(mission && model.PeriodType == 6);
        _achievementObj?.SetActive(model.Type == MissionClearModel.MissionClearType.Achievement);
        // PeriodType 5 is the period the controller's Rank places after the other missions, so
        // this label and that order must agree on the number.
        _weeklyMissionObj?.SetActive(mission && model.PeriodType == 5);
        _dailyMissionTextObj?.SetActive(mission && model.PeriodType == 1);
        _missionText?.SetText(model.GetDetailMessage());
        // A cleared entry starts at its goal with a full gauge. Any other starts where it stood
        // before the battle: with 2 before, 4 after and a goal of 5 it shows "2/5" at 0.4, then
        // Update takes it to "3/5" at 0.6 and "4/5" at 0.8.
        _currentGaugeCount = model.IsClear ? model.CompleteCount : model.ProgressBeforeCount;
        _elapsedTime = 0f;
        SetGauge(model.IsClear ? 1f : Share(_currentGaugeCount, model.CompleteCount));
        // Must follow the assignments of _modelCache and _currentGaugeCount, since the text is
        // written from those two fields.
        WriteCount();
    }

    /// <summary>
    /// Whether the close button takes taps: only while the stack rests open, where its tap acts. Sliding, it crosses the
    /// screen, and a tap on it then reaches the screen beneath.
    /// </summary>
    public void SetCloseTappable(bool tappable)
    {
        if (_closeButton == null) return;
        // Inactive graphics are included, so a part of the button that is hidden now does not come
        // back with the old setting.
        foreach (var graphic in _closeButton.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true)) graphic.RaycastTarget = tappable;
    }

    /// <summary>The gauge's share of a goal; a goal of 0 is full.</summary>
    public static float Share(int count, int goal) => goal <= 0 ? 1f : Math.Clamp((float)count / goal, 0f, 1f);

    protected override void Update()
    {
        // Comes before the return below, so a panel whose count has finished, or that has no model
        // yet, still slides in and out.
        _animator?.SetBool(OpenFlag, _open);
        // Counting ends at ProgressAfterCount, which need not be the goal. An entry whose count
        // did not rise stops here on its first frame.
        if (_modelCache is not { } model || _currentGaugeCount >= model.ProgressAfterCount) return;
        // Time is tested before it is added, so the count rises on the frame after the wait is
        // filled: with frames of 0.15 seconds, two fill it and the third counts. The timer
        // restarts from 0, dropping any excess, so a long frame adds one step and never several.
        if (_elapsedTime >= COUNT_TIME)
        {
            _currentGaugeCount++;
            _elapsedTime = 0f;
            SetGauge(Share(_currentGaugeCount, model.CompleteCount));
            WriteCount();
        }
        else
        {
            _elapsedTime += Time.DeltaTime;
        }
    }

    private void SetGauge(float share)
    {
        if (_missionGauge != null) _missionGauge.Value = share;
    }

    private void WriteCount()
    {
        if (_modelCache is not { } model) return;
        _progressText?.SetText(_currentGaugeCount.ToString(CultureInfo.InvariantCulture) + "/" + model.CompleteCount.ToString(CultureInfo.InvariantCulture));
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var topLeft = new Vector2(0f, 1f);
        var root = UILayout.Place("AchievementNotificationPanel", null, topLeft, topLeft, Vector2.Zero, new Vector2(Width, AchievementNotificationComponent.PANEL_HEIGHT));
        // With anchor and pivot both at the top left, the panel's position is that of its own top
        // left corner.
        root.RectTransform!.Pivot = topLeft;
        var view = root.AddComponent<AchievementNotificationPanel>();
        var slide = UILayout.Stretched("Slide", root);
        // Starts at the same offset as the "Folded" clip, so the panel is already out of place
        // before the animator first runs.
        slide.RectTransform!.AnchoredPosition = new Vector2(HiddenOffset, 0f);
        view.Slide = slide.RectTransform;
        view._animator = SlideStates(root);
        DialogLook.Fill(slide, Back);
        var left = new Vector2(0f, 0.5f);
        // The three kind marks share one spot and the three labels under them another, so what is
        // seen there depends on which of them Setup leaves active.
        view._missionObj = Tag(slide, "MissionMark", "MISSION_NOTIFICATION_MISSION", Color.FromHex("#3A86FF"), new Vector2(56f, 18f));
        view._achievementObj = Tag(slide, "AchievementMark", "MISSION_NOTIFICATION_ACHIEVEMENT", Color.FromHex("#9B5DE5"), new Vector2(56f, 18f));
        view._beginnerMissionObj = Tag(slide, "BeginnerMark", "MISSION_NOTIFICATION_MISSION", Color.FromHex("#06D6A0"), new Vector2(56f, 18f));
        view._dailyMissionTextObj = Tag(slide, "DailyText", "MISSION_NOTIFICATION_DAILY", Color.FromHex("#3A86FF"), new Vector2(56f, -14f));
        view._weeklyMissionObj = Tag(slide, "WeeklyText", "MISSION_NOTIFICATION_WEEKLY", Color.FromHex("#EF476F"), new Vector2(56f, -14f));
        var beginner = UILayout.Place("BeginnerText", slide, left, left, new Vector2(56f, -14f), new Vector2(96f, 26f));
        view._beginnerMissionText = DialogLook.Text(beginner, 15f, TextAnchor.MiddleCenter, Color.FromHex("#06D6A0"), "MISSION_NOTIFICATION_BEGINNER");
        view._missionText = DialogLook.Text(UILayout.Place("MissionText", slide, topLeft, topLeft, new Vector2(268f, -22f), new Vector2(236f, 30f)), 16f, TextAnchor.MiddleLeft, Color.White);
        var bottomLeft = Vector2.Zero;
        var track = UILayout.Place("Gauge", slide, bottomLeft, bottomLeft, new Vector2(222f, 22f), new Vector2(144f, 14f));
        track.AddComponent<Image>().Color = GaugeBack;
        var fill = UILayout.Stretched("Fill", track);
        fill.AddComponent<Image>().Color = GaugeFill;
        var gauge = view._missionGauge = track.AddComponent<vlSlider>();
        gauge.FillRect = fill.RectTransform;
        // The slider only displays: its value comes from SetGauge and not from the player's drags.
        gauge.Interactable = false;
        view._clearObj = Tag(slide, "ClearMark", "MISSION_NOTIFICATION_CLEAR", Color.FromHex("#FFD166"), new Vector2(334f, -14f), new Vector2(64f, 24f));
        view._progressText = DialogLook.Text(UILayout.Place("ProgressText", slide, bottomLeft, bottomLeft, new Vector2(397f, 22f), new Vector2(62f, 26f)), 16f, TextAnchor.MiddleRight, Color.White);
        view._closeButton = DialogLook.Button("CloseButton", slide, "", Color.FromHex("#4A4E69"), Vector2.One, new Vector2(-22f, -22f), new Vector2(32f, 32f));
        view._closeButton.GetComponentInChildren<Label>()!.Text = "×";
        // Only the close button takes taps: a tap elsewhere on the panel reaches the screen beneath.
        var close = view._closeButton.SceneObject.Transform;
        // Has to stay after all the parts are built, because a graphic added later would keep its
        // own raycast setting. The close button's graphics are left out here; SetCloseTappable
        // switches those.
        foreach (var graphic in slide.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            if (!graphic.SceneObject.Transform.IsChildOf(close)) graphic.RaycastTarget = false;
        }
        return root;
    }

    /// <summary>Folded at first; the flag slides the panel in, and out again when it falls.</summary>
    private static ViewAnimator SlideStates(SceneObject root)
    {
        var animator = root.AddComponent<ViewAnimator>();
        var (hidden, shown) = (new Vector2(HiddenOffset, 0f), Vector2.Zero);
        // Each call adds a clip of its own that moves the child named "Slide", so the name must
        // match the one given in Build. The clips ignore the time scale, as the controller's
        // pauses do, which keeps both in step when the scale changes.
        global::Quorin.Engine.Animation.AnimationTrack Track(string name) => animator.AddClip(new ViewAnimationClip(name, "state") { IgnoreTimeScale = true }).Track("Slide", AnimatedProperty.AnchoredPosition);
        // A resting state of its own: starting in "SlideOut" would first show the panel in place
        // and then slide it away.
        Track("Folded").Key(0f, hidden);
        Track("SlideIn").Key(0f, hidden).Key(SlideSeconds, shown, Ease.OutCubic);
        Track("SlideOut").Key(0f, shown).Key(SlideSeconds, hidden, Ease.OutCubic);
        var layer = animator.Layers[0];
        layer.DefaultState = "Folded";
        layer.AddTransition("Folded", "SlideIn").WhenFlag(OpenFlag, true);
        // Nothing leads back to "Folded", so a panel that was closed once waits in "SlideOut", and
        // every later opening takes this transition.
        layer.AddTransition("SlideOut", "SlideIn").WhenFlag(OpenFlag, true);
        layer.AddTransition("SlideIn", "SlideOut").WhenFlag(OpenFlag, false);
        return animator;
    }

    /// <summary>
    /// Makes a filled box with centred text looked up by key. Position counts from the middle of
    /// the parent's left edge, so y 18 lies above the middle and -14 below it.
    /// </summary>
    private static SceneObject Tag(SceneObject parent, string name, string key, Color color, Vector2 position, Vector2? size = null)
    {
        var left = new Vector2(0f, 0.5f);
        var tag = UILayout.Place(name, parent, left, left, position, size ?? new Vector2(96f, 26f));
        DialogLook.Fill(tag, color).RaycastTarget = false;
        DialogLook.Text(UILayout.Stretched("Text", tag), 14f, TextAnchor.MiddleCenter, Color.White, key);
        return tag;
    }
}
