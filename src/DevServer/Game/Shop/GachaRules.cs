using Quorin.DevServer.Content;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Game.Shop;

/// <summary>
/// The gachas, boxes and skill chests over the player's records: what each entry shows (its chests'
/// gold and cards, the player's draws, the stock left), and a draw: refused out of its window, over
/// its limit, out of stock, below its arena class, over the gold limit or (the free first-loss draw)
/// for a player it is not offered to; otherwise paid at its price and rate, its chests' rewards
/// drawn by a generator seeded by the player, the entry and the draws so far, and given.
/// </summary>
internal static class GachaRules
{
    public const int LoseTutorialShopId = 14;
    public const int GachaPointItemId = 300;
    private const int TreasureChestCategory = 6;
    private const int ItemCategory = 5;
    private const int TokenCategory = 7;
    private const int GoldItemId = 3;

    public static ProtoExchengeDisplayData Display(GameCall call, SampleGachas.Gacha g)
    {
        var taken = call.Shop.Exchanges(g.DisplayId);
        return new ProtoExchengeDisplayData
        {
            ShopExchangeDisplayId = g.DisplayId,
            ShopId = g.ShopId,
            Title = g.Title,
            Description = g.Title,
            ImageId = g.PrizeItemId,
            PurchasePrizeItemId = g.PrizeItemId,
            Priority = g.Priority,
            LimitCountNow = taken,
            LimitCountMax = g.LimitMax,
            CostData = new ProtoShopPrizeData
            {
                PurchasePrizeItemId = g.PrizeItemId,
                PrizeCategoryId = g.Cost.Category,
                PrizeValue = g.Cost.Value,
                PrizeNum = g.Cost.Num,
                ExValue = g.CostExValue,
                PrizeTokenNum = g.Cost.Category == TokenCategory ? ShopRules.TokenAmount(call, g.Cost) : 0m,
            },
            PrizeData =
            [
                new ProtoShopPrizeData
                {
                    PurchasePrizeItemId = g.PrizeItemId,
                    PrizeCategoryId = TreasureChestCategory,
                    PrizeValue = g.ChestId,
                    PrizeNum = g.ChestNum,
                    ChestNum = g.ChestNum,
                    ChestData = new ProtoTreasureChestData
                    {
                        TreasureChestId = g.ChestId,
                        // A chest bought comes from the class the player stands in, whose name it bears.
                        ArenaClass = ArenaClassOf(call)?.ArenaClassSettingId ?? 0,
                        SettingGroupId = g.SettingGroup,
                        TypeNum = call.Master.TreasureChestSettingMasterTable.All.Where(s => s.GroupId == g.SettingGroup).Sum(s => s.TypeMax),
                        RewardList = g.GoldMax > 0 ? [new ProtoTreasureRewardData { PrizeCategory = ItemCategory, PrizeValue = GoldItemId, MinNum = g.GoldMin, MaxNum = g.GoldMax }] : [],
                    },
                },
            ],
            UnitClass = g.UnitClass,
            ArenaLimitOver = g.ArenaLimitOver,
            CollabItemList = g.Stock > 0 ? [new ProtoCollabItemData { CategoryId = TreasureChestCategory, Value = g.ChestId, CollabItemRemainNum = Math.Max(0, g.Stock - TakenByAll(call, g.DisplayId)), CollabItemMaxNum = g.Stock }] : null,
            OpenDateTime = SampleShop.OpenFrom,
            CloseDateTime = g.CloseAt(call.Now),
            IsStepUpUI = g.StepUp ? 1 : 0,
            StepUpLampImageId = g.LampId,
            GachaInformationGroupId = g.InfoGroup,
            GachaSequentialWinNum = g.StepUp ? taken : 0,
        };
    }

    /// <summary>The entries the player is offered now: those whose window has not ended, the free first-loss draw only while the player holds it.</summary>
    public static IEnumerable<ProtoExchengeDisplayData> Offered(GameCall call) =>
        call.Server.Content.Shop.Gachas.Entries.Where(g => !HasEnded(call, g) && (g.ShopId != LoseTutorialShopId || HoldsFreeDraw(call))).Select(g => Display(call, g));

    private static bool HasEnded(GameCall call, SampleGachas.Gacha g) => call.Now.UtcDateTime > g.CloseAt(call.Now);

    /// <summary>The player's free first-loss draw is pending.</summary>
    public static bool HoldsFreeDraw(GameCall call) => new FirstLossFreeDraw(call.Sql, call.UserId).IsPending();

    /// <summary>The arena class the player's trophies stand in.</summary>
    private static ArenaClassSettingMaster? ArenaClassOf(GameCall call)
    {
        var trophies = call.Accounts.Trophies(call.UserId);
        return call.Master.ArenaClassSettingMasterTable.All.OrderBy(c => c.MinRate).LastOrDefault(c => c.MinRate <= trophies);
    }

    private static int TakenByAll(GameCall call, int displayId) =>
        (int)call.Sql.Scalar<long>("SELECT COALESCE(SUM(count), 0) FROM shop_exchanges WHERE display_id = $display", ("$display", displayId));

    /// <summary>Draws the entry's chests for the player; the rewards, with the step-up's points as the bonus list.</summary>
    public static ProtoShopRewardData Exchange(GameCall call, SampleGachas.Gacha g, long rateId)
    {
        if (HasEnded(call, g)) throw ShopRules.Refused("The gacha's window has ended.");
        var taken = call.Shop.Exchanges(g.DisplayId);
        if (g.LimitMax > 0 && taken >= g.LimitMax) throw ShopRules.Refused("The gacha's limit is reached.");
        if (g.Stock > 0 && TakenByAll(call, g.DisplayId) >= g.Stock) throw ShopRules.Refused("The gacha is out of stock.");
        if ((ArenaClassOf(call)?.ClassId ?? 0) < g.ArenaLimitOver) throw ShopRules.Refused($"The box opens at arena class {g.ArenaLimitOver}.");
        if (g.ShopId == LoseTutorialShopId && !HoldsFreeDraw(call)) throw ShopRules.Refused("The free first-loss draw is not the player's.");
        if (g.GoldMax > 0) ShopRules.CheckPrizes(call, [new SampleShop.Prize(ItemCategory, GoldItemId, checked(g.GoldMax * g.ChestNum))]);
        if (g.Cost.Category == TokenCategory && g.CostExValue == 1) throw ShopRules.Refused("The player holds no withdrawable U-coins.");
        ShopRules.Pay(call, g.Cost, rateId);
        if (g.ShopId == LoseTutorialShopId) new FirstLossFreeDraw(call.Sql, call.UserId).MarkDrawn();
        call.Shop.AddExchange(g.DisplayId);
        var rewards = Draw(call, g, new Random(HashCode.Combine(call.UserId, g.DisplayId, taken)));
        foreach (var reward in rewards) Give(call, reward);
        ProtoPrizeCategoryData[]? bonus = null;
        if (g.StepUp)
        {
            call.Holdings.AddItem(GachaPointItemId, g.ChestNum);
            bonus = [new ProtoPrizeCategoryData { Category = ItemCategory, Value = GachaPointItemId, Num = g.ChestNum }];
        }
        return new ProtoShopRewardData { RewardList = [.. rewards], BonusItemList = bonus };
    }

    /// <summary>Each chest's gold, cards of its setting group (of the entry's unit class when it has cards of it) and one thing of its pool; gold and cards summed.</summary>
    public static List<ProtoPrizeRewardData> Draw(GameCall call, SampleGachas.Gacha g, Random random)
    {
        var master = call.Master;
        var settings = master.TreasureChestSettingMasterTable.All.Where(s => s.GroupId == g.SettingGroup).ToList();
        var cards = master.SkillCardMasterTable.All.Where(c => c.Rarity is >= 1 and <= 10).ToList();
        var classCards = cards.Where(c => (int)c.UnitClass == g.UnitClass).ToList();
        if (g.UnitClass > 0 && classCards.Count > 0) cards = classCards;
        var units = master.UnitMasterTable.All.Where(u => u.UnitClass != BattleLogicDefine.UnitClass.None).Select(u => u.UnitId).ToList();
        var weapons = master.WeaponMasterTable.All.Select(w => w.WeaponId).ToList();
        var charms = master.CharmMasterTable.All.Select(c => c.CharmId).ToList();
        var gold = 0;
        var copies = new Dictionary<int, int>();
        var things = new List<ProtoPrizeRewardData>();
        for (var chest = 0; chest < g.ChestNum; chest++)
        {
            if (g.GoldMax > 0) gold += random.Next(g.GoldMin, g.GoldMax + 1);
            foreach (var setting in settings)
            {
                var ofRarity = cards.Where(c => c.Rarity == setting.Rarity).ToList();
                if (ofRarity.Count == 0) continue;
                for (var kind = random.Next(setting.TypeMin, setting.TypeMax + 1); kind > 0; kind--)
                {
                    var card = ofRarity[random.Next(ofRarity.Count)].SkillCardId;
                    copies[card] = copies.GetValueOrDefault(card) + setting.BaseNum;
                }
            }
            if (g.Pool.Count == 0) continue;
            var (category, ids) = g.Pool[random.Next(g.Pool.Count)] switch
            {
                "unit" => (1, units),
                "weapon" => (2, weapons),
                _ => (3, charms),
            };
            if (ids.Count > 0) things.Add(new ProtoPrizeRewardData { PrizeCategory = category, PrizeValue = ids[random.Next(ids.Count)], PrizeNum = 1 });
        }
        var rewards = new List<ProtoPrizeRewardData>();
        if (gold > 0) rewards.Add(new ProtoPrizeRewardData { PrizeCategory = ItemCategory, PrizeValue = GoldItemId, PrizeNum = gold });
        rewards.AddRange(copies.OrderBy(c => c.Key).Select(c => new ProtoPrizeRewardData { PrizeCategory = 4, PrizeValue = c.Key, PrizeNum = c.Value }));
        rewards.AddRange(things);
        return rewards;
    }

    private static void Give(GameCall call, ProtoPrizeRewardData reward)
    {
        switch (reward.PrizeCategory)
        {
            case 1 when call.Master.UnitMasterTable.TryFindByUnitId(reward.PrizeValue, out var unit):
                UnitGrants.Grant(call.Holdings, call.Master, unit);
                break;
            case 2:
                call.Holdings.AddEquipment(Holdings.EquipmentKind.Weapon, reward.PrizeValue, 1);
                break;
            case 3:
                call.Holdings.AddEquipment(Holdings.EquipmentKind.Charm, reward.PrizeValue, 1);
                break;
            case 4:
                call.Holdings.AddSkillCardCopies(reward.PrizeValue, reward.PrizeNum);
                break;
            default:
                call.Holdings.AddItem(reward.PrizeValue, reward.PrizeNum);
                break;
        }
    }
}
