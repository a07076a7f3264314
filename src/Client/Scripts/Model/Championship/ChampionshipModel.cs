using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>
/// One championship as the server lists it: its publish and battle periods, the player's record and
/// ranks, and the master rows it names (looked up on first use and kept once found).
/// </summary>
public sealed partial class ChampionshipModel
{
    /// <summary>The ranking rows the ranking refresh keeps.</summary>
    public const int TOP_RANK_3 = 3;

    /// <summary>The reset count of the settings that marks a free reset.</summary>
    public const int FREE_RESET_NUM = 0;

    private const int UtTokenReset = 1;

    private ProtoChampionshipData? _protoChampionshipData;
    private ScheduleInfoModel? _publishInfo;
    private ScheduleInfoModel? _battleInfo;
    private ChampionshipBattleRecordModel? _battleRecord;
    private ChampionshipMaster? _master;
    private ChampionshipSettingsMaster? _settingMaster;
    private ChampionshipResourcesMaster? _resourcesMaster;

    public ChampionshipModel()
    {
    }

    public ChampionshipModel(ProtoChampionshipData? record) => UpdateData(record);

    public ProtoChampionshipData? ProtoChampionshipData => _protoChampionshipData;

    public int ChampionshipId => _protoChampionshipData?.ChampionshipId ?? 0;

    public long NextRankUpScore => _protoChampionshipData?.NextRankUpScore ?? 0;

    public long MyRank => _protoChampionshipData?.MyRank ?? 0;

    public int Priority => _protoChampionshipData?.Priority ?? 0;

    public bool IsEntryForbid => _protoChampionshipData?.IsEntryForbid ?? false;

    public bool IsPurchasedBattlePass => _protoChampionshipData?.IsPurchasedBattlePass ?? false;

    public int BattlePassSeasonId => _protoChampionshipData?.BattlePassSeasonId ?? 0;

    public int ResetCount => _protoChampionshipData?.ResetCount ?? 0;

    public bool CanParticipate => _protoChampionshipData?.CanParticipate ?? false;

    public bool IsInstallBeforeChampionshipStart => _protoChampionshipData?.IsInstallBeforeChampionshipStart ?? false;

    public long MyBestRank => _protoChampionshipData?.MyBestRank ?? 0;

    public ScheduleInfoModel PublishInfo => _publishInfo ?? new ScheduleInfoModel(_protoChampionshipData?.PublishScheduleInfo);

    public ScheduleInfoModel BattleInfo => _battleInfo ?? new ScheduleInfoModel(_protoChampionshipData?.BattleScheduleInfo);

    public ChampionshipBattleRecordModel BattleRecord => _battleRecord ?? new ChampionshipBattleRecordModel(_protoChampionshipData?.BattleRecord);

    public ChampionshipMaster? Master => _master ??= MasterDataManager.GetChampionshipMaster(ChampionshipId);

    public ChampionshipSettingsMaster? SettingMaster =>
        _settingMaster ??= Master is { } master ? MasterDataManager.GetChampionshipSettingsMaster(master.ChampionshipSettingsId) : null;

    public ChampionshipResourcesMaster? ResourcesMaster =>
        _resourcesMaster ??= Master is { } master ? MasterDataManager.GetChampionshipResourcesMaster(master.ResourcesId) : null;

    public string TitleText => ChampionshipUtil.GetTitleText(Master);

    /// <summary>The settings' deck type; None without a settings row.</summary>
    public ChampionshipDeckType DeckType => (ChampionshipDeckType)(SettingMaster?.DeckType ?? 0);

    /// <summary>The losses have reached the settings' limit; without a settings row no life is left.</summary>
    public bool IsLifeZero => BattleRecord.TotalLose >= (SettingMaster?.BattleStopLimit ?? 0);

    public bool CanNextBattle => !IsLifeZero;

    public bool CanFreeBattle => BattleInfo.IsOpen && !IsEntryForbid;

    /// <summary>The settings offer resets free of charge; false without a settings row.</summary>
    public bool IsFreeReset => SettingMaster is { ResetNum: FREE_RESET_NUM };

    public string ResetCostNameKey => IsTokenReset ? "FUN_2" : "";

    public string ResetCostSpriteKey => IsTokenReset ? "u_coin" : "";

    public List<ChampionshipRankingDetailModel> TopRankingList =>
        [.. (_protoChampionshipData?.TopRankingList ?? []).OfType<ProtoChampionshipRankingDetail>().Select(row => new ChampionshipRankingDetailModel(row))];

    private bool IsTokenReset => SettingMaster is { ResetType: UtTokenReset };

    /// <summary>Keeps a present record with new period and record models; the master rows found stay.</summary>
    public void UpdateData(ProtoChampionshipData? record)
    {
        if (record is null) return;
        _protoChampionshipData = record;
        _battleRecord = new ChampionshipBattleRecordModel(record.BattleRecord);
        _publishInfo = new ScheduleInfoModel(record.PublishScheduleInfo);
        _battleInfo = new ScheduleInfoModel(record.BattleScheduleInfo);
    }

    /// <summary>The state by the two periods at the server clock's now, both ends of a period included.</summary>
    public ScheduleState GetScheduleState()
    {
        var publish = PublishInfo;
        var battle = BattleInfo;
        if (publish.IsEnd) return ScheduleState.EndPublish;
        if (!publish.IsOpen) return ScheduleState.PrePublish;
        if (battle.IsEnd) return ScheduleState.EndBattle;
        return battle.IsStart ? ScheduleState.InSessionBattle : ScheduleState.PreBattle;
    }

    /// <summary>When the player holds the reset's price in the second token, runs the callback; otherwise the shop's shortage dialog opens. Nothing for a championship without token resets.</summary>
    public void CheckEnoughResetCost(Action? callback)
    {
        if (SettingMaster is not { ResetType: UtTokenReset } settings) return;
        ShopUtil.OpenModalIfTokenShortage(BattleLogicDefine.FungibleTokenId.UtToken, settings.ResetCost, callback, null, false);
    }

    /// <summary>
    /// Takes the player's rank from a ranking answer and, when it has top rows, the three best of
    /// them (name, icon, wins and rank only). A ranking without the player's own row leaves the rank.
    /// </summary>
    public void UpdateRankingData(ChampionshipRankingModel? ranking)
    {
        if (ranking is null || ranking.IsEmpty || _protoChampionshipData is not { } record) return;
        if (ranking.MyRanking is { } mine) record.MyRank = mine.Rank;
        var top = ranking.TopRankingList;
        if (top.Count == 0) return;
        record.TopRankingList =
        [
            .. top.OrderBy(row => row.Rank).Take(TOP_RANK_3).Select(row => new ProtoChampionshipRankingDetail
            {
                Name = row.Name,
                ProfileIconId = row.ProfileIconId,
                WinTotal = row.WinTotal,
                Rank = row.Rank,
            }),
        ];
    }

    /// <summary>The developer label of the schedule state.</summary>
    public string StateToString() => GetScheduleState() switch
    {
        ScheduleState.PrePublish => "掲載前",
        ScheduleState.InSessionPublish => "\u3000掲載中",
        ScheduleState.PreBattle => "バトル開始前",
        ScheduleState.InSessionBattle => "バトル開催中",
        ScheduleState.EndBattle or ScheduleState.EndPublish => "掲載終了",
        _ => "",
    };
}
