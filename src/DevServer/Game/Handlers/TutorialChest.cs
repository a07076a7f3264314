using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The home tutorial's chest, a wooden chest of the first class: its gold and, for each card row of its
/// setting group that is certain, as many kinds of that row's rarity as the row allows at most (the
/// lowest card ids), one card of each, so that its count of card kinds is its count of cards. Its record
/// names exactly these contents, and its opening gives them.
/// </summary>
internal static class TutorialChest
{
    public const int ChestId = 1;
    public const int ArenaClass = 1;

    private const int CertainLot = 10000;
    private const int SkillCardCategory = 4;

    /// <summary>The chest's record: the owned chest with the tutorial's contents.</summary>
    public static ProtoUserTreasureChestData Record(ChestRow chest, MemoryDatabase master)
    {
        var record = TreasureChestHandler.Chest(chest, master);
        record.TreasureChestData = new ProtoTreasureChestData
        {
            TreasureChestId = ChestId,
            ArenaClass = ArenaClass,
            SettingGroupId = ChestId,
            TypeNum = Cards(master).Count,
            RewardList = [TreasureChestHandler.Gold(ChestId)],
        };
        return record;
    }

    /// <summary>Gives the chest's gold and cards; the rewards, gold first.</summary>
    public static ProtoPrizeRewardData[] Open(Holdings holdings, MemoryDatabase master)
    {
        var gold = TreasureChestHandler.GoldOf(ChestId);
        holdings.AddItem(TreasureChestHandler.GoldItemId, gold);
        var cards = Cards(master);
        foreach (var card in cards) holdings.AddSkillCardCopies(card, 1);
        return
        [
            new ProtoPrizeRewardData { PrizeCategory = TreasureChestHandler.ItemCategory, PrizeValue = TreasureChestHandler.GoldItemId, PrizeNum = gold },
            .. cards.Select(card => new ProtoPrizeRewardData { PrizeCategory = SkillCardCategory, PrizeValue = card, PrizeNum = 1 }),
        ];
    }

    /// <summary>The skill card ids the chest holds, one card each.</summary>
    private static List<int> Cards(MemoryDatabase master) =>
    [
        .. master.TreasureChestSettingMasterTable.All.Where(row => row.GroupId == ChestId && row.Lot >= CertainLot).SelectMany(row =>
            master.SkillCardMasterTable.All.Where(card => card.Rarity == row.Rarity).Select(card => card.SkillCardId).Order().Take(row.TypeMax)),
    ];
}
