using Quorin.Engine;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The missions and achievements a battle finished or advanced, as a stack of panels on the overlay
/// layer: missions of the other periods first, then season missions, then achievements. The panels
/// slide in one after another; a panel's close button folds the stack away and the open tab brings
/// it back. It stays until the overlay layer is cleared.
/// </summary>
public sealed class AchievementNotificationComponentController : ComponentPrefabController<AchievementNotificationComponent>
{
    /// <summary>The pause after each panel slides in or out.</summary>
    public const float PanelStepSeconds = 0.1f;

    private Parameter? _param;
    private List<MissionClearModel> _missionClearModels = [];
    private AchievementNotificationState _currentState = AchievementNotificationState.Close;

    public enum Key
    {
        Init = 0,
    }

    public enum AchievementNotificationState
    {
        Open = 0,
        OpenAnimation = 1,
        Close = 2,
        CloseAnimation = 3,
    }

    public sealed class Parameter
    {
        public List<MissionClearModel> MissionClearModels { get; set; } = [];
    }

    public override string Name => AchievementNotificationComponent.TemplateName;

    public AchievementNotificationState CurrentState => _currentState;

    /// <summary>The entries, in the order of the stack once it was built.</summary>
    public IReadOnlyList<MissionClearModel> MissionClearModels => _missionClearModels;

    public IReadOnlyList<AchievementNotificationPanel> Panels => PrefabScript?.PanelList ?? [];

    /// <summary>Appends the entries not yet held, in order; the panels already built stay as they are.</summary>
    public void AddAchievement(List<MissionClearModel> models)
    {
        ArgumentNullException.ThrowIfNull(models);
        foreach (var model in models)
        {
            if (!_missionClearModels.Contains(model)) _missionClearModels.Add(model);
        }
    }

    public void SwitchState(AchievementNotificationState state)
    {
        _currentState = state;
        OnEnterState();
    }

    public void OnCloseButtonClicked()
    {
        if (_currentState == AchievementNotificationState.Open) SwitchState(AchievementNotificationState.CloseAnimation);
    }

    public void OnOpenButtonClicked()
    {
        if (_currentState == AchievementNotificationState.Close) SwitchState(AchievementNotificationState.OpenAnimation);
    }

    /// <summary>The stack's height for <paramref name="count"/> panels.</summary>
    public static float StackHeight(int count) =>
        count <= 0 ? 0f : count * AchievementNotificationComponent.PANEL_HEIGHT + (count - 1) * AchievementNotificationComponent.PANEL_SPACE_HEIGHT;

    /// <summary>The stack's order: missions of other periods (2), season missions (1), achievements (0); equal ranks keep their order.</summary>
    public static int Rank(MissionClearModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (model.Type == MissionClearModel.MissionClearType.Achievement) return 0;
        return model.PeriodType == 5 ? 1 : 2;
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        VlDataManager.RemoveData(Key.Init);
        _missionClearModels = _param?.MissionClearModels ?? [];
        UIUtil.AddClickListenerForvlButton(PrefabScript?.OpenButton, OnOpenButtonClicked);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.CloseButton, OnCloseButtonClicked);
        RefreashView(_missionClearModels);
    }

    /// <summary>Changes nothing: the panels are built once, and entries added later join the list only.</summary>
    public void UpdateView()
    {
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    private void RefreashView(List<MissionClearModel> models)
    {
        if (PrefabScript is not { } view) return;
        foreach (var panel in view.PanelList) EngineObject.Destroy(panel.SceneObject);
        view.PanelList.Clear();
        if (_param is not null) _param.MissionClearModels = models;
        _missionClearModels = models;
        CreateMissionPanels(view);
        foreach (var panel in view.PanelList) UIUtil.AddClickListenerForvlButton(panel._closeButton, OnCloseButtonClicked);
        SwitchState(AchievementNotificationState.OpenAnimation);
    }

    private void CreateMissionPanels(AchievementNotificationComponent view)
    {
        if (view.ScrollRect is { } rect) rect.SizeDelta = new System.Numerics.Vector2(rect.SizeDelta.X, StackHeight(_missionClearModels.Count));
        var ordered = _missionClearModels.OrderByDescending(Rank).ToList();
        _missionClearModels.Clear();
        _missionClearModels.AddRange(ordered);
        foreach (var model in _missionClearModels)
        {
            if (view.AchievementNotificationPanelPrefab?.Instantiate(view.ScrollRoot).GetComponent<AchievementNotificationPanel>() is not { } panel) continue;
            panel.Setup(model);
            view.PanelList.Add(panel);
        }
    }

    private void OnEnterState()
    {
        if (PrefabScript is not { } view) return;
        foreach (var panel in view.PanelList) panel.SetCloseTappable(_currentState == AchievementNotificationState.Open);
        switch (_currentState)
        {
            case AchievementNotificationState.OpenAnimation:
                view.OpenButton?.SceneObject.SetActive(false);
                view.PanelRoot?.SetActive(true);
                _ = StepPanelsAsync(view, open: true);
                break;
            case AchievementNotificationState.Open:
                view.OpenButton?.SceneObject.SetActive(false);
                view.CloseButton?.SceneObject.SetActive(true);
                break;
            case AchievementNotificationState.CloseAnimation:
                view.CloseButton?.SceneObject.SetActive(false);
                _ = StepPanelsAsync(view, open: false);
                break;
            case AchievementNotificationState.Close:
                view.PanelRoot?.SetActive(false);
                view.OpenButton?.SceneObject.SetActive(true);
                view.CloseButton?.SceneObject.SetActive(false);
                break;
        }
    }

    /// <summary>Slides the panels in, first to last, or out, last to first, a pause after each; then the state that follows.</summary>
    private async Task StepPanelsAsync(AchievementNotificationComponent view, bool open)
    {
        var panels = view.PanelList.ToList();
        if (!open) panels.Reverse();
        foreach (var panel in panels)
        {
            if (panel == null) continue;
            panel.IsOpen = open;
            await EngineTask.Delay(PanelStepSeconds, ignoreTimeScale: true);
            if (view == null) return;
        }
        SwitchState(open ? AchievementNotificationState.Open : AchievementNotificationState.Close);
    }
}
