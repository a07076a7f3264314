/*
 * Builds and runs the battle pass screen for one season. Open leaves the season and a callback in
 * VlDataManager, and Initialize reads them back, wires the buttons and lays the child parts out
 * from left to right, adding up their widths to size the scroll content. The status area and both
 * tracks are handed UpdateView as a callback, so a change in one of them redraws the whole screen.
 * UpdateView first swaps _seasonModel for the manager's record and then passes that one object to
 * the parts. Scroll movement drives the arrows and decides which reward columns are shown.
 */
using System.Globalization;
using System.Numerics;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// The battle pass screen: status panel, normal and EX tracks and the next-lap panel in one
/// horizontal scroll, with the purchase, EX purchase and receive-all buttons and the season's timer.
/// </summary>
public sealed partial class BattlePassViewController : ModalPrefabController<BattlePassView>
{
    /// <summary>
    /// Tolerance at both ends of the 0..1 scroll range, so a tiny offset still counts as being at
    /// the end. Its negative serves as the opening position when there is nothing to skip past.
    /// </summary>
    private const float scrollCorrectionValue = 0.001f;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public BattlePassSeasonModel? SeasonModel { get; set; }

        public Action? UpdateViewCallback { get; set; }
    }

    private readonly APiConnectComponent _apiHandler = new(isRetry: true);
    private Parameter? _param;
    private BattlePassSeasonModel? _seasonModel;
    private BattlePassStatusAreaComponentController? _statusArea;
    private BattlePassExLapsInfoComponentController? _exLapsInfoUI;
    private BattlePassRewardListAreaComponentController? _rewardListArea;
    private BattlePassRewardListAreaComponentController? _rewardListAreaEx;
    private SecondTimer? _updateTimer;
    private int _battlePassLaps;

    public override string Name => BattlePassView.TemplateName;

    public BattlePassSeasonModel? SeasonModel => _seasonModel;

    public BattlePassRewardListAreaComponentController? RewardListArea => _rewardListArea;

    public BattlePassRewardListAreaComponentController? RewardListAreaEx => _rewardListAreaEx;

    public BattlePassStatusAreaComponentController? StatusArea => _statusArea;

    /// <summary>Opens the screen on the season; <paramref name="updateViewCallback"/> runs after every redraw.</summary>
    public static BattlePassViewController Open(BattlePassSeasonModel? season, Action? updateViewCallback)
    {
        // The parameter has to be stored before the modal opens, because LoadData takes it from
        // this key rather than from a constructor.
        VlDataManager.SetData(Key.Init, new Parameter { SeasonModel = season, UpdateViewCallback = updateViewCallback });
        var screen = new BattlePassViewController();
        VlSceneManager.OpenModal(screen, null);
        return screen;
    }

    protected override void Initialize()
    {
        // LoadData must come first: CreateScroll builds nothing while _seasonModel is null. The
        // input block is lifted last, once the parts exist.
        LoadData();
        RegisterButtons();
        CreateScroll();
        SetUIBlock(false);
    }

    private void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        _seasonModel = _param?.SeasonModel;
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, CloseButton);
        UIUtil.AddClickListenerForvlButton(view.PassBuyButton, PassBuyButton);
        UIUtil.AddClickListenerForvlButton(view.PassExBuyButton, PassExBuyButton);
        UIUtil.AddClickListenerForvlButton(view.DetailButton, DetailButton);
        UIUtil.AddClickListenerForvlButton(view.AllReceiveButton, OnAllReceiveButtonClicked);
    }

    private void CreateScroll()
    {
        // Without a view, a season or scroll content the method stops here, so no parts, scroll
        // listener or timer are created.
        if (PrefabScript is not { } view || _seasonModel is not { } season || view.ScrollView?.Content is not { } content) return;
        // Left edge of the next part. Parts 300 and 200 wide land at 0 and 300 and leave x at 500,
        // which later becomes the content width.
        var x = 0f;
        // The parts stand side by side, each as wide as it made itself.
        void Place(global::Quorin.Engine.SceneObject? part)
        {
            // A part without a rect is skipped and takes up no width.
            if (part?.RectTransform is not { } rect) return;
            BattlePassColumn.Place(part, new Vector3(x, 0f, 0f));
            x += rect.SizeDelta.X;
        }
        // Reads the _seasonModel field when invoked, not the local season, so the choice follows
        // the record that UpdateView last put there.
        var toBuy = () =>
        {
            if (_seasonModel is { CanPurchasePassEx: true, IsPurchasedPassEx: false }) PassExBuyButton();
            else PassBuyButton();
        };
        // Each child's parameter is stored just before the child is created. Headers and tracks
        // are made twice under the same key, so storing both parameters first would leave only the
        // second.
        VlDataManager.SetData(BattlePassStatusAreaComponentController.Key.Init, new BattlePassStatusAreaComponentController.Parameter { BattlePassSeasonModel = season, UpdateViewCallback = UpdateView, PassBuyCallback = toBuy });
        _statusArea = new BattlePassStatusAreaComponentController();
        CreateChild(content, _statusArea);
        Place(_statusArea.PrefabObj);
        Place(Header(content, isEx: false, season).PrefabObj);
        _rewardListArea = Track(content, isEx: false, season);
        Place(_rewardListArea.PrefabObj);
        Place(Header(content, isEx: true, season).PrefabObj);
        _rewardListAreaEx = Track(content, isEx: true, season);
        Place(_rewardListAreaEx.PrefabObj);
        var exLevels = season.GetBattlePassLevelModelListEx();
        // The level shown follows the last EX level: with a last level of 60 and an offset of 2 it
        // is 63. An empty EX list counts as level 0.
        VlDataManager.SetData(BattlePassExLapsInfoComponentController.Key.Init, new BattlePassExLapsInfoComponentController.Parameter
        {
            NextLevel = (exLevels.LastOrDefault()?.PassLevel ?? 0) + BattlePassManager.Ins.GetLevelLapsOffset + 1,
            IsAlreadyExPurchased = season.IsPurchasedPassEx,
        });
        _exLapsInfoUI = new BattlePassExLapsInfoComponentController();
        CreateChild(content, _exLapsInfoUI);
        Place(_exLapsInfoUI.PrefabObj);
        // The width must be set before ScrollReset, because a normalized position is a fraction of
        // the scrollable width.
        content.SizeDelta = new Vector2(x, content.SizeDelta.Y);
        ScrollReset();
        view.ScrollView.ValueChanged.AddListener(position =>
        {
            UpdateArrow(position.X);
            ShowVisibleColumns();
        });
        // Disposing the earlier timer keeps two of them from ticking if the scroll is built again.
        _updateTimer?.Dispose();
        _updateTimer = SecondTimer.Start(UpdatePassRestTime);
        UpdatePassRestTime();
        UpdateViewToPassBuyButton();
        UpdateViewToAllReceiveButton();
        // The result is discarded, so Initialize does not depend on how the dialog ends.
        _ = OpenBattlePassExPurchaseDialog();
    }

    /// <summary>
    /// Only the EX header can be marked as purchased; for the normal one the flag is false even
    /// when the EX pass is owned.
    /// </summary>
    private BattlePassHeaderAreaComponentController Header(global::Quorin.Engine.Transform content, bool isEx, BattlePassSeasonModel season)
    {
        VlDataManager.SetData(BattlePassHeaderAreaComponentController.Key.Init, new BattlePassHeaderAreaComponentController.Parameter { IsEX = isEx, IsAlreadyExPurchase = isEx && season.IsPurchasedPassEx });
        var header = new BattlePassHeaderAreaComponentController();
        CreateChild(content, header);
        return header;
    }

    /// <summary>
    /// Both tracks get the same season and callbacks and differ only in IsEX. Through the callbacks
    /// a track can redraw the screen, block its input and bring up the EX purchase dialog after a
    /// receive-all.
    /// </summary>
    private BattlePassRewardListAreaComponentController Track(global::Quorin.Engine.Transform content, bool isEx, BattlePassSeasonModel season)
    {
        VlDataManager.SetData(BattlePassRewardListAreaComponentController.Key.Init, new BattlePassRewardListAreaComponentController.Parameter
        {
            BattlePassSeasonModel = season,
            UpdateViewCallback = UpdateView,
            SetUIBlockCallback = SetUIBlock,
            IsEX = isEx,
            AllReceivedCallback = () => _ = OpenBattlePassExPurchaseDialog(),
        });
        var track = new BattlePassRewardListAreaComponentController();
        CreateChild(content, track);
        return track;
    }

    /// <summary>Redraws every part on the manager's current record of the season.</summary>
    public void UpdateView()
    {
        RefreshBattlePassLaps();
        // Looks the season up again by id and keeps the held record if the manager has none. This
        // must precede the calls below, or the parts would draw the old record.
        if (_seasonModel is { } held && BattlePassManager.Ins.GetBattlePassSeasonModel(held.SeasonId) is { } current) _seasonModel = current;
        _statusArea?.UpdateView(_seasonModel);
        _rewardListArea?.UpdateView(_seasonModel);
        _rewardListAreaEx?.UpdateView(_seasonModel);
        _exLapsInfoUI?.UpdateView(_seasonModel);
        // The opener's callback runs once the parts have the new record, but before the two
        // buttons are refreshed.
        _param?.UpdateViewCallback?.Invoke();
        UpdateViewToPassBuyButton();
        UpdateViewToAllReceiveButton();
    }

    /// <summary>
    /// The lap is one more than the purchase count, so no purchases means lap 1.
    /// </summary>
    private void RefreshBattlePassLaps() => _battlePassLaps = BattlePassManager.Ins.ExPurchaseCount + 1;

    public void SetUIBlock(bool block) => PrefabScript?.UIBlock?.SetActive(block);

    /// <summary>
    /// At 0 only the right arrow shows, at 0.5 both do, and at 1 only the left one.
    /// </summary>
    public void UpdateArrow(float position)
    {
        PrefabScript?.ArrowLeft?.SceneObject.SetActive(position > scrollCorrectionValue);
        PrefabScript?.ArrowRight?.SceneObject.SetActive(position < 1f - scrollCorrectionValue);
    }

    /// <summary>
    /// Sets arrows and columns itself instead of waiting for a scroll event; CreateScroll calls it
    /// before adding the listener.
    /// </summary>
    public void ScrollReset()
    {
        var position = _seasonModel is { } season ? InitialPosition(season) : -scrollCorrectionValue;
        if (PrefabScript?.ScrollView is { } scroll) scroll.HorizontalNormalizedPosition = position;
        UpdateArrow(position);
        ShowVisibleColumns();
    }

    /// <summary>Only the columns in view, and one either side, stay shown.</summary>
    private void ShowVisibleColumns()
    {
        if (PrefabScript?.ScrollView is not { Content: { } content, Viewport: { } viewport }) return;
        var margin = BattlePassRewardListAreaComponentController.spacingPosX;
        // The content's x goes negative as the view moves right, so negating it gives the view's
        // left edge in content coordinates. With x at -500, a viewport 1000 wide and a margin of
        // 100, columns between 400 and 1600 are shown.
        var left = -content.AnchoredPosition.X - margin;
        var right = -content.AnchoredPosition.X + viewport.Rect.Width + margin;
        _rewardListArea?.ShowColumnsWithin(left, right);
        _rewardListAreaEx?.ShowColumnsWithin(left, right);
    }

    /// <summary>
    /// Where the scroll opens: past the columns already fully received, the last five columns held in
    /// view; −0.001 when fewer than six columns exist.
    /// </summary>
    public static float InitialPosition(BattlePassSeasonModel season)
    {
        ArgumentNullException.ThrowIfNull(season);
        var normalRows = season.GetBattlePassLevelModelList().Count;
        var count = normalRows + season.GetBattlePassLevelModelListEx().Count;
        // Also guards the division below: five columns would make the divisor zero, and fewer
        // would make it negative.
        if (count < 6) return -scrollCorrectionValue;
        var frees = season.FreePrizeList;
        var paids = season.PaidPrizeList;
        var paidEx = season.PaidExPrizeList;
        // Counts finished columns from the left without a gap; the loop stops at the first
        // unfinished one, even if later ones are received.
        var done = 0;
        for (var i = 0; i < count; i++)
        {
            // Column i stands for level i + 1, with EX levels following straight on from the
            // normal ones.
            var level = i + 1;
            if (i < normalRows)
            {
                var free = frees.Find(p => p.PassLevel == level);
                var paid = paids.Find(p => p.PassLevel == level);
                // A missing prize does not hold a column back, nor does a paid prize while the
                // pass is not bought.
                if (!((free is null || free.IsReceived) && (paid is null || !season.IsPurchasedPass || paid.IsReceived))) break;
                done = level;
            }
            else
            {
                // Stricter than the normal rows: the EX pass must be bought, and the level must
                // have a prize that is received.
                if (!(paidEx.Find(p => p.PassLevel == level) is { IsReceived: true } && season.IsPurchasedPassEx)) break;
                // EX columns count one further than normal ones: with 30 normal rows, a finished
                // level 31 gives 32.
                done = level + 1;
            }
        }
        // With 30 columns, 10 done gives 10 / 25 = 0.4, while 28 done is capped at 25 and gives 1,
        // the far right end.
        return (float)Math.Min(done, count - 5) / (count - 5);
    }
}
