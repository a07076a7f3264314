using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.TreasureChestRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The player's treasure chests: those arena wins dropped, each ready to open. Opening one of the
/// player's own chests takes it away and gives its gold (50 for a wooden chest, 100 silver, 200
/// gold, 500 diamond); any other chest is refused. The drop status comes with every answer that
/// asks for it or restores the count. The player's NFT boxes are listed and opened as the market would.
/// </summary>
internal sealed class TreasureChestHandler : RequestHandler<TreasureChestRequest, TreasureChestResponse>
{
    private const int Flags = (int)(RequestFlg.GetNftChestList | RequestFlg.GetTreasureChestList | RequestFlg.GetTreaureChestStatus | RequestFlg.OpenEnd | RequestFlg.RecoverTreaureChestDropNum
        | RequestFlg.OpenStart | RequestFlg.OpenCommonChestStart);

    public override TreasureChestResponse Answer(TreasureChestRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, Flags);
        bool Asks(RequestFlg flag) => (request.RequestBf & (int)flag) != 0;
        ProtoPrizeRewardData[]? opened = null;
        if (Asks(RequestFlg.OpenEnd))
        {
            var chest = call.BattleRecords.Chests(call.UserId).Find(c => c.OwnedId == request.UserTreasureChestId)
                ?? throw GameApiException.Invalid($"The chest {request.UserTreasureChestId} is not one of the player's.");
            call.BattleRecords.RemoveChest(call.UserId, chest.OwnedId);
            var gold = GoldOf(chest.ChestId);
            call.Holdings.AddItem(GoldItemId, gold);
            opened = [new ProtoPrizeRewardData { PrizeCategory = ItemCategory, PrizeValue = GoldItemId, PrizeNum = gold }];
        }
        if (Asks(RequestFlg.OpenStart) || Asks(RequestFlg.OpenCommonChestStart)) opened = NftBoxOpening.Open(request, call, call.NftBoxes);
        if (Asks(RequestFlg.RecoverTreaureChestDropNum) && call.ChestDrops.Restore(request.RecoverUseItemData, call.Holdings, call.Now) is { } refused)
        {
            throw GameApiException.Invalid(refused);
        }
        return new TreasureChestResponse
        {
            UserNftChestList = Asks(RequestFlg.GetNftChestList) || Asks(RequestFlg.OpenStart) || Asks(RequestFlg.OpenCommonChestStart)
                ? [.. call.NftBoxes.Unopened(call.Now).Select(b => NftBoxOpening.Record(b, call))]
                : null,
            UserTreasureChestList = Asks(RequestFlg.GetTreasureChestList) ? [.. call.BattleRecords.Chests(call.UserId).Select(Chest)] : null,
            TreasureChestStatusInfo = Asks(RequestFlg.GetTreaureChestStatus) || Asks(RequestFlg.RecoverTreaureChestDropNum) ? call.ChestDrops.Status() : null,
            RewardList = opened,
        };
    }

    public const int ItemCategory = 5;
    public const int GoldItemId = 3;

    /// <summary>The gold a chest holds: more for the rarer kinds.</summary>
    public static int GoldOf(int chestId) => chestId switch
    {
        1 => 50,
        2 => 100,
        3 => 200,
        _ => 500,
    };

    public static ProtoUserTreasureChestData Chest(ChestRow chest) => new()
    {
        UserTreasureChestId = chest.OwnedId,
        TreasureChestId = chest.ChestId,
        ArenaClass = chest.ArenaClass,
        Type = 1,
        Status = (int)ProtoUserTreasureChestData.ChestStatus.Unlock,
        OpenTime = chest.ObtainedAt.UtcDateTime,
        TreasureChestData = new ProtoTreasureChestData { TreasureChestId = chest.ChestId, ArenaClass = chest.ArenaClass, RewardList = [] },
    };
}
