/*
 * Runs the won-battle result as one asynchronous sequence and hands over to the next scene on a
 * tap. ShowView starts SetUpView, which binds the tap, fills the slots, starts the figure and
 * effect loads, then fades in, counts up and writes the exact totals. SlotOf joins battle data,
 * master data and the response in _param for each position, once for the set-up and again for the
 * count. The tap can arrive while the sequence still runs; _isNextScene is the state they share.
 * Parameters for other screens travel through VlDataManager under their own keys.
 */
using Quorin;
using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;
using TokenRow = Velloran.Quorin.Api.BattleStreaming.Shared.BattleResultResponce.AddTokenData;
using TokenResult = Velloran.Quorin.Api.BattleStreaming.Shared.BattleResultResponce.QuorinTokenResult2;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The token screen after a won arena battle: the team's figures in their victory pose, each unit's
/// tokens counting up while its remaining capacity falls, bonus-pool badges with the pool detail, and
/// the limit banners. A tap leaves the rank-up and the token fly-in for home and moves on, through the
/// jackpot presentation when the battle hit one.
/// </summary>
public sealed class ResultWinModalController : AbstractVlResourcePrefabController<ResultWinModal>
{
    /// <summary>
    /// Added to the canvas's sorting order in JackpotFlow, so a canvas at 10 puts the win effect at
    /// 15.
    /// </summary>
    public const int ADD_PARTICLE_LAYER = 5;
    public const string TickSe = "se_038_1";
    public const string Victory = "victory";
    public const string VictoryLoop = "victory_loop";
    public const string TokenLimitTextKey = "BATTLE_RESULT_TOKEN_LIMIT_TEXT";
    public const string TokenPoolTextKey = "BATTLE_RESULT_TOKEN_POOL_TEXT";

    /// <summary>
    /// The loop's elapsed seconds also serve as the 0-to-1 weight in CountSlot. With a value other
    /// than 1 the blend would stop short of its target or run past it, unless the weight is scaled
    /// too.
    /// </summary>
    private const float CountUpSeconds = 1f;
    private const float TickInterval = 0.1f;

    private Parameter? _param;
    /// <summary>
    /// Set by the first tap to block further ones and to silence the count-up ticks; OnMoved clears
    /// it.
    /// </summary>
    private bool _isNextScene;
    private AssetLoader? _loader;
    private AssetLoader? _effectLoader;
    private bool _loading;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public BattleResultResponce? ResultData { get; set; }

        public Action? JackpotErrorAction { get; set; }
    }

    public override string Name => ResultWinModal.TemplateName;

    /// <summary>True while the unit figures load, until one frame after the last of them.</summary>
    public bool Loading => _loading;

    /// <summary>True from the first accepted tap on.</summary>
    public bool IsNextScene => _isNextScene;

    /// <summary>The set-up, fade-in, count-up and final values; done once the final values are on screen.</summary>
    public Task? Sequence { get; private set; }

    public static decimal TokenPoolLimitValue(decimal tokenPoolLimit) => TokenBreakdown.TokenPoolLimitValue(tokenPoolLimit);

    protected override void Initialize() => LoadData();

    /// <summary>
    /// Yields null when nothing was stored under the key. OwnResult then finds no player result,
    /// and the slots stay hidden.
    /// </summary>
    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    /// <summary>Binds nothing here: the full-screen tap is bound by the set-up, the detail buttons slot by slot.</summary>
    public void RegisterButtons()
    {
    }

    /// <summary>Nothing to open: the set-up fades the screen in itself.</summary>
    public void OpenAnime()
    {
    }

    /// <summary>Nothing to refresh: the sequence writes every value.</summary>
    public void UpdateView()
    {
    }

    protected override void ShowView() => Sequence = ResultWaits.Run(SetUpView, nameof(ResultWinModalController));

    protected override void OnDestroy()
    {
        // The parameter was stored by key outside this controller, so it would outlive the screen
        // if it were not removed here.
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
        _loader = null;
        _effectLoader?.Dispose();
    }

    /// <summary>
    /// Picks the local player's entry out of the response by user id. A missing parameter, response
    /// or list becomes an empty array, so callers have to handle null but no exception.
    /// </summary>
    private BattleResultResponce.PlayerResult? OwnResult =>
        Array.Find(_param?.ResultData?.PlayerResults ?? [], r => r.UserId == MyUserId);

    private static long MyUserId => BattleLogicManager.Ins?.MyUserId ?? 0;

    /// <summary>
    /// Everything here runs in order on one task, waiting a frame per step. The tap listener is
    /// bound before the first wait, so a tap can come during the fade or the count, and the loops
    /// carry on regardless.
    /// </summary>
    private async Task SetUpView()
    {
        if (PrefabScript is not { } view) return;
        var viewObject = view.SceneObject;
        SetUp(view);
        for (var t = 0f; t < 1f; t += Time.DeltaTime)
        {
            SetAlpha(view, ResultWaits.EaseOut(t));
            await ResultWaits.NextFrame(viewObject);
        }
        // Resolved once, after the fade, and reused for the count and the final values, so both
        // work from the same remaining capacity.
        var slots = Slots();
        var own = OwnResult;
        var sound = 0f;
        for (var t = 0f; t < CountUpSeconds; t += Time.DeltaTime)
        {
            // Slots without data are left out of the list, so a slot's place in the list can
            // differ from its place on screen; slot.Index leads back to the right status.
            foreach (var slot in slots) CountSlot(view.QuorinStatuses[slot.Index], slot, t);
            // Whole numbers while counting, the exact amount at the end: a total of 12.5 reads
            // "+6" at t = 0.5 and "+12.5" once finished.
            view.TotalToken?.SetText(TokenBreakdown.PlusWhole(t * (float)TotalAdd(own)));
            // The timer starts at 0 and the test is strictly below 0, so the first tick sounds on
            // the second frame. After that one sounds each time TickInterval has run out, which
            // limits the rate whatever the frame rate.
            if (sound < 0f && !_isNextScene)
            {
                SoundManager.Ins.PlaySe(TickSe);
                sound = TickInterval;
            }
            sound -= Time.DeltaTime;
            await ResultWaits.NextFrame(viewObject);
        }
        // The loop ends as soon as t reaches the limit, so its last drawn frame lies short of the
        // target. This pass writes the exact values.
        foreach (var slot in slots) FinishSlot(view.QuorinStatuses[slot.Index], slot);
        view.TotalToken?.SetText(TokenBreakdown.Plus(TotalAdd(own)));
        ShowBanners(view, own);
    }

    private void SetUp(ResultWinModal view)
    {
        view.TapScreenButton?.AddClickListener(OnTapScreen);
        ResultScreens.PlaceVolume(view.Volume);
        // Applies the fade's starting value before the slots are filled, the same one the first
        // step of the loop sets.
        SetAlpha(view, ResultWaits.EaseOut(0f));
        var own = OwnResult;
        // Collects the distinct pool ids over all the player's units; a null row counts as the
        // base pool. Rows in pools 1, 1 and 3 give two ids, so the badge reads "2" and the total
        // turns to the bonus colour. Pool 1 alone gives no badge.
        var pools = (own?.QuorinResult ?? []).SelectMany(r => r?.AddTokenList ?? []).Select(row => row?.TokenPoolLimitId ?? TokenBreakdown.BasePoolId).ToHashSet();
        var bonus = pools.Count > 0 && pools.Any(id => id != TokenBreakdown.BasePoolId);
        view.BadgeObject?.SetActive(bonus);
        if (bonus)
        {
            view.DetailBadgeText?.SetText(pools.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (view.TotalToken is { } total) total.Label.Color = view.ColorBonusPool;
        }
        var player = OwnPlayerData();
        for (var i = 0; i < view.QuorinStatuses.Length; i++) SetUpSlot(view, view.QuorinStatuses[i], i, player, own);
        view.TotalToken?.SetText("+0");
        LoadWinEffect(view);
        LoadCharacterImage(view.Transform, MyUserId);
        view.TelopParent?.SetActive(false);
        view.TokenTelopText?.SceneObject.SetActive(false);
        view.PoolTelopText?.SceneObject.SetActive(false);
    }

    /// <summary>The content's win sparkles in the view's effect place; a missing effect leaves the screen without them.</summary>
    private void LoadWinEffect(ResultWinModal view)
    {
        if (view.EffectPlace is not { } place) return;
        _effectLoader?.Dispose();
        _effectLoader = new AssetLoader(place.SceneObject);
        ResourceLoadUtil.LoadEffect(_effectLoader, ResourceLoadUtil.Address.ResultWinEffect, template =>
        {
            // The load can complete later, when the place is gone or another view is current; the
            // effect is then not instantiated.
            if (place == null || PrefabScript != view) return;
            view.EfUiWin02 = template.Instantiate(place).Systems.FirstOrDefault();
        });
    }

    // A slot without unit data, master row or token result stays hidden: nothing is known to show there.
    private void SetUpSlot(ResultWinModal view, ResultWinModal.QuorinStatus status, int index, BattleLogic.PlayerData? player, BattleResultResponce.PlayerResult? own)
    {
        // These four are switched off before the slot is resolved, so a slot that returns early
        // below has them off as well.
        status.TokenLimitFull?.SetActive(false);
        status.TokenPoolFull?.SetActive(false);
        status.ButtonDetail?.SceneObject.SetActive(false);
        status.BadgeObject?.SetActive(false);
        var slot = SlotOf(index, player, own);
        SetSlotShown(status, slot is not null);
        if (slot is null) return;
        status.Token?.SetText(UIUtil.CommaSeparated(slot.Remaining));
        status.TokenLimit?.SetText(UIUtil.CommaSeparated(slot.Master.TokenLimit));
        // The cast applies before the division, which keeps the fraction: 30 left of 120 gives
        // 0.25. A limit below 1 gives 0 instead of a division by zero.
        if (status.TokenSlider is { } slider) slider.Value = slot.Master.TokenLimit < 1 ? 0f : (float)slot.Remaining / slot.Master.TokenLimit;
        status.AddToken?.SetText("+0");
        var rows = slot.Result.AddTokenList;
        // The row count picks the layout. Two or more rows get the badge and the button that opens
        // the detail, in place of the inline breakdown. A single row shows its breakdown inline.
        // No rows, or a single null one, hide both earning texts.
        if (rows is { Length: >= 2 })
        {
            status.ButtonDetail?.SceneObject.SetActive(true);
            status.BadgeObject?.SetActive(true);
            status.BonusAddToken?.SceneObject.SetActive(false);
            if (status.AddToken is { } add) add.Label.Color = view.ColorBonusPool;
            status.DetailBadgeText?.SetText(rows.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
            status.ButtonDetail?.AddClickListener(() => OpenTokenPoolDetail(status, slot));
        }
        else if (rows is [{ } row])
        {
            // For a base-pool row with base 8, GPassive 30 and pool limit 250 this writes
            // "(8×3%×3%)": 30 / 10 is 3, and 250 / 100 rounds up to 3.
            status.BonusAddToken?.SetText(TokenBreakdown.SingleRowText(row, slot.Master.GPassive, rows));
        }
        else
        {
            status.AddToken?.SceneObject.SetActive(false);
            status.BonusAddToken?.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Toggles the parent of the token text, which takes whatever else sits under that parent with
    /// it.
    /// </summary>
    private static void SetSlotShown(ResultWinModal.QuorinStatus status, bool shown) => status.Token?.Transform.Parent?.SceneObject.SetActive(shown);

    /// <summary>
    /// Blends from the remaining capacity at t = 0 towards LeastLimit at t = 1. With 500 remaining,
    /// a least limit of 440 and t = 0.25, x is 110 + 375 = 485. The text drops the fraction, while
    /// the slider keeps it.
    /// </summary>
    private static void CountSlot(ResultWinModal.QuorinStatus status, Slot slot, float t)
    {
        var least = (float)slot.LeastLimit;
        var x = t * least + (1f - t) * slot.Remaining;
        status.Token?.SetText(UIUtil.CommaSeparated((int)x));
        if (status.TokenSlider is { } slider) slider.Value = slot.Master.TokenLimit < 1 ? 0f : x / slot.Master.TokenLimit;
        status.AddToken?.SetText(TokenBreakdown.PlusWhole(t * (float)slot.Sum(r => r.AddToken)));
    }

    private static void FinishSlot(ResultWinModal.QuorinStatus status, Slot slot)
    {
        status.Token?.SetText(UIUtil.CommaSeparated(slot.LeastLimit));
        status.TokenLimit?.SetText(UIUtil.CommaSeparated(slot.Master.TokenLimit));
        if (status.TokenSlider is { } slider) slider.Value = slot.Master.TokenLimit < 1 ? 0f : (float)(slot.LeastLimit / slot.Master.TokenLimit);
        status.AddToken?.SetText(TokenBreakdown.Plus(slot.Sum(r => r.AddToken)));
        // Marks the unit's own limit: some tokens were reduced and none were lost to a pool limit.
        // Once a pool loss is present the mark stays off, even if ReduceToken is positive too.
        status.TokenLimitFull?.SetActive(slot.Sum(r => r.PoolLimitLostToken) <= 0m && slot.Sum(r => r.ReduceToken) > 0m);
    }

    /// <summary>
    /// Judges the whole response and not just the visible slots, so a unit without a slot can still
    /// raise a banner. Both banners can show together; their common parent is on when at least one
    /// does.
    /// </summary>
    private static void ShowBanners(ResultWinModal view, BattleResultResponce.PlayerResult? own)
    {
        var results = (own?.QuorinResult ?? []).Where(r => r is not null).ToList();
        var limitHit = results.Exists(r => Sum(r, row => row.ReduceToken) > 0m);
        var poolHit = results.Exists(r => Sum(r, row => row.PoolLimitLostToken) > 0m);
        view.TelopParent?.SetActive(limitHit || poolHit);
        if (limitHit && view.TokenTelopText is { } limit)
        {
            limit.SceneObject.SetActive(true);
            limit.SetTextByKey(TokenLimitTextKey);
        }
        if (poolHit && view.PoolTelopText is { } pool)
        {
            pool.SceneObject.SetActive(true);
            pool.SetTextByKey(TokenPoolTextKey);
        }
    }

    private void OnTapScreen()
    {
        if (_isNextScene) return;
        _isNextScene = true;
        var sound = SoundManager.Ins;
        sound.FadeOutBgm(0.1f);
        sound.FadeOutSeJingle(0.1f);
        var own = OwnResult;
        var now = ArenaManager.Ins.TrophyArena.NowTrophyNum;
        var addRate = own?.AddRate ?? 0;
        // A rate of 1 or more in the result is taken as the new trophy count. Otherwise it is
        // worked out: 1200 now and an AddRate of 15 give 1215.
        var next = own is { Rate: >= 1 } ? own.Rate : now + addRate;
        if (ArenaManager.Ins.TrophyArena.IsClassRankUP(next))
        {
            VlDataManager.SetData(CommonUtil.Key.ArenaRankUp, new TrophyLeagueModalController.ClassRankUpParameter { AddRate = addRate, CurrentRate = now, NextRate = next });
        }
        if (own?.QuorinResult is { Length: > 0 } results)
        {
            // The handed-over reward deducts what the pool limits took, unlike the total on
            // screen: 12 added with 2 lost stores 10. Nothing is stored for a sum of 0 or less.
            var total = results.Sum(r => Sum(r, row => row.AddToken - row.PoolLimitLostToken));
            if (total > 0m) StoreReward(total);
        }
        // The pattern also fails on null, so a battle without a jackpot result goes straight to
        // the next scene.
        if (own?.JackpotResult is { Result: not (int)JackpotModalController.JackpotResultType.Miss } jackpot)
        {
            JackpotFlow(jackpot);
            StoreReward((jackpot.QuorinResults ?? []).Where(q => q is not null).Sum(q => q.AddToken - q.PoolLimitLostToken));
            // JackpotFlow moves on from its own end callback; falling through would start the
            // scene change a second time.
            return;
        }
        ResultHandOff.MoveNextScene(OnMoved);
    }

    /// <summary>
    /// Runs as the callback of MoveNextScene, on both the direct and the jackpot path, and lets
    /// taps through again.
    /// </summary>
    private void OnMoved()
    {
        WorldCameraBlur.Instance?.BlurBackground(false);
        _isNextScene = false;
    }

    private static void StoreReward(decimal amount) =>
        VlDataManager.SetData(HomeArenaViewController.Key.Reward, new HomeArenaViewController.RewardParameter
        {
            Type = RewardEffectOverlayController.RewardType.UtToken,
            Source = HomeArenaViewController.RewardParameter.RewardSource.Battle,
            AddValue = amount,
        });

    /// <summary>Opens the jackpot presentation; its end moves on to the next scene.</summary>
    public void JackpotFlow(BattleResultResponce.ProtoJackpotResult resultData)
    {
        ResultHandOff.RunJackpot(resultData, () => ResultHandOff.MoveNextScene(OnMoved));
        // The effect exists only after its load has completed, so the order is raised only if it
        // is already there.
        if (PrefabScript?.EfUiWin02 is { } effect && LocalCanvas != null) effect.SortingOrder = LocalCanvas.SortingOrder + ADD_PARTICLE_LAYER;
    }

    /// <summary>Loads the figures of the player's team into the slots, in their victory pose.</summary>
    public void LoadCharacterImage(Transform parent, long userId)
    {
        if (PrefabScript is not { } view) return;
        _loading = true;
        var player = BattleLogicManager.Ins?.BattleLogic?.GetPlayerData(userId);
        // Releases the loader of an earlier call before a new one takes its place, so calling this
        // again does not leave the old one undisposed.
        _loader?.Dispose();
        var loader = _loader = new AssetLoader(parent.SceneObject);
        // Stops at the smaller of unit count and slot count. A missing player counts as 0 units,
        // which is why the loop body can rely on player being set.
        for (var i = 0; i < (player?.UnitNum ?? 0) && i < view.QuorinStatuses.Length; i++)
        {
            if (player!.GetFormation(i) is not { Unit: { } unit } formation || view.QuorinStatuses[i].SpineParent is not { } place) continue;
            _ = OutGameUnit.Load(loader, unit.UnitId, place, false, ResourceLoadUtil.GetBodyPartIDs(formation), formation.GetUnitCharmIDs(), figure => OnFigureLoaded(figure, unit.UnitId, place), true);
        }
    }

    private void OnFigureLoaded(OutGameUnit figure, int unitId, Transform place)
    {
        if (MasterDataManager.GetUnitMaster(unitId) is { CollaboReverse: true }) figure.SpineController?.SwitchCollaboSkin(true);
        // The callback passed with the victory clip starts the looping one, so the figure goes
        // from the pose into its loop.
        figure.PlayAnimation(Victory, false, -1f, _ => figure.PlayAnimation(VictoryLoop, true, -1f));
        _ = ResultWaits.Run(async () =>
        {
            await ResultWaits.NextFrame(place.SceneObject);
            _loading = false;
        }, nameof(LoadCharacterImage));
    }

    private void OpenTokenPoolDetail(ResultWinModal.QuorinStatus status, Slot slot)
    {
        if (status.ButtonDetail is not { } button || PrefabObj is not { } view) return;
        var popup = new TokenPoolDetailPopupController();
        // Has to be stored before CreateChild, because the popup's controller reads this key while
        // it initializes.
        VlDataManager.SetData(TokenPoolDetailPopupController.Key.Init, new TokenPoolDetailPopupController.Parameter
        {
            Pivot = button.Transform,
            UnitMaster = slot.Master,
            AddTokenDatas = slot.Result.AddTokenList ?? [],
            OnCloseCallback = () => DestroyChild(popup),
        });
        CreateChild(view.Transform, popup);
    }

    private BattleLogic.PlayerData? OwnPlayerData() => BattleLogicManager.Ins?.BattleLogic?.GetPlayerData(MyUserId);

    private List<Slot> Slots()
    {
        var player = OwnPlayerData();
        var own = OwnResult;
        var slots = new List<Slot>();
        for (var i = 0; PrefabScript is { } view && i < view.QuorinStatuses.Length; i++)
        {
            if (SlotOf(i, player, own) is { } slot) slots.Add(slot);
        }
        return slots;
    }

    /// <summary>The unit, master row and token result of a slot; none when one of them is missing.</summary>
    private static Slot? SlotOf(int index, BattleLogic.PlayerData? player, BattleResultResponce.PlayerResult? own)
    {
        if (player is null || index >= player.UnitDatas.Count || player.UnitDatas[index]?.Formation is not { Unit: { } unit } formation) return null;
        if (MasterDataManager.GetUnitMaster(formation.GetUnitMasterId()) is not { } master) return null;
        // Matched by NftUnitId and not by position, so the response may list the units in another
        // order than the formation.
        if (Array.Find(own?.QuorinResult ?? [], r => r is not null && r.NftUnitId == unit.NftUnitId) is not { } result) return null;
        // Comes from the user's unit data, not from the response; a unit not found there counts as
        // 0 remaining.
        var remaining = UserDataManager.Ins.GetUnitFromUniqueId(result.NftUnitId)?.TokenRemaining ?? 0;
        return new Slot(index, master, result, remaining);
    }

    /// <summary>
    /// Sums AddToken over all of the player's unit results, including units for which no slot is
    /// shown.
    /// </summary>
    private static decimal TotalAdd(BattleResultResponce.PlayerResult? own) =>
        (own?.QuorinResult ?? []).Where(r => r is not null).Sum(r => Sum(r, row => row.AddToken));

    private static decimal Sum(TokenResult result, Func<TokenRow, decimal> value) => (result.AddTokenList ?? []).Where(r => r is not null).Sum(value);

    private static void SetAlpha(ResultWinModal view, float alpha)
    {
        if (view.CanvasGroup is { } group) group.Alpha = alpha;
    }

    private sealed record Slot(int Index, UnitMaster Master, TokenResult Result, int Remaining)
    {
        /// <summary>The smallest remaining capacity the rows report; the remaining capacity when there are no rows.</summary>
        public decimal LeastLimit => Rows.Count == 0 ? Remaining : Rows.Min(r => r.TokenLimit);

        /// <summary>
        /// Filtered once when the slot is created, so LeastLimit and Sum need no null checks; Sum
        /// over no rows is 0.
        /// </summary>
        public List<TokenRow> Rows { get; } = [.. (Result.AddTokenList ?? []).Where(r => r is not null)];

        public decimal Sum(Func<TokenRow, decimal> value) => Rows.Sum(value);
    }
}
