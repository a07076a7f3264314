using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Api.Main.Shared.TreasureChestRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The player's treasure chests: those arena wins dropped, each ready to open, of its master's kind, its
/// contents naming the gold its opening gives. Opening one of the player's own chests takes it away and
/// gives its gold (50 for a wooden chest, 100 silver, 200 gold, 500 diamond); any other chest is refused.
/// A quick open charges the chest's UT token price (saving type 1) or one quick key (item 5, type 2) and
/// then opens it. The player's NFT boxes are listed and opened as the market would: an open start naming
/// one of them opens it at once; one naming a won chest is accepted, the chests being ready already. The
/// drop status comes with every answer that asks for it or restores the count.
/// </summary>
internal sealed class TreasureChestHandler : RequestHandler<TreasureChestRequest, TreasureChestResponse>
{
    private const int Flags = (int)(RequestFlg.GetNftChestList | RequestFlg.GetTreasureChestList | RequestFlg.OpenStart | RequestFlg.OpenEnd | RequestFlg.TimeSavingOpen
        | RequestFlg.OpenCommonChestStart | RequestFlg.GetTreaureChestStatus | RequestFlg.RecoverTreaureChestDropNum);

    public override TreasureChestResponse Answer(TreasureChestRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, Flags);
        bool Asks(RequestFlg flag) => (request.RequestBf & (int)flag) != 0;
        ProtoPrizeRewardData[]? opened = null;
        if (Asks(RequestFlg.OpenStart) || Asks(RequestFlg.OpenCommonChestStart))
        {
            if (call.NftBoxes.Unopened(call.Now).Exists(b => b.OwnedId == request.UserTreasureChestId)) opened = NftBoxOpening.Open(request, call, call.NftBoxes);
            else OwnChest(request, call);
        }
        if (Asks(RequestFlg.TimeSavingOpen))
        {
            var chest = OwnChest(request, call);
            PayQuickOpen(request.TimeSavingType, chest, call);
            opened = Open(chest, call);
        }
        else if (Asks(RequestFlg.OpenEnd)) opened = Open(OwnChest(request, call), call);
        if (Asks(RequestFlg.RecoverTreaureChestDropNum) && call.ChestDrops.Restore(request.RecoverUseItemData, call.Holdings, call.Now) is { } refused)
        {
            throw GameApiException.Invalid(refused);
        }
        return new TreasureChestResponse
        {
            UserNftChestList = Asks(RequestFlg.GetNftChestList) || Asks(RequestFlg.OpenStart) || Asks(RequestFlg.OpenCommonChestStart)
                ? [.. call.NftBoxes.Unopened(call.Now).Select(b => NftBoxOpening.Record(b, call))]
                : null,
            UserTreasureChestList = Asks(RequestFlg.GetTreasureChestList) ? [.. call.BattleRecords.Chests(call.UserId).Select(c => Chest(c, call.Master))] : null,
            TreasureChestStatusInfo = Asks(RequestFlg.GetTreaureChestStatus) || Asks(RequestFlg.RecoverTreaureChestDropNum) ? call.ChestDrops.Status() : null,
            RewardList = opened,
        };
    }

    public const int ItemCategory = 5;
    public const int GoldItemId = 3;
    public const int QuickKeyItemId = 5;
    public const int UtTokenId = 2;

    private static ChestRow OwnChest(TreasureChestRequest request, GameCall call) =>
        call.BattleRecords.Chests(call.UserId).Find(c => c.OwnedId == request.UserTreasureChestId)
        ?? throw GameApiException.Invalid($"The chest {request.UserTreasureChestId} is not one of the player's.");

    private static ProtoPrizeRewardData[] Open(ChestRow chest, GameCall call)
    {
        call.BattleRecords.RemoveChest(call.UserId, chest.OwnedId);
        var gold = GoldOf(chest.ChestId);
        call.Holdings.AddItem(GoldItemId, gold);
        return [new ProtoPrizeRewardData { PrizeCategory = ItemCategory, PrizeValue = GoldItemId, PrizeNum = gold }];
    }

    /// <summary>Takes the chest's UT token price or one quick key; refused when the player holds too little or names another way.</summary>
    private static void PayQuickOpen(int savingType, ChestRow chest, GameCall call)
    {
        switch (savingType)
        {
            case (int)SavingType.Token:
                var price = QuickOpenPrice(chest.ChestId);
                if (call.Holdings.Tokens().Find(t => t.TokenId == UtTokenId).Amount < price) throw Refused("The player holds too few tokens for the quick open.");
                call.Holdings.AddToken(UtTokenId, -price);
                break;
            case (int)SavingType.Item:
                if (call.Holdings.Items().Find(i => i.ItemId == QuickKeyItemId).Count < 1) throw Refused("The player holds no quick key.");
                call.Holdings.AddItem(QuickKeyItemId, -1);
                break;
            default:
                throw GameApiException.Invalid($"No quick open of the saving type {savingType}.");
        }
    }

    private static GameApiException Refused(string message) => new(Grpc.Core.StatusCode.FailedPrecondition, "Not available", message);

    /// <summary>The UT tokens a quick open of the chest costs: more for the rarer kinds.</summary>
    public static int QuickOpenPrice(int chestId) => GoldOf(chestId) / 5;

    /// <summary>The gold a chest holds: more for the rarer kinds.</summary>
    public static int GoldOf(int chestId) => chestId switch
    {
        1 => 50,
        2 => 100,
        3 => 200,
        _ => 500,
    };

    /// <summary>The gold a chest's opening gives, as its contents name it: exactly that much.</summary>
    public static ProtoTreasureRewardData Gold(int chestId) =>
        new() { PrizeCategory = ItemCategory, PrizeValue = GoldItemId, MinNum = GoldOf(chestId), MaxNum = GoldOf(chestId) };

    public static ProtoUserTreasureChestData Chest(ChestRow chest, MemoryDatabase master) => new()
    {
        UserTreasureChestId = chest.OwnedId,
        TreasureChestId = chest.ChestId,
        ArenaClass = chest.ArenaClass,
        Type = master.TreasureChestMasterTable.TryFindByTreasureChestId(chest.ChestId, out var kind) ? kind.Type : 0,
        Status = (int)ProtoUserTreasureChestData.ChestStatus.Unlock,
        NeedTokenList = [new ProtoUserTokenData { TokenId = UtTokenId, Num = QuickOpenPrice(chest.ChestId) }],
        OpenTime = chest.ObtainedAt.UtcDateTime,
        TreasureChestData = new ProtoTreasureChestData { TreasureChestId = chest.ChestId, ArenaClass = chest.ArenaClass, RewardList = [Gold(chest.ChestId)] },
    };
}
