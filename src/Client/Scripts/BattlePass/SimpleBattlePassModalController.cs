/*
 * Runs the compact modal for a season's free prizes. Open stores the season and a callback in
 * VlDataManager, Initialize reads them and wires the buttons, and ShowView draws through
 * UpdateView. UpdateView takes the manager's current record and rebuilds the next prize, the timer
 * and the strip, then sizes the progress bar a frame later. GetButton sends the receive request,
 * whose handler redraws the modal before it tells the opener. Close plays the fade first and
 * closes the modal when that ends.
 */
using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// A compact modal of one season's free track: a strip of its prizes with a scale mark every five,
/// the bar up to the next level, the next prize, and one button that receives every free prize reached.
/// </summary>
public sealed class SimpleBattlePassModalController : ModalPrefabController<SimpleBattlePassModal>
{
    /// <summary>
    /// A mark follows the cells at index 4, 9, 14 and so on.
    /// </summary>
    private const int _separateNum = 5;
    public const string RewardSe = "se_045";

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public Action? ReceivedCallback { get; set; }

        public BattlePassSeasonModel? BattlePassSeasonModel { get; set; }
    }

    /// <summary>
    /// Cells in the order of FreePrizeList, destroyed and made anew on each redraw.
    /// </summary>
    private readonly List<SimpleBattlePassPrizeController> _prizeController = [];
    /// <summary>
    /// Holds both spacers and scale marks, so that the next rebuild can destroy them.
    /// </summary>
    private readonly List<SceneObject> _lines = [];
    private readonly APiConnectComponent _apiHandler = new(isRetry: true);
    private BattlePassPrizeController? _nextPrizeController;
    private SecondTimer? _updateTimer;
    private Parameter? _param;

    public override string Name => SimpleBattlePassModal.TemplateName;

    public IReadOnlyList<SimpleBattlePassPrizeController> PrizeCells => _prizeController;

    public IReadOnlyList<SceneObject> Lines => _lines;

    public BattlePassPrizeController? NextPrize => _nextPrizeController;

    public static SimpleBattlePassModalController Open(BattlePassSeasonModel season, Action? receivedCallback)
    {
        // Must be stored before OpenModal, since Initialize fetches it by this key.
        VlDataManager.SetData(Key.Init, new Parameter { BattlePassSeasonModel = season, ReceivedCallback = receivedCallback });
        var modal = new SimpleBattlePassModalController();
        VlSceneManager.OpenModal(modal, null);
        return modal;
    }

    /// <summary>The first free prize not received yet.</summary>
    public static BattlePassPrizeModel? NextPrizeOf(BattlePassSeasonModel season)
    {
        ArgumentNullException.ThrowIfNull(season);
        // Goes by list order and does not compare levels, so the list has to be in level order for
        // this to be the lowest one.
        return season.FreePrizeList.Find(static prize => !prize.IsReceived);
    }

    /// <summary>The get button works while a next prize exists, the season is not complete and its level has reached the prize.</summary>
    public static bool CanGet(BattlePassSeasonModel season)
    {
        ArgumentNullException.ThrowIfNull(season);
        // With the next prize at level 3, a pass at level 2 gives false and one at level 3 gives
        // true.
        return NextPrizeOf(season) is { } next && !season.IsAllPrizeReceived && season.PassLevel >= next.PassLevel;
    }

    /// <summary>The bar's fill over its target cell: BP over the BP the next level needs, held to 0..1; 1 when it needs none.</summary>
    public static float Fill(BattlePassSeasonModel season)
    {
        ArgumentNullException.ThrowIfNull(season);
        // The zero test avoids a division by zero, and the cast keeps the fraction: 30 of 120
        // gives 0.25.
        return season.LevelUpBp == 0 ? 1f : Math.Clamp((float)season.Bp / season.LevelUpBp, 0f, 1f);
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.GetButton, GetButton);
        UIUtil.AddClickListenerForvlButton(view.LeftButton, LeftButton);
        UIUtil.AddClickListenerForvlButton(view.RightButton, RightButton);
    }

    protected override void ShowView() => UpdateView();

    public void UpdateView()
    {
        if (PrefabScript is not { } view || _param?.BattlePassSeasonModel is not { } held) return;
        var season = BattlePassManager.Ins.GetBattlePassSeasonModel(held.SeasonId) ?? held;
        // Stored back so that GetButton, which reads the parameter, works on the same record as
        // the one drawn.
        _param.BattlePassSeasonModel = season;
        view.PassNameText?.SetText(season.Name);
        var next = NextPrizeOf(season);
        // Also complete when no free prize is left to receive, whatever the season's own flag
        // says.
        var complete = season.IsAllPrizeReceived || next is null;
        view.NextItemRoot?.SceneObject.SetActive(!complete);
        view.CompletedRoot?.SetActive(complete);
        // The old cell is destroyed first, or cells would pile up in the same slot with each
        // redraw.
        if (_nextPrizeController is not null) DestroyChild(_nextPrizeController);
        _nextPrizeController = next is null ? null : BattlePassPrizeController.Create(next, CreateChild, view.NextItemRoot);
        var canGet = CanGet(season);
        if (view.GetButton is { } get) get.Interactable = canGet;
        view.GetDisable?.SetActive(!canGet);
        // The old timer's callback holds the previous season record, so it is replaced and not
        // kept running.
        _updateTimer?.Dispose();
        _updateTimer = SecondTimer.Start(() => UpdateRestTime(season));
        // Fills the labels at once. It must follow the assignment above, because for a closed
        // season it disposes the timer just started.
        UpdateRestTime(season);
        BuildStrip(view, season);
        // Not awaited: the bar gets its width on a later frame, after this method has returned.
        _ = LayGaugeNextFrame(season);
    }

    private void BuildStrip(SimpleBattlePassModal view, BattlePassSeasonModel season)
    {
        foreach (var cell in _prizeController) DestroyChild(cell);
        _prizeController.Clear();
        foreach (var line in _lines) EngineObject.Destroy(line);
        _lines.Clear();
        // The old cells are already gone by now, so without content the strip stays empty.
        if (view.RewardScrollView?.Content is not { } content) return;
        var prizes = season.FreePrizeList;
        // Adds up to the strip's length. Six prizes take six cells, five spacers of 24 and one
        // mark of 36, which is 156 on top of the cells.
        var width = 0f;
        for (var i = 0; i < prizes.Count; i++)
        {
            VlDataManager.SetData(SimpleBattlePassPrizeController.Key.Init, new SimpleBattlePassPrizeController.Parameter { PrizeModel = prizes[i] });
            var cell = new SimpleBattlePassPrizeController();
            CreateChild(content, cell);
            _prizeController.Add(cell);
            width += SimpleBattlePassPrize.Size.X;
            // No spacer follows the last cell. After a fifth cell that is not the last, both a
            // spacer and a mark are added.
            if (i < prizes.Count - 1) width += Copy(view.TemplateLineSpace, content);
            if (i % _separateNum == _separateNum - 1)
            {
                width += Copy(view.TemplateScaleSpace, content);
                // The last entry is the mark that Copy has just appended; at index 4 it reads "5".
                _lines[^1].Transform.Find("Text")?.GetComponent<vlText>()?.SetText((i + 1).ToString(CultureInfo.InvariantCulture));
            }
        }
        BattlePassLook.LayStrip(view.RewardScrollView, centred: false, width);
        // The new cells were added after the bar, so it is moved behind them in sibling order to
        // be drawn on top.
        view.GetRewardGauge?.SceneObject.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// Records the copy for later removal and returns its width, or 0 if it has no rect.
    /// </summary>
    private float Copy(Template template, Transform content)
    {
        var copy = template.Instantiate(content);
        _lines.Add(copy);
        return copy.RectTransform?.SizeDelta.X ?? 0f;
    }

    private async Task LayGaugeNextFrame(BattlePassSeasonModel season)
    {
        await EngineTask.NextFrame();
        // Checked after the wait, because the view or the cells may have changed during that
        // frame.
        if (PrefabScript is not { GetRewardGauge: { } bar } view || _prizeController.Count == 0) return;
        // Brings the cells' positions up to date before they are read below.
        if (view.RewardScrollView?.Content is { } content) LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        // The bar ends in the cell of the next level. At the maximum level, or when no cell has
        // that level, the last cell is used.
        var target = season.IsMaxLevel ? _prizeController[^1] : _prizeController.Find(c => c.PrizeModel?.PassLevel == season.PassLevel + 1) ?? _prizeController[^1];
        if (target.RectTransform is not { } cell) return;
        // The cell's position is that of its pivot, so the pivot share is taken off to measure
        // from its left edge. For a cell 100 wide at x 450 with pivot 0.5, a fill of 0 gives 400
        // and a fill of 1 gives 500.
        var width = ((Fill(season) - cell.Pivot.X) * cell.SizeDelta.X) + cell.AnchoredPosition.X;
        bar.SizeDelta = new Vector2(width, bar.SizeDelta.Y);
    }

    public void UpdateRestTime(BattlePassSeasonModel season)
    {
        ArgumentNullException.ThrowIfNull(season);
        var left = season.CloseTime - VlUtil.UtcNowDateTime;
        // Less than one whole second left counts as over: 0.9 floors to 0. The timer then stops
        // and the labels show zero, never a negative time.
        if (Math.Floor(left.TotalSeconds) < 1)
        {
            _updateTimer?.Dispose();
            _updateTimer = null;
            left = TimeSpan.Zero;
        }
        var text = vlText.GetTextByKeyFormat("BATTLEPASS_REST_TIME", UIUtil.ToTimeSpanFloorUnit(left)) ?? "";
        foreach (var label in PrefabScript?.TimeTextList ?? []) label.SetText(text);
    }

    public void GetButton()
    {
        if (_param?.BattlePassSeasonModel is not { } season || NextPrizeOf(season) is not { } next) return;
        // One request asks for all prizes at once; the next prize's level only decides whether it
        // is flagged as EX.
        _apiHandler.AccessApi(BattlePassRequestGroup.Request, new BattlePassRequestGroup.Parameter
        {
            RequestBf = (int)(BattlePassRequest.RequestFlg.GetBattlePass | BattlePassRequest.RequestFlg.Recieve),
            SeasonId = unchecked((int)season.SeasonId),
            IsAllRecieve = true,
            IsExPass = season.IsExLevel(next.PassLevel),
        }, _ =>
        {
            PopTextComponentController.Open("BATTLEPASS_REWARD_GOT");
            SoundManager.Ins.PlaySe(RewardSe);
            // Redraws from the manager's record before the callback, so the opener is told once
            // this modal is up to date.
            UpdateView();
            _param.ReceivedCallback?.Invoke();
        }, null);
    }

    public void LeftButton()
    {
        // Sets a velocity, not a position, so the strip glides on from where it is.
        if (PrefabScript is { RewardScrollView: { } scroll } view) scroll.Velocity = view.ArrowScrollSpeed;
    }

    public void RightButton()
    {
        if (PrefabScript is { RewardScrollView: { } scroll } view) scroll.Velocity = -view.ArrowScrollSpeed;
    }

    public override void Close()
    {
        // IsCloseable doubles as a guard: a second press during the fade returns here and does not
        // start it again.
        if (!IsCloseable || PrefabScript is not { } view) return;
        IsCloseable = false;
        BattlePassLook.PlayThenClose(view.ModalAnimator, SimpleBattlePassModal.EndState, () =>
        {
            // Restored before the base call, so the base class does not see the flag lowered for
            // the fade.
            IsCloseable = true;
            base.Close();
        });
    }

    protected override void OnDestroy()
    {
        // Drops the stored parameter, and stops the timer so that it does not go on ticking for a
        // destroyed modal.
        VlDataManager.RemoveData(Key.Init);
        _updateTimer?.Dispose();
        _updateTimer = null;
    }
}
