using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.Singleton;

namespace Velloran.Quorin;

/// <summary>
/// The client's picture of the fighting road between screens: the last fighting road answer, the
/// stage the player stood on before it, the current road's stages, the prizes of the last road
/// battle and the one-shot flags one screen leaves for the next. From them it classifies the last
/// battle and, after a battle, refreshes the player data its prizes touched.
/// </summary>
public sealed class FightingRoadManager : AbstractVlSingleton<FightingRoadManager>
{
    private const int NoPreviousStage = -1;

    private readonly Dictionary<int, int> _resultRewardCategories = [];
    private bool _isArenaWarningDeckDisplay;
    private List<FightingRoadStageMaster>? _fightingRoadStageMasterListCache;
    private bool _isBattleResultTransition;
    private int _prevStageId = NoPreviousStage;

    public enum BattleResultType
    {
        None = 0,
        Lose = 1,
        Win = 2,
        Complete = 3,
    }

    public static FightingRoadManager Ins => Instance;

    /// <summary>The player chose, from the warning's toggle, not to see the fighting road deck warning again.</summary>
    public bool IsArenaWaningDeckDisplayDisable { get; set; }

    /// <summary>Set when the player opens the challenge recovery: the next answer only refreshes the challenges.</summary>
    public bool IsRecoverRequest { get; set; }

    /// <summary>The prizes of the last road battle, left by the battle result and cleared by the road screen once shown.</summary>
    public ResultData? ResultDataCache { get; set; }

    /// <summary>One-shot: the deck editing screen shows its return-to-road button; the deck screen reads and clears it.</summary>
    public bool FightingRoadReturnButton { get; set; }

    /// <summary>The last answer, as changed since by recovery merges and by the road screen.</summary>
    public FightingRoadResponse? Response { get; private set; }

    /// <summary>No challenge is left.</summary>
    public bool CanRecover => Response is { RemainChallengeCount: 0 };

    /// <summary>A road battle was started since the last arena or quest battle, unless the player turned the warning off.</summary>
    public bool IsArenaWarningDeckDisplay
    {
        get => _isArenaWarningDeckDisplay && !IsArenaWaningDeckDisplayDisable;
        set => _isArenaWarningDeckDisplay = value;
    }

    public bool IsBattleResultTransition => _isBattleResultTransition;

    public bool IsCurrentFightingRoadClear => Response is { } response && IsFinalStage(response.HighestClearedStageId);

    public void SetBattleResultTransition(bool value) => _isBattleResultTransition = value;

    /// <summary>The road's stages, final stage first.</summary>
    public void SetFightingRoadStageMaster(List<FightingRoadStageMaster>? stages) => _fightingRoadStageMasterListCache = stages;

    public bool IsFinalStage(int stageId) => _fightingRoadStageMasterListCache is [var final, ..] && final.FightingRoadStageId == stageId;

    /// <summary>
    /// Takes a road answer. After a recovery request only its challenges and last recovery time
    /// reach the held answer; otherwise the held answer's stage becomes the previous stage.
    /// </summary>
    public void UpdateData(FightingRoadResponse? response)
    {
        if (Response is { } held && IsRecoverRequest)
        {
            if (response is not null)
            {
                held.RemainChallengeCount = response.RemainChallengeCount;
                held.LastRecoverTime = response.LastRecoverTime;
            }
            IsRecoverRequest = false;
            return;
        }
        if (Response is { } previous) _prevStageId = previous.NowStageId;
        Response = response;
    }

    /// <summary>Lost (a lower stage), won (a higher stage), the road completed (won on the final stage with prizes), or none.</summary>
    public BattleResultType GetBattleResultType()
    {
        if (Response is not { } response || _prevStageId is NoPreviousStage or 0 || ResultDataCache is null) return BattleResultType.None;
        var now = response.NowStageId;
        if (now > _prevStageId && response.IsWinLastBattle) return BattleResultType.Win;
        if (now < _prevStageId) return BattleResultType.Lose;
        return response.IsWinLastBattle && IsFinalStage(response.HighestClearedStageId) && HasPrizes ? BattleResultType.Complete : BattleResultType.None;
    }

    /// <summary>The last battle counts as a first win: a win from the final stage, or a move up with prizes.</summary>
    public bool IsFirstWin()
    {
        if (Response is not { } response) return false;
        if (response.IsWinLastBattle && IsFinalStage(_prevStageId)) return true;
        if (response.NowStageId <= _prevStageId || ResultDataCache is null) return false;
        return HasPrizes;
    }

    /// <summary>Notes the prize categories of a battle's stage prizes and chest contents.</summary>
    public void UpdateUserDataByResult(ResultData result)
    {
        ArgumentNullException.ThrowIfNull(result);
        foreach (var category in BattlePrizeRefresh.Categories(result.FightingRoadPrizeResult, result.FightingRoadTreasureResult)) _resultRewardCategories.TryAdd(category, category);
    }

    /// <summary>
    /// Refreshes the player data the noted prizes touched through the scene's connection: the home
    /// data for equipment, tokens or skill cards, then the item list for items, each awaited until
    /// its request has ended (successfully or not), then forgets the categories.
    /// </summary>
    public Task UpdateUserDataByResultAsync(APiConnectComponent connection)
    {
        ArgumentNullException.ThrowIfNull(connection);
        return UpdateUserDataByResultAsync(() => MidpointApi.RefreshHome(connection), () => MidpointApi.RefreshItemList(connection));
    }

    internal async Task UpdateUserDataByResultAsync(Func<Task> refreshHome, Func<Task> refreshItemList)
    {
        await BattlePrizeRefresh.RunAsync(_resultRewardCategories.Keys, refreshHome, refreshItemList);
        _resultRewardCategories.Clear();
    }

    protected override void Awake()
    {
        base.Awake();
        DontDestroyOnLoad(SceneObject);
    }

    private bool HasPrizes => ResultDataCache is { } result && (result.FightingRoadPrizeResult is { Length: > 0 } || result.FightingRoadTreasureResult is { Length: > 0 });

    /// <summary>The prizes of one road battle: its stage prizes and the chests it opened.</summary>
    public sealed class ResultData(BattleResultResponce.ProtoPrizeCategoryData[]? prizes, BattleResultResponce.ProtoBattlePassTreasureData[]? chests)
    {
        public BattleResultResponce.ProtoPrizeCategoryData[]? FightingRoadPrizeResult { get; } = prizes;

        public BattleResultResponce.ProtoBattlePassTreasureData[]? FightingRoadTreasureResult { get; } = chests;
    }
}
