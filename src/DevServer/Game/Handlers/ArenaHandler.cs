using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The player's arena standing (flag 1): the trophies arena battles left the player, the class they
/// reach, and each unit class's trophies; and what can drop in a class (flag 4): the battle chests
/// up to the one the class's wins drop, each with its gold and its card group, and every NFT box.
/// </summary>
internal sealed class ArenaHandler : RequestHandler<ArenaRequest, ArenaResponse>
{
    private const int DiamondChest = 2;
    private const int BattleChest = 3;

    public override ArenaResponse Answer(ArenaRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)(ArenaRequest.RequestFlg.GetTopInfo | ArenaRequest.RequestFlg.GetDropReward));
        var response = new ArenaResponse();
        if ((request.RequestBf & (int)ArenaRequest.RequestFlg.GetTopInfo) != 0) response.UserArenaData = TopInfo(call);
        if ((request.RequestBf & (int)ArenaRequest.RequestFlg.GetDropReward) != 0) response.DropTreasureList = Drops(request.ArenaClassId, call);
        return response;
    }

    private static ProtoUserArenaData TopInfo(GameCall call)
    {
        var trophies = call.Accounts.Trophies(call.UserId);
        var arenaClass = call.Master.ArenaClassSettingMasterTable.All.OrderBy(c => c.MinRate).LastOrDefault(c => c.MinRate <= trophies);
        return new ProtoUserArenaData
        {
            TrophyNum = trophies,
            ArenaClass = arenaClass?.ClassId ?? 0,
            ReceiveTrophyArenaRewardIds = [],
            UnitClassTrophyList = [.. call.BattleRecords.ClassTrophies(call.UserId).OrderBy(c => c.Key).Select(c => new ProtoUnitClassTrophyData { UnitClass = c.Key, TrophyNum = c.Value })],
        };
    }

    private static ProtoTreasureChestData[] Drops(int arenaClassId, GameCall call)
    {
        if (call.Master.ArenaClassSettingMasterTable.All.All(c => c.ClassId != arenaClassId)) throw GameApiException.Invalid($"There is no arena class {arenaClassId}.");
        var top = Settlement.BattleSettlement.ChestFor(arenaClassId);
        return [.. call.Master.TreasureChestMasterTable.All
            .Where(c => c.Type is not (BattleChest or DiamondChest) || c.TreasureChestId <= top)
            .OrderBy(c => c.TreasureChestId)
            .Select(c => new ProtoTreasureChestData
            {
                TreasureChestId = c.TreasureChestId,
                ArenaClass = arenaClassId,
                SettingGroupId = c.TreasureChestId,
                TypeNum = call.Master.TreasureChestSettingMasterTable.All.Where(s => s.GroupId == c.TreasureChestId).Sum(s => s.TypeMax),
                RewardList = [new ProtoTreasureRewardData { PrizeCategory = Settlement.BattleSettlement.ItemCategory, PrizeValue = Settlement.BattleSettlement.GoldItemId, MinNum = TreasureChestHandler.GoldOf(c.TreasureChestId) / 2, MaxNum = TreasureChestHandler.GoldOf(c.TreasureChestId) }],
            })];
    }
}
