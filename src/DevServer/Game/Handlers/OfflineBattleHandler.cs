using System.Security.Cryptography;
using Quorin.DevServer.Game.Missions;
using Quorin.DevServer.Game.Settlement;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// Battles run on the device (a computer team, a quest): the start is answered with a fresh room id
/// the device's room runs under, kept with the player, the battle's kind and the deck it named; a
/// quest starts only on a stage the player may play now (<see cref="QuestStages"/>). The end is
/// settled by the server's rules (<see cref="BattleSettlement"/>) for a room that player started,
/// once: of the report only the outcome and the kills are read; what it grants is the server's own
/// reckoning from its records, and the missions it finished or advanced. A quest won gives its stage's prizes on the stage's first clear.
/// An arena battle against a computer team is kept for the player's history.
/// </summary>
internal sealed class OfflineBattleHandler : RequestHandler<OfflineBattleRequest, OfflineBattleResponse>
{
    /// <summary>The report's battle type of an arena battle against a computer team.</summary>
    public const int TrophyBattleType = 1;

    /// <summary>The report's battle type of a quest battle; its target is the stage.</summary>
    public const int QuestBattleType = 9;

    /// <summary>The user id a computer team stands under in a kept battle: no player's.</summary>
    public const long ComputerUserId = 0;

    public override OfflineBattleResponse Answer(OfflineBattleRequest request, GameCall call) => request.RequestBf switch
    {
        (int)OfflineBattleRequest.RequestFlg.BattleStart => Start(request, call),
        (int)OfflineBattleRequest.RequestFlg.BattleEnd => End(request, call),
        _ => throw GameApiException.Invalid("An offline battle request is a start or an end."),
    };

    private static OfflineBattleResponse Start(OfflineBattleRequest request, GameCall call)
    {
        if (request.BattleType == QuestBattleType
            && QuestStages.Refusal(call.Master, call.Now.UtcDateTime, call.Accounts.Trophies(call.UserId), new QuestClears(call.Sql, call.UserId).Stages(), request.TargetId) is { } refusal)
        {
            throw GameApiException.Invalid(refusal);
        }
        var roomId = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));
        if (request.BattleType == FightingRoadBattles.BattleType) FightingRoadBattles.Start(call, request, roomId);
        call.BattleRecords.AddOfflineBattle(new OfflineBattleRow(roomId, call.UserId, request.BattleType, request.DeckId, request.TargetId), call.Now);
        return new OfflineBattleResponse { RoomId = roomId };
    }

    private static OfflineBattleResponse End(OfflineBattleRequest request, GameCall call)
    {
        if (string.IsNullOrEmpty(request.RoomId) || call.BattleRecords.OfflineBattle(request.RoomId) is not { } room || room.UserId != call.UserId)
        {
            throw GameApiException.Invalid("The battle's room is not one the player started.");
        }
        if (room.BattleType != request.BattleType) throw GameApiException.Invalid("The battle's end names another kind of battle than its start.");
        var outcome = (eBattleUserResult)(request.EndData?.Result ?? 0);
        if (outcome is not (eBattleUserResult.Win or eBattleUserResult.Lose or eBattleUserResult.Draw)) throw GameApiException.Invalid("A battle ends in a win, a loss or a draw.");
        var owned = call.Teams.All().Find(t => t.TeamId == room.DeckId)?.Members.Select(m => m.Unit).Where(id => id != 0).ToList() ?? [];
        var units = owned.Select(id => call.Holdings.Units().Find(u => u.OwnedId == id)?.UnitId ?? 0).Where(id => id != 0).ToList();
        var input = new SettlementInput(call.UserId, room.RoomId, room.BattleType == TrophyBattleType, outcome, request.EndData?.SoulNum ?? 0, units, 0);
        var settled = new BattleSettlement(call.Sql, call.Master, call.Now).Settle(input) ?? throw GameApiException.Invalid("The battle was settled already.");
        var tokens = room.BattleType == TrophyBattleType && outcome == eBattleUserResult.Win
            ? new TokenSettlement(call.Sql, call.Master, call.Now, call.Server.Options.ForceJackpot).Settle(room.RoomId, call.UserId, settled.SoulNum, owned)
            : null;
        var drops = call.ChestDrops.Status();
        var (clears, progress) = new MissionBook(call.Sql, call.UserId, call.Campaigns.AchievedMissions(), call.Now)
            .BattleReport(outcome == eBattleUserResult.Win, input.IsTrophyBattle);
        if (room.BattleType == TrophyBattleType) KeepForHistory(call, room, request.EndData?.TargetUserName, outcome, settled.TrophiesAfter - settled.AddRate);
        var roadPrizes = room.BattleType == FightingRoadBattles.BattleType ? FightingRoadBattles.End(call, room.RoomId, outcome == eBattleUserResult.Win) : [];
        var (questPrizes, questChests) = room.BattleType == QuestBattleType && outcome == eBattleUserResult.Win ? FirstClear(call, (int)room.TargetId) : ([], []);
        return new OfflineBattleResponse
        {
            MissionClearDataList = [.. clears.Select(c => new ProtoOfflineMissionClearData
            {
                Type = c.Type, Message = c.Message, PeriodType = c.PeriodType, CompleteCount = c.CompleteCount, MissionId = c.MissionId,
            })],
            MissionProgressDataList = [.. progress.Select(p => new ProtoOfflineMissionProgressData
            {
                Type = p.Type, Message = p.Message, ProgressBeforeCount = p.ProgressBeforeCount, ProgressAfterCount = p.ProgressAfterCount,
                CcompleteCount = p.CcompleteCount, PeriodType = p.PeriodType, MissionId = p.MissionId,
            })],
            EndData = new ProtoOfflineBattleEndData
            {
                Result = (int)outcome,
                DropBoxes = settled.ChestId is { } chest ? [chest] : [],
                AddRate = settled.AddRate,
                Rate = settled.TrophiesAfter,
                SoulNum = settled.SoulNum,
                RutileCharmResult = settled.Gold > 0 ? [new ProtoOfflinePrizeData { Userid = call.UserId, Category = BattleSettlement.ItemCategory, Value = BattleSettlement.GoldItemId, Num = settled.Gold }] : [],
                BattleResultRewardList = settled.RareDrop is { } rare
                    ? [new ProtoOfflineBattleResultRewardData { BattleResultRewardType = 1, BattleResultRewardData = new ProtoOfflinePrizeData { Userid = call.UserId, Category = rare.Category, Value = rare.Value, Num = rare.Num } }]
                    : [],
                UnitClassTrophyList = [.. settled.ClassTrophies.Select(c => new ProtoOfflineBattleUnitClassTrophy { UnitClass = (int)c.UnitClass, AddClassTrophy = c.Change })],
                QuorinResult = tokens is null ? [] : TokenAnswers.DeviceTokens(tokens),
                JackpotResult = tokens is null ? null : TokenAnswers.DeviceJackpot(tokens),
                FightingRoadPrizeResult = roadPrizes,
                QuestBattlePrizeResult = questPrizes,
                QuestBattleTreasureResult = questChests,
            },
            RoomId = room.RoomId,
            IsFirstLoseGachaFree = settled.IsFirstLoseGachaFree,
            RemainDropTreasureChestNum = settled.DropsLeft,
            MaxDropTreasureChestNum = drops.MaxDropTreasureChestNum,
        };
    }

    /// <summary>
    /// Keeps an arena battle against a computer team for the player's history, the computer named by the
    /// deck group it played, and drops the player's battles that the history no longer shows.
    /// </summary>
    private static void KeepForHistory(GameCall call, OfflineBattleRow room, string? reportedName, eBattleUserResult outcome, int trophiesBefore)
    {
        var player = call.Player;
        var winner = outcome switch
        {
            eBattleUserResult.Win => eTeam.Player,
            eBattleUserResult.Lose => eTeam.Enemy,
            _ => eTeam.Non,
        };
        var battles = new KeptBattles(call.Sql);
        battles.KeepMembers(new KeptBattle(room.RoomId, BattleType.Arena, eBattleResultType.None, winner, room.StartedAt, call.Now, 0)
        {
            Members =
            [
                new KeptMember(call.UserId, eTeam.Player, false, player.Name, player.ProfileIconId, new Profiles(call.Sql, call.UserId).IconFrameId(), trophiesBefore, []),
                new KeptMember(ComputerUserId, eTeam.Enemy, false, ComputerName(call, room.TargetId, reportedName), 0, 0, 0, []),
            ],
        });
        battles.DropBeyondHistories([call.UserId]);
    }

    /// <summary>
    /// The computer team's name as the player saw it: the deck group's names are message keys, and the
    /// report's name is kept when it is one of their texts, else the English one is.
    /// </summary>
    private static string ComputerName(GameCall call, long deckGroupId, string? reported)
    {
        if (deckGroupId is < 1 or > int.MaxValue || !call.Master.DeckSettingGroupMasterTable.TryFindByDeckSettingGroupId((int)deckGroupId, out var group)) return "";
        string[] shown = [.. Texts(call.Master, group.NameEn), .. Texts(call.Master, group.NameJp)];
        return reported is { Length: > 0 } name && shown.Contains(name) ? name : shown.FirstOrDefault() ?? "";
    }

    /// <summary>A name key's texts in the game's languages, English first; the key itself when no message has it (of several, the lowest id's).</summary>
    private static IEnumerable<string> Texts(MemoryDatabase master, string? key)
    {
        if (string.IsNullOrEmpty(key)) return [];
        if (master.MessageMasterTable.All.FirstOrDefault(m => m.SearchKey == key) is not { } message) return [key];
        return new[] { message.TextEn, message.TextJp, message.TextAr, message.TextKo, message.TextCh, message.TextTw }.OfType<string>().Where(t => t.Length > 0);
    }

    // The chest types that are NFT boxes: unit, weapon, charm, seasonal and capsule boxes.
    private static readonly int[] NftBoxTypes = [1, 4, 5, 6, 10];
    private static readonly TimeSpan NftBoxLife = TimeSpan.FromDays(3);

    /// <summary>
    /// The stage's prizes, granted on its first clear only. A chest is opened at once: its gold is
    /// granted and its contents sent for the game to show it opening. An NFT box joins the player's
    /// boxes unopened, for three days, and is sent without contents.
    /// </summary>
    private static (ProtoPrizeCategoryData[] Prizes, ProtoBattlePassTreasureData[] Chests) FirstClear(GameCall call, int stageId)
    {
        if (call.Master.QuestBattleStageMasterTable.All.FirstOrDefault(s => s.QuestBattleStageId == stageId) is not { } stage
            || !new QuestClears(call.Sql, call.UserId).Add(stageId, call.Now))
        {
            return ([], []);
        }
        var prizes = new List<ProtoPrizeCategoryData>();
        var chests = new List<ProtoBattlePassTreasureData>();
        foreach (var row in call.Master.QuestBattleStagePrizeMasterTable.All.Where(p => p.QuestBattleStagePrizeGroupId == stage.QuestBattleStagePrizeGroupId))
        {
            if (row.PrizeCategory != Content.SampleGifts.ChestCategory)
            {
                PrizeGrants.Grant(call, row.PrizeCategory, row.PrizeValue, row.PrizeNum, row.ExValue);
                prizes.Add(new ProtoPrizeCategoryData { Category = row.PrizeCategory, Value = row.PrizeValue, Num = row.PrizeNum, ExValue = row.ExValue });
                continue;
            }
            var chest = call.Master.TreasureChestMasterTable.All.FirstOrDefault(c => c.TreasureChestId == row.PrizeValue);
            var image = chest?.ImageId ?? 0;
            for (var i = 0; i < row.PrizeNum; i++)
            {
                if (chest is not null && NftBoxTypes.Contains(chest.Type))
                {
                    call.NftBoxes.Add(chest.TreasureChestId, call.Now, call.Now + NftBoxLife);
                    chests.Add(new ProtoBattlePassTreasureData { ImageId = image, PrizeList = [] });
                    continue;
                }
                var gold = TreasureChestHandler.GoldOf(row.PrizeValue);
                call.Holdings.AddItem(TreasureChestHandler.GoldItemId, gold);
                chests.Add(new ProtoBattlePassTreasureData
                {
                    ImageId = image,
                    PrizeList = [new ProtoPrizeRewardData { PrizeCategory = TreasureChestHandler.ItemCategory, PrizeValue = TreasureChestHandler.GoldItemId, PrizeNum = gold }],
                });
            }
        }
        return ([.. prizes], [.. chests]);
    }
}
