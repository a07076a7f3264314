using Quorin.Engine;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Sound;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// One slot of the chest row: the chest's picture and name with its locked, counting-down or ready
/// sub-view, or an empty slot. While the chest unlocks the time left ticks at most once a second;
/// when it has run out the slot redraws from the chest and tells its owner.
/// </summary>
public sealed class TreasureButtonComponentController : ComponentPrefabController<TreasureButtonComponent>
{
    public const float TickSeconds = 1f;

    public enum Key
    {
        Init = 0,
    }

    public enum ViewType
    {
        Empty = 0,
        NoOpen = 1,
        WaitingOpen = 2,
        Open = 3,
    }

    public sealed class Parameter
    {
        /// <summary>The chest; none for an empty slot.</summary>
        public TreasureChestModel? TreasureChestModel { get; init; }

        public Action? TreasureButtonCallback { get; init; }

        /// <summary>Run when the countdown has reached zero.</summary>
        public Action? TimerUnlockCallback { get; init; }

        /// <summary>An empty slot of the player's stock, shown by the blank-slot plate.</summary>
        public bool IsTreasureChestStock { get; init; }

        /// <summary><see cref="ViewType.Empty"/>: the sub-view follows the chest's status.</summary>
        public ViewType viewType { get; init; }
    }

    private Parameter? _param;
    private bool _countdown;
    private float? _lastTick;

    public override string Name => TreasureButtonComponent.TemplateName;

    public Parameter? Param => _param;

    public ViewType CurrentViewType { get; private set; } = ViewType.NoOpen;

    /// <summary>The countdown ticks while the slot waits for its chest to unlock.</summary>
    public bool IsCountingDown => _countdown;

    public SceneObject? PrefabObject => PrefabObj;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.Button, () => _param?.TreasureButtonCallback?.Invoke());
        view.FrameTick = OnFrame;
    }

    protected override void ShowView() => UpdateView();

    public void SetupView() => UpdateView();

    /// <summary>Shows the sub-view of the chest's status, or of the type the owner asked for.</summary>
    public void UpdateView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        StopCountdown();
        if (param.TreasureChestModel is not { } chest)
        {
            view.TreasureChestIcon?.SceneObject.SetActive(false);
            CurrentViewType = ViewType.Empty;
        }
        else
        {
            view.TreasureChestIcon?.SceneObject.SetActive(true);
            view.TreasureChestIcon?.Load(chest.TreasureChestId);
            if (param.viewType != ViewType.Empty) CurrentViewType = param.viewType;
            else if (ViewTypeOf(chest.Status) is { } type) CurrentViewType = type;
            else Debug.LogError("TreasureChestModel.ChestStatus.Unlocked");
            view.NameText?.SetText(chest.Name);
        }
        Show(view, param);
    }

    /// <summary>The sub-view of a status; none for <see cref="TreasureChestModel.ChestStatus.Unlocked"/>, which keeps the one shown.</summary>
    public static ViewType? ViewTypeOf(TreasureChestModel.ChestStatus status) => status switch
    {
        TreasureChestModel.ChestStatus.Lock => ViewType.NoOpen,
        TreasureChestModel.ChestStatus.Unlocking => ViewType.WaitingOpen,
        TreasureChestModel.ChestStatus.Unlock => ViewType.Open,
        _ => null,
    };

    private void Show(TreasureButtonComponent view, Parameter param)
    {
        var type = CurrentViewType;
        view.NameText?.SceneObject.SetActive(type != ViewType.Empty);
        view.LockView?.SetActive(type == ViewType.NoOpen);
        view.CountdownView?.SetActive(type == ViewType.WaitingOpen);
        view.OpenView?.SetActive(type == ViewType.Open);
        view.TreasureButtonBlankSlotPlate?.SetActive(type == ViewType.Empty && param.IsTreasureChestStock);
        if (view.Button is { } button)
        {
            button.Interactable = type != ViewType.Empty;
            button.SetOnDisabledClickSE(SoundSettings.UI_SE.None);
        }
        if (type == ViewType.WaitingOpen) StartCountdown();
    }

    public void SetTimerText(string text) => PrefabScript?.TimeNumberText?.SetText(text);

    /// <summary>Where a speech balloon about the slot is placed.</summary>
    public Transform? GetFukidashiAnckor() => PrefabScript?.Button?.Transform;

    private void StartCountdown()
    {
        _countdown = true;
        _lastTick = null;
    }

    private void StopCountdown()
    {
        _countdown = false;
        _lastTick = null;
    }

    /// <summary>The countdown's first tick comes in the next frame, each later one a second after the one before.</summary>
    private void OnFrame()
    {
        if (!_countdown) return;
        var now = Time.UnscaledTime;
        if (_lastTick is { } last && now - last < TickSeconds) return;
        _lastTick = now;
        Tick();
    }

    private void Tick()
    {
        if (_param?.TreasureChestModel is not { } chest) return;
        SetTimerText(chest.RemainingOpenTimeString);
        var whole = chest.UnlockTime.Ticks;
        if (PrefabScript?.TimeGaugeSlider is { } gauge) gauge.Value = whole > 0 ? (float)chest.RemainingOpenTime.Ticks / whole : 0f;
        if (chest.RemainingOpenTime > TimeSpan.Zero) return;
        var tick = _lastTick;
        UpdateView();
        // A slot asked to wait goes on counting from this tick, not from the next frame, so that a chest
        // past its time calls its owner once a second rather than every frame.
        if (_countdown) _lastTick = tick;
        _param.TimerUnlockCallback?.Invoke();
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        StopCountdown();
    }
}
