/*
 * Turns a season into a row of level columns and keeps them up to date. Columns computes each
 * level's prizes and claim state without touching the view. On first show the private UpdateView
 * creates a background, button area and level plate per column and keeps them in _rewardList;
 * later calls hand new parameters to the same children by index. The scroll's owner can hide
 * columns outside the visible range with ShowColumnsWithin, and PlayUnlockAnimation removes the
 * lock.
 */
using System.Numerics;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// A reward track: one column per level of its table (background, prize buttons, level plate),
/// built once when shown and redrawn by index; its lock stays until the track's pass is bought.
/// </summary>
public sealed class BattlePassRewardListAreaComponentController : ComponentPrefabController<BattlePassRewardListAreaComponent>
{
    /// <summary>
    /// Width of one column. Child positions, the track's total width and the visibility test all
    /// use it, so the third column starts at 364 in each of them.
    /// </summary>
    public const float spacingPosX = 182.0f;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>
        /// Replaced by the public UpdateView; while it is null nothing is drawn.
        /// </summary>
        public BattlePassSeasonModel? BattlePassSeasonModel { get; set; }

        /// <summary>
        /// Handed to each button area as its ReceivedCallback.
        /// </summary>
        public Action? UpdateViewCallback { get; set; }

        public Action<bool>? SetUIBlockCallback { get; set; }

        /// <summary>
        /// Chooses the prize lists, which purchase unlocks the track and which progress the gauge
        /// shows.
        /// </summary>
        public bool IsEX { get; set; }

        public Action? AllReceivedCallback { get; set; }
    }

    /// <summary>One column's three children.</summary>
    public sealed record RewardListParameter(BattlePassBgAreaComponentController BgArea, BattlePassButtonAreaComponentController ButtonArea, BattlePassLevelAreaComponentController LevelArea);

    /// <summary>A column's prizes and states, computed from the season.</summary>
    public sealed record Column(int Target, BattlePassPrizeModel? Free, BattlePassPrizeModel? Paid, bool CanReceive, bool Received);

    /// <summary>
    /// Index i is column i of Columns; redrawing relies on this order.
    /// </summary>
    private readonly List<RewardListParameter> _rewardList = [];
    private Parameter? _param;

    public override string Name => BattlePassRewardListAreaComponent.TemplateName;

    public IReadOnlyList<RewardListParameter> RewardList => _rewardList;

    /// <summary>The track's columns: normal columns hold a free and a paid prize; EX columns a paid EX prize of the levels after the normal ones.</summary>
    public static List<Column> Columns(BattlePassSeasonModel season, bool isEx)
    {
        ArgumentNullException.ThrowIfNull(season);
        var level = season.PassLevel;
        // Extra levels an EX prize needs on top of its own level; normal prizes ignore it.
        var offset = BattlePassManager.Ins.GetLevelLapsOffset;
        var normalRows = season.GetBattlePassLevelModelList().Count;
        var columns = new List<Column>();
        if (isEx)
        {
            var bought = season.IsPurchasedPassEx;
            var paidEx = season.PaidExPrizeList;
            var rows = season.GetBattlePassLevelModelListEx().Count;
            for (var i = 0; i < rows; i++)
            {
                // EX levels continue after the normal ones: with 30 normal rows the first EX
                // column is level 31.
                var target = normalRows + i + 1;
                var paid = paidEx.Find(p => p.PassLevel == target);
                // With an offset of 10, the prize of level 31 can be claimed from pass level 41.
                // Without the EX pass, or without a prize on this level, both flags are false.
                columns.Add(new Column(target, null, paid, bought && paid is { IsReceived: false } && level >= paid.PassLevel + offset, bought && paid is { IsReceived: true }));
            }
            return columns;
        }
        var passBought = season.IsPurchasedPass;
        var frees = season.FreePrizeList;
        var paids = season.PaidPrizeList;
        for (var i = 0; i < normalRows; i++)
        {
            var target = i + 1;
            var free = frees.Find(p => p.PassLevel == target);
            var paid = paids.Find(p => p.PassLevel == target);
            // One claimable prize is enough. The free one needs only the level, the paid one also
            // the pass.
            var canReceive = (free is { IsReceived: false } && level >= free.PassLevel) || (passBought && paid is { IsReceived: false } && level >= paid.PassLevel);
            // Without the pass the paid prize does not count: a claimed free prize makes the
            // column received. Buying the pass turns it back to not received until the paid prize
            // is claimed. A missing prize counts as done.
            var received = (free is null || free.IsReceived) && (!passBought || paid is null || paid.IsReceived);
            columns.Add(new Column(target, free, paid, canReceive, received));
        }
        return columns;
    }

    protected override void Initialize() => LoadData();

    public void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override void ShowView() => UpdateView(true);

    public void UpdateView(BattlePassSeasonModel? season)
    {
        // Kept in the parameter because the redraw reads the season from there.
        if (_param is not null) _param.BattlePassSeasonModel = season;
        UpdateView(false);
    }

    private void UpdateView(bool isCreate)
    {
        if (PrefabScript is not { } view || _param?.BattlePassSeasonModel is not { } season) return;
        var bought = _param.IsEX ? season.IsPurchasedPassEx : season.IsPurchasedPass;
        var columns = Columns(season, _param.IsEX);
        var laps = BattlePassManager.Ins.ExPurchaseCount;
        for (var i = 0; i < columns.Count; i++)
        {
            var column = columns[i];
            var x = i * spacingPosX;
            var buttons = new BattlePassButtonAreaComponentController.Parameter
            {
                CreateLocalPosition = new Vector3(x, 0f, 0f),
                FreePrizeModel = column.Free,
                PayPrizeModel = column.Paid,
                BattlePassSeasonModel = season,
                IsPurchasedPass = bought,
                ReceivedCallback = _param.UpdateViewCallback,
                SetUIBlockCallback = _param.SetUIBlockCallback,
                AllReceivedCallback = _param.AllReceivedCallback,
                IsEX = _param.IsEX,
            };
            var plate = new BattlePassLevelAreaComponentController.Parameter
            {
                CreateLocalPosition = new Vector3(x, 10f, 0f),
                Level = column.Target,
                IsPurchasedPass = bought,
                CanReceiveReward = column.CanReceive,
                IsReceivedReward = column.Received,
                LapsCount = laps,
                IsEX = _param.IsEX,
            };
            if (!isCreate)
            {
                // A redraw never adds columns: with 30 built and 32 computed it stops at index 30.
                if (i >= _rewardList.Count) break;
                _rewardList[i].ButtonArea.UpdateView(buttons);
                _rewardList[i].LevelArea.UpdateView(plate);
                continue;
            }
            // Each child type has its own Key.Init entry, overwritten for every column, so the
            // parameter must be stored right before its child is created.
            VlDataManager.SetData(BattlePassBgAreaComponentController.Key.Init, new BattlePassBgAreaComponentController.Parameter { CreateLocalPosition = new Vector3(x, 0f, 0f), IsEX = _param.IsEX });
            var bg = new BattlePassBgAreaComponentController();
            CreateChild(view.BgAreaList, bg);
            VlDataManager.SetData(BattlePassButtonAreaComponentController.Key.Init, buttons);
            var buttonArea = new BattlePassButtonAreaComponentController();
            CreateChild(view.ButtonAreaList, buttonArea);
            VlDataManager.SetData(BattlePassLevelAreaComponentController.Key.Init, plate);
            var level = new BattlePassLevelAreaComponentController();
            CreateChild(view.LevelAreaList, level);
            _rewardList.Add(new RewardListParameter(bg, buttonArea, level));
        }
        // Set only on creation, as the number of children does not change later: 30 columns make
        // 5460. The height is kept.
        if (isCreate && PrefabObj?.RectTransform is { } rect) rect.SizeDelta = new Vector2(columns.Count * spacingPosX, rect.SizeDelta.Y);
        view.LockIcon1?.SetActive(!bought);
        view.LockIcon2?.SetActive(!bought);
        view.LockShadow?.SetActive(!bought);
        // Moves the gauge without raising its change event, since this is not user input.
        view.PassGaugeBar?.SetValueWithoutNotify(season.GetTotalBpProgressRate(_param.IsEX));
        view.LockShadowEx?.SetActive(_param.IsEX);
    }

    /// <summary>
    /// Shows only the columns that reach into <paramref name="left"/> to <paramref name="right"/>, in
    /// the scroll content's x from its left edge: a long track draws what can be seen.
    /// </summary>
    public void ShowColumnsWithin(float left, float right)
    {
        // The track's own offset in the scroll content, so a track placed after another compares
        // in the same coordinates.
        var start = PrefabObj?.RectTransform?.AnchoredPosition.X ?? 0f;
        for (var i = 0; i < _rewardList.Count; i++)
        {
            var x = start + (i * spacingPosX);
            // Partly visible columns count. From 400 to 1000 with the track at 0, column index 1
            // ends at 364 and is hidden, 2 (364 to 546) and 5 (from 910) show, and 6 (from 1092)
            // is hidden.
            var shown = x + spacingPosX >= left && x <= right;
            var column = _rewardList[i];
            column.BgArea.PrefabObj?.SetActive(shown);
            column.ButtonArea.PrefabObj?.SetActive(shown);
            column.LevelArea.PrefabObj?.SetActive(shown);
        }
    }

    public void CloseView()
    {
        // Only the button areas are told to close; backgrounds and level plates have nothing to do
        // here.
        foreach (var column in _rewardList) column.ButtonArea.CloseView();
    }

    /// <summary>The lock icons go, the shade fades with "UnLock", then <paramref name="onComplete"/> runs.</summary>
    public void PlayUnlockAnimation(Action? onComplete)
    {
        // Without a view the method returns at once and onComplete does not run, so callers cannot
        // count on it in that case.
        if (PrefabScript is not { } view) return;
        view.LockIcon1?.SetActive(false);
        view.LockIcon2?.SetActive(false);
        // With no animator the end result is applied at once, so the caller's next step still
        // runs.
        if (view.LockAnimator is not { } animator)
        {
            view.LockShadow?.SetActive(false);
            onComplete?.Invoke();
            return;
        }
        UIUtil.PlayOnComplete(animator, BattlePassRewardListAreaComponent.UnlockState, () =>
        {
            // Deactivated after the fade, so the shade ends in the state UpdateView gives a bought
            // track.
            view.LockShadow?.SetActive(false);
            onComplete?.Invoke();
        });
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
