using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Api.Main.Shared.TreasureChestRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The NFT boxes as this server sells them: each costs 5 MRV and 10 DRV at the sent rate, or one gold key,
/// and holds ten rewards drawn (seeded by the box) from its chest's pool: a unit box gives units, weapons,
/// charms and gold, a weapon box weapons, charms and gold. Only the player's own unopened, unexpired box
/// opens, at its price for the rate in force; its rewards are given once, as the box is marked opened.
/// </summary>
internal static class NftBoxOpening
{
    public const int RewardCount = 10;
    public const decimal MrvPrice = 5m;
    public const decimal DrvBasePrice = 10m;
    public const int KeyItemId = 15;
    private const int GoldItemId = 3;

    public static ProtoUserTreasureChestData Record(NftBoxRow box, GameCall call) => new()
    {
        UserTreasureChestId = box.OwnedId,
        TreasureChestId = box.ChestId,
        Type = call.Master.TreasureChestMasterTable.TryFindByTreasureChestId(box.ChestId, out var master) ? master.Type : 0,
        Status = (int)ProtoUserTreasureChestData.ChestStatus.Unlock,
        ExpireStartTime = box.ExpireStart.UtcDateTime,
        ExpireEndTime = box.ExpireEnd.UtcDateTime,
        NeedTokenList =
        [
            new ProtoUserTokenData { TokenId = (int)BattleLogicDefine.FungibleTokenId.UtToken, Num = MrvPrice },
            new ProtoUserTokenData { TokenId = (int)BattleLogicDefine.FungibleTokenId.DrvToken, Num = DrvBasePrice },
        ],
        NeedItem = new ProtoUserItemData { ItemId = KeyItemId, Num = 1 },
        TreasureChestData = new ProtoTreasureChestData { TreasureChestId = box.ChestId, RewardList = [] },
    };

    /// <summary>Opens the box for the player, paying with tokens at the sent rate or with its item; answers the rewards given.</summary>
    public static ProtoPrizeRewardData[] Open(TreasureChestRequest request, GameCall call, NftBoxRecords boxes)
    {
        var box = boxes.Unopened(call.Now).Find(b => b.OwnedId == request.UserTreasureChestId)
            ?? throw GameApiException.Invalid($"The box {request.UserTreasureChestId} is not an unopened box of the player's.");
        if (box.ExpireEnd <= call.Now) throw GameApiException.Invalid($"The box {box.OwnedId} has expired.");
        Pay(request, call);
        if (!boxes.MarkOpened(box.OwnedId)) throw GameApiException.Invalid($"The box {box.OwnedId} is opened already.");
        return [.. Draw(box, call).Select(reward => Give(reward, call))];
    }

    private static void Pay(TreasureChestRequest request, GameCall call)
    {
        if ((UseItemType)request.UseItem == UseItemType.Item)
        {
            if (call.Holdings.Items().Find(i => i.ItemId == KeyItemId).Count < 1) throw GameApiException.Invalid("No key is held to open the box.");
            call.Holdings.AddItem(KeyItemId, -1);
            return;
        }
        if (request.VirtualCurrencyExchangeRateId != VirtualCurrencyExchangeRateHandler.RateId) throw GameApiException.Invalid($"The rate {request.VirtualCurrencyExchangeRateId} is not in force.");
        var drv = decimal.Ceiling(DrvBasePrice * call.Server.Content.Shop.ExchangeRate);
        var tokens = call.Holdings.Tokens();
        if (tokens.Find(t => t.TokenId == (int)BattleLogicDefine.FungibleTokenId.UtToken).Amount < MrvPrice
            || tokens.Find(t => t.TokenId == (int)BattleLogicDefine.FungibleTokenId.DrvToken).Amount < drv)
        {
            throw GameApiException.Invalid("Not enough tokens are held to open the box.");
        }
        call.Holdings.AddToken((int)BattleLogicDefine.FungibleTokenId.UtToken, -MrvPrice);
        call.Holdings.AddToken((int)BattleLogicDefine.FungibleTokenId.DrvToken, -drv);
    }

    /// <summary>The box's ten rewards, the same for the same box: category and id drawn from the chest's pool.</summary>
    public static List<ProtoPrizeRewardData> Draw(NftBoxRow box, GameCall call)
    {
        var random = new Random((int)(box.OwnedId * 7919 % int.MaxValue));
        var units = call.Master.UnitMasterTable.All.Where(u => u.UnitClass != BattleLogicDefine.UnitClass.None).Select(u => u.UnitId).ToList();
        var weapons = call.Master.WeaponMasterTable.All.Select(w => w.WeaponId).ToList();
        var charms = call.Master.CharmMasterTable.All.Select(c => c.CharmId).ToList();
        var unitBox = box.ChestId == NftBoxRecords.UnitBoxChestId;
        var rewards = new List<ProtoPrizeRewardData>();
        for (var i = 0; i < RewardCount; i++)
        {
            var roll = random.Next(100);
            rewards.Add(roll switch
            {
                < 30 when unitBox && units.Count > 0 => Prize(1, units[random.Next(units.Count)], 1),
                < 60 when weapons.Count > 0 => Prize(2, weapons[random.Next(weapons.Count)], 1),
                < 80 when charms.Count > 0 => Prize(3, charms[random.Next(charms.Count)], 1),
                _ => Prize(TreasureChestHandler.ItemCategory, GoldItemId, 100 * (1 + random.Next(20))),
            });
        }
        return rewards;
    }

    private static ProtoPrizeRewardData Prize(int category, int value, int count) => new() { PrizeCategory = category, PrizeValue = value, PrizeNum = count };

    private static ProtoPrizeRewardData Give(ProtoPrizeRewardData reward, GameCall call)
    {
        switch (reward.PrizeCategory)
        {
            case 1 when call.Master.UnitMasterTable.TryFindByUnitId(reward.PrizeValue, out var unit):
                call.Holdings.AddUnit(unit.UnitId, 1, UnitGrants.DefaultSpecialCard(call.Master, unit), 1, [], MarketState.Open, nft: unit.Rarity != 0);
                break;
            case 2:
                call.Holdings.AddEquipment(Holdings.EquipmentKind.Weapon, reward.PrizeValue, 1, MarketState.Open);
                break;
            case 3:
                call.Holdings.AddEquipment(Holdings.EquipmentKind.Charm, reward.PrizeValue, 1, MarketState.Open);
                break;
            default:
                call.Holdings.AddItem(reward.PrizeValue, reward.PrizeNum);
                break;
        }
        return reward;
    }
}
