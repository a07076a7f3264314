using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The battle pass seasons open now, from the master data, as a player who has not earned points
/// or bought a pass stands in them: level 1 of each track, nothing received.
/// </summary>
internal sealed class BattlePassHandler : RequestHandler<BattlePassRequest, BattlePassResponse>
{
    private const int FreeTrack = 1;
    private const int PaidTrack = 2;
    private const int TreasureChestPrize = 6;
    private const int FirstLevel = 1;

    public override BattlePassResponse Answer(BattlePassRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)BattlePassRequest.RequestFlg.GetBattlePass);
        var now = call.Now.UtcDateTime;
        return new BattlePassResponse
        {
            BattlePassList = [.. call.Master.BattlePassSeasonMasterTable.All
                .Where(s => s.OpenTime <= now && now <= s.CloseTime)
                .Select(s => Season(s, call.Master))],
        };
    }

    private static ProtoBattlePassData Season(BattlePassSeasonMaster season, MemoryDatabase master)
    {
        var levels = master.BattlePassExperienceMasterTable.All.Where(e => e.ExperienceGroupId == season.ExperienceGroupId).ToDictionary(e => e.PassLevel);
        return new ProtoBattlePassData
        {
            SeasonId = season.BattlePassSeasonId,
            BpData = new ProtoBattlePassBpData
            {
                PassLevel = FirstLevel,
                LevelUpBp = levels.TryGetValue(FirstLevel + 1, out var next) ? next.PassExp : 0,
                IsMaxLevel = !levels.ContainsKey(FirstLevel + 1),
            },
            FreePrizeList = Prizes(master, season.PrizeGroupId, FreeTrack),
            PaidPrizeList = Prizes(master, season.PrizeGroupId, PaidTrack),
            FreeExPrizeList = Prizes(master, season.ExPrizeGroupId, FreeTrack),
            PaidExPrizeList = Prizes(master, season.ExPrizeGroupId, PaidTrack),
            OpenDateTime = season.OpenTime,
            CloseDateTime = season.CloseTime,
            PurchaseCloseDateTime = season.CloseTime,
        };
    }

    private static ProtoBattlePassPrizeData?[] Prizes(MemoryDatabase master, int prizeGroupId, int track) =>
        [.. master.BattlePassPrizeMasterTable.All
            .Where(p => p.PrizeGroupId == prizeGroupId && p.PrizeType == track)
            .OrderBy(p => p.PassLevel)
            .Select(p => new ProtoBattlePassPrizeData
            {
                PassLevel = p.PassLevel,
                PrizeCategoryId = p.PrizeCategoryId,
                PrizeValue = p.PrizeValue,
                PrizeNum = p.PrizeNum,
                ExValue = p.ExValue,
                TreasureChestData = p.PrizeCategoryId == TreasureChestPrize ? new ProtoTreasureChestData { TreasureChestId = p.PrizeValue } : null,
            })];
}
