/*
 * Turns the player data store and several manager singletons into a fixed list of labelled text
 * lines, so that a test can write the expected state as plain strings. Of builds the lines in one
 * pass, and its local function Ids joins the entries of a list. Besides the store passed in, it
 * reads the shop, arena, battle pass, championship and quest managers through Ins, so the result
 * also depends on what those hold at the moment of the call.
 */
using System.Globalization;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;

namespace Quorin.Client.Tests.ApiGroups;

/// <summary>What the player data store holds, one line per kind, so that a test compares the whole state after an answer.</summary>
internal static class StoreSnapshot
{
    /// <summary>
    /// The store must hold team 1, whose members are read directly, whereas a missing Extra team 2
    /// just leaves its name blank. Optional parts such as Season print "none" when they are null,
    /// which keeps them apart from a value of 0.
    /// </summary>
    public static string[] Of(UserDataManager store)
    {
        // Keeps the order of the list, so the same entries in another order give a different line.
        // An item with ItemId 5 and Num 3 becomes 5x3, and an empty list leaves only the label.
        string Ids<T>(IEnumerable<T> items, Func<T, object> id) => string.Join(",", items.Select(item => Convert.ToString(id(item), CultureInfo.InvariantCulture)));
        var shop = ShopManager.Ins;
        // The order of the lines is fixed, and a new one shifts those after it in a comparison by
        // position. Some lines hold only counts, such as lots and achievements, and the pass
        // seasons line asks for seasons 1, 2 and 3 alone.
        return
        [
            "units " + Ids(store.UnitList.List, u => u.NftUnitId),
            "weapons " + Ids(store.WeaponList.List, w => w.NftWeaponId),
            "charms " + Ids(store.CharmList.List, c => c.NftCharmId),
            "cards " + Ids(store.SkillCardList.List, c => c.UserSkillCardId),
            "team 1 " + Ids(store.OutTeamList.GetTeam(1)!.TeamMemberList, m => $"{m.MemberId}:{m.NftUnitId}"),
            "chests " + Ids(store.TreasureChestList.List, c => c.UserTreasureChestId) + " nft " + Ids(store.NftChestList.List, c => c.UserTreasureChestId)
                + " drops " + (store.TreasureChestStatusInfo?.RemainDropTreasureChestNum.ToString(CultureInfo.InvariantCulture) ?? "none") + " recover " + store.RecoverStatus,
            "items " + Ids(store.ItemList.List, i => $"{i.ItemId}x{i.Num}"),
            "tokens " + Ids(store.FungibleTokenList.List, t => $"{t.TokenId}:{t.Num}") + " details " + Ids(store.FungibleTokenDetailList.List, d => d.TokenId),
            "arena " + ArenaManager.Ins.TrophyArena.NowTrophyNum + " collab " + ArenaManager.Ins.ArenaCpuCollabo.BgId,
            "notices " + Ids(store.InformationList.List, n => n.InformationId),
            "gifts " + Ids(store.PresentBoxList.PrizeList, g => g.UserPrizeReceiveId) + " count " + store.PresentBoxList.Count
                + " received " + Ids(store.PresentBoxList.ReceivePrizeList, g => g.UserPrizeReceiveId),
            "pool " + store.TokenPool.MaxValue.ToString(CultureInfo.InvariantCulture) + " rate " + shop.GetVirtualCurrencyExchangeRateId(1),
            "status " + store.Status.UserName,
            "banners " + (store.BannerModel.Response?.HomeBannerList?.Length.ToString(CultureInfo.InvariantCulture) ?? "none"),
            "pass seasons " + string.Join(",", new long[] { 1, 2, 3 }.Where(id => BattlePassManager.Ins.GetBattlePassSeasonModel(id) is not null)),
            "championships " + Ids(ChampionshipManager.Ins.DataList, c => c.ChampionshipId)
                + " extra team 2 " + ChampionshipManager.Ins.GetTeamListModel(ChampionshipDeckType.Extra).GetTeam(2)?.TeamName,
            "g-coin " + store.GCoinPool.NowSeasonId,
            "season " + (store.Season?.ImageId.ToString(CultureInfo.InvariantCulture) ?? "none"),
            "lots " + store.RarityUpLotPool.WeaponDataList.Count + "/" + store.RarityUpLotPool.CharmDataList.Count,
            "time sales " + Ids(shop.ShopTimeSaleList.ShopTimeSaleDataList, s => s.ShopPurchaseDisplayId),
            "home mission " + (store.MissionInfoList.HomeMission?.MissionDetailId.ToString(CultureInfo.InvariantCulture) ?? "none")
                + " missions " + Ids(store.MissionInfoList.MissionInfoModelList, m => m.MissionDetailId) + " rewards " + store.MissionInfoList.PrizeRewardModelList.Count,
            "achievements " + store.AchievementInfoList.AchievementModelList.Count + " rewards " + store.AchievementInfoList.PrizeRewardModelList.Count,
            "quest " + (QuestBattleManager.Ins.Response?.SelfRanking.ToString(CultureInfo.InvariantCulture) ?? "none"),
            "chest drop " + (store.TreasureChestDrop.BattleTreasureChestDrop?.Numerator.ToString(CultureInfo.InvariantCulture) ?? "none"),
            "earn lot " + store.TotalEarnLot,
        ];
    }
}
