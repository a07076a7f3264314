using System.Globalization;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>
/// The player's arena record: trophies, streaks, penalties, received trophy-road rewards and
/// trophies per unit class, with the rewards and dropped chests of the last arena answer. It
/// derives the current and next arena class and the trophy road. Without a record it reads 0.
/// </summary>
public sealed class TrophyArenaModel
{
    private readonly List<int> _receiveTrophyArenaRewardIds = [];
    private readonly List<ProtoPrizeRewardData?> _trophyRewardList = [];
    private readonly List<ProtoTreasureChestData?> _dropTreasureList = [];
    private ProtoUserArenaData? _protoUserArenaData;

    public int NowTrophyNum => _protoUserArenaData?.TrophyNum ?? 0;

    public int RecordTrophyNum => _protoUserArenaData?.RecordTrophyNum ?? 0;

    public int TodayPenaltyCount => _protoUserArenaData?.TodayPenaltyCount ?? 0;

    public int PenaltyRemainingCount => _protoUserArenaData?.PenaltyRemainingCount ?? 0;

    public int GetWinningStreak => _protoUserArenaData?.WinningStreak ?? 0;

    public int TagBattleGetWinningStreak => _protoUserArenaData?.TagBattleWinningStreak ?? 0;

    public bool IsWinningNow => GetWinningStreak > 1;

    public bool TagBattleIsWinningNow => TagBattleGetWinningStreak > 1;

    public List<int> ReceiveTrophyArenaRewardIds => _receiveTrophyArenaRewardIds;

    public List<ProtoPrizeRewardData?> TrophyRewardList => _trophyRewardList;

    public List<ProtoUnitClassTrophyData?> UnitClassTrophyDataList => [.. _protoUserArenaData?.UnitClassTrophyList ?? []];

    public int UnitClassTrophyNumber => UnitClassTrophyDataList.Sum(t => t?.TrophyNum ?? 0);

    /// <summary>Every playable class with its trophies, classes without any at 0.</summary>
    public List<(BattleLogicDefine.UnitClass UnitClass, int TrophyNum)> AllUnitClassArenaDataList =>
    [
        .. Enum.GetValues<BattleLogicDefine.UnitClass>()
            .Where(c => c is not (BattleLogicDefine.UnitClass.None or BattleLogicDefine.UnitClass.Test))
            .Select(c => (c, GetUnitClassTrophyCount(c))),
    ];

    public int GetUnitClassTrophyCount(BattleLogicDefine.UnitClass unitClass) =>
        _protoUserArenaData?.UnitClassTrophyList?.FirstOrDefault(t => t?.UnitClass == (int)unitClass)?.TrophyNum ?? 0;

    /// <summary>
    /// Applies an arena answer: its record when it carries one (with the rewards received on the
    /// trophy road), and always its rewards and dropped chests.
    /// </summary>
    public void UpdateData(ArenaResponse? response)
    {
        if (response is null) return;
        if (response.UserArenaData is { } record)
        {
            _protoUserArenaData = record;
            _receiveTrophyArenaRewardIds.Clear();
            _receiveTrophyArenaRewardIds.AddRange(record.ReceiveTrophyArenaRewardIds ?? []);
        }
        _trophyRewardList.Clear();
        _trophyRewardList.AddRange(response.RewardList ?? []);
        _dropTreasureList.Clear();
        _dropTreasureList.AddRange(response.DropTreasureList ?? []);
    }

    /// <summary>The arena class rows by their minimum trophies, lowest first (equal ones in key order).</summary>
    public static List<ArenaClassSettingMaster> GetArenaClassSettingMasters() =>
        [.. MasterDataManager.GetArenaClassSettingMasters().Where(r => r is not null).OrderBy(r => r.MinRate)];

    public static List<TrophyArenaRewardMaster> GetTrophyArenaRewardMasters() =>
        [.. MasterDataManager.GetTrophyArenaRewardMasters().Where(r => r is not null).OrderBy(r => r.Rate)];

    public static List<TrophyArenaClassModel> GetClassList() => [.. GetArenaClassSettingMasters().Select(row => new TrophyArenaClassModel(row))];

    /// <summary>The last class whose minimum the trophies reach; none below every class.</summary>
    public static TrophyArenaClassModel? GetClass(int trophyNum) => GetClassList().LastOrDefault(c => c.MinRate <= trophyNum);

    public TrophyArenaClassModel? GetNowClass() => GetClass(NowTrophyNum);

    /// <summary>The class of the trophy count ranks above the current class; false when the count reaches no class.</summary>
    public bool IsClassRankUP(int trophyNum) =>
        GetClass(trophyNum) is { } reached && (GetNowClass()?.ClassPriority ?? int.MinValue) < reached.ClassPriority;

    /// <summary>The tutorial's arena class; none when no row has its class id.</summary>
    public static TrophyArenaClassModel? GetTutorialClass() =>
        GetArenaClassSettingMasters().Find(r => r.ClassId == BattleLogicDefine.TutorialArenaClassSettingId) is { } row ? new TrophyArenaClassModel(row) : null;

    public static List<TrophyArenaRewardModel> GetRewardList() => [.. GetTrophyArenaRewardMasters().Select(row => new TrophyArenaRewardModel(row))];

    /// <summary>The chests the last arena answer dropped, to show.</summary>
    public List<TreasureChestModel> GetDropTreasureModelList() =>
        [.. _dropTreasureList.Where(c => c is not null).Select(c => new TreasureChestModel(c!))];

    /// <summary>How many non-special skill cards drop in the arenas up to the current class.</summary>
    public int GetUnlockCardNum()
    {
        var classId = GetNowClass()?.ClassId ?? 0;
        return MasterDataManager.GetSkillCardMasters().Count(c => c is not null && c.Rarity != (int)Rarity.Special && c.DropArena > 0 && c.DropArena <= classId);
    }

    /// <summary>The player's ranking; "-" when unranked or beyond the shown ranks.</summary>
    public string GetUserRankingText()
    {
        var ranking = _protoUserArenaData?.Ranking ?? 0;
        return ranking > 0 && ranking <= SystemSettings.RankingMaxRank ? ranking.ToString(CultureInfo.InvariantCulture) : "-";
    }

    /// <summary>The next class above the trophies, by priority: its name, its minimum and the distance; "-" and no name at the top.</summary>
    public NumberOfTropiesNextArena GetNumberOfTrophiesNextArena()
    {
        var next = GetClassList().OrderBy(c => c.ClassPriority).FirstOrDefault(c => c.MinRate > NowTrophyNum);
        return next is null
            ? new NumberOfTropiesNextArena("-", "", 0)
            : new NumberOfTropiesNextArena((next.MinRate - NowTrophyNum).ToString(CultureInfo.InvariantCulture), next.ClassName, next.MinRate);
    }

    /// <summary>The distance to the next arena class, its name and its minimum trophies.</summary>
    public readonly record struct NumberOfTropiesNextArena(string numberOfTrophiesNextArena, string nextArenaName, int minRate);
}
