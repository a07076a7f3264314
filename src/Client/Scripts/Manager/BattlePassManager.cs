using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Singleton;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// The seasons the server last reported, whether a level-up presentation is due per season, the
/// prizes and chest contents of the last prize receipt, and the EX level bounds derived from the
/// first season. The battle pass and store purchase answers write it; the battle pass screens read it.
/// </summary>
public sealed class BattlePassManager : AbstractVlSingleton<BattlePassManager>
{
    private const int EmptyExStartLevel = 60;
    private const int EmptyExMaxLevel = 150;

    private readonly Dictionary<long, bool> _battlePassLevelupEffectCollection = [];
    private List<BattlePassSeasonModel> _battlePassSeasonModel = [];
    private List<BattlePassPrizeModel> _receivePrizeRewardList = [];
    private List<List<PrizeRewardModel>> _treasureRewardList = [];

    public static BattlePassManager Ins => Instance;

    /// <summary>The first season's EX purchases; 0 without seasons.</summary>
    public int ExPurchaseCount => FirstSeason?.ExPurchaseCount ?? 0;

    /// <summary>The first shown EX level: the number of the first season's paid prizes.</summary>
    public int EX_START_LEVEL => FirstSeason is { } first ? first.PaidPrizeList.Count : EmptyExStartLevel;

    /// <summary>The last level of one EX lap: the first season's paid and paid EX prizes together.</summary>
    public int EX_MAX_LEVEL => FirstSeason is { } first ? first.PaidExPrizeList.Count + first.PaidPrizeList.Count : EmptyExMaxLevel;

    public int LAPS_LEVEL_NUM => EX_MAX_LEVEL - EX_START_LEVEL;

    /// <summary>Every EX purchase after the first adds one lap to the shown level.</summary>
    public int GetLevelLapsOffset => Math.Max(0, (ExPurchaseCount - 1) * LAPS_LEVEL_NUM);

    /// <summary>The first season's shown level has reached the end of the last EX lap bought.</summary>
    public bool ExAllCleared => (FirstSeason?.PassLevel ?? 0) >= EX_MAX_LEVEL + (LAPS_LEVEL_NUM * (ExPurchaseCount - 1));

    private BattlePassSeasonModel? FirstSeason => _battlePassSeasonModel.Count > 0 ? _battlePassSeasonModel[0] : null;

    /// <summary>
    /// Replaces the season list. Each new season's shown level is compared with the season held
    /// before, both under the old first season's lap offset, to note a level-up.
    /// </summary>
    public void UpdateBattlePassList(ProtoBattlePassData?[]? records)
    {
        List<BattlePassSeasonModel> seasons = [.. (records ?? []).OfType<ProtoBattlePassData>().Select(record => new BattlePassSeasonModel(record))];
        foreach (var season in seasons) NoteLevel(season.SeasonId, season.PassLevel);
        _battlePassSeasonModel = seasons;
    }

    /// <summary>Refreshes one listed season; a season not listed is not added. The level-up note compares the server's level without the lap offset.</summary>
    public void UpdateBattlePass(ProtoBattlePassData? record)
    {
        if (record is null) return;
        NoteLevel(record.SeasonId, record.BpData?.PassLevel ?? 0);
        GetBattlePassSeasonModel(record.SeasonId)?.UpdateData(record);
    }

    /// <summary>The prizes of the last receipt, each on the free track whatever track it came from.</summary>
    public void UpdateReceivePrizeRewardList(ProtoBattlePassPrizeData?[]? records) =>
        _receivePrizeRewardList = [.. (records ?? []).Select(record => new BattlePassPrizeModel(record, BattlePassRequestGroup.PrizeType.Free))];

    public List<BattlePassPrizeModel> GetReceivePrizeRewardList() => _receivePrizeRewardList;

    /// <summary>The contents of the chests the last receipt opened, one list per chest.</summary>
    public void UpdateTreasureRewardList(ProtoBattlePassTreasureData?[]? records) =>
        _treasureRewardList = [.. (records ?? []).Select(chest => (List<PrizeRewardModel>)[.. (chest?.PrizeList ?? []).Select(prize => new PrizeRewardModel(prize))])];

    public List<List<PrizeRewardModel>> GetTreasureRewardList() => _treasureRewardList;

    /// <summary>The first listed season of the pass type whose record's window holds now, both ends included.</summary>
    public BattlePassSeasonModel? GetOpenBattlePassSeasonModel(BattlePassSeasonModel.PassTypeCategory passType)
    {
        var now = VlUtil.UtcNowDateTime;
        return _battlePassSeasonModel.Find(season => season.PassType == passType && season.OpenTime <= now && now <= season.CloseTime);
    }

    public BattlePassSeasonModel? GetBattlePassSeasonModel(long seasonId) => _battlePassSeasonModel.Find(season => season.SeasonId == seasonId);

    public bool IsPlayBattlePassLevelupEffect(long seasonId) => _battlePassLevelupEffectCollection.GetValueOrDefault(seasonId);

    public void DoneBattlePassLevelupEffect(long seasonId) => _battlePassLevelupEffectCollection[seasonId] = false;

    /// <summary>
    /// Buys the season's pass or EX pass through the shop's purchase flow; once bought, the release
    /// modal opens and <paramref name="onSuccess"/> runs when it closes. Without a shop entry nothing happens.
    /// </summary>
    public void PassPurchase(BattlePassSeasonModel seasonModel, Action? onSuccess, bool isEx)
    {
        ArgumentNullException.ThrowIfNull(seasonModel);
        if ((isEx ? seasonModel.ShopPurchaseDisplayModelEx : seasonModel.ShopPurchaseDisplayModel) is not { } entry) return;
        ShopManager.Ins.PurchaseProcess(entry, () =>
        {
            VlPkg.DataManager.VlDataManager.SetData(BattlePassReleaseModalController.Key.Init, new BattlePassReleaseModalController.Parameter { IsEX = isEx });
            VlPkg.UISystem.VlSceneManager.OpenModal(new BattlePassReleaseModalController(), _ => onSuccess?.Invoke());
        }, 0);
    }

    /// <summary>A season seen before whose level rose gets its presentation due; a season met first only gets a note.</summary>
    private void NoteLevel(long seasonId, int level)
    {
        var season = GetBattlePassSeasonModel(seasonId);
        var known = _battlePassLevelupEffectCollection.ContainsKey(seasonId);
        if (season is not null && known && season.PassLevel >= level) return;
        _battlePassLevelupEffectCollection[seasonId] = season is not null && known;
    }
}
