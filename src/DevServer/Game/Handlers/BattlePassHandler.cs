/*
 * Serves up to three battle pass actions in one request, in a fixed order: buy levels, receive
 * prizes, list the open seasons. Each step stores its changes through BattlePassRecords and
 * Holdings before the next one reads, so later answers include earlier effects. BattlePassRules
 * decides prices, standings and which prizes are reached, while this class checks the balance,
 * marks receipts and shapes the answers. A receipt is keyed by prize id and lap: the normal tracks
 * use lap 0 and the EX tracks the player's ExCount.
 */
using Quorin.DevServer.Game.BattlePass;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The battle pass: the open seasons as the player stands in them, prize receipts (one prize or
/// every reached one) and level purchases in UT tokens, all by <see cref="BattlePassRules"/>.
/// </summary>
internal sealed class BattlePassHandler : RequestHandler<BattlePassRequest, BattlePassResponse>
{
    /// <summary>
    /// The prize category whose PrizeValue is a treasure chest id.
    /// </summary>
    private const int TreasureChestPrize = 6;
    /// <summary>
    /// The PrizeType that selects the paid track in a single receipt; any other value selects the
    /// free one.
    /// </summary>
    private const int PayType = 1;

    public override BattlePassResponse Answer(BattlePassRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)(BattlePassRequest.RequestFlg.GetBattlePass | BattlePassRequest.RequestFlg.Recieve | BattlePassRequest.RequestFlg.PurchaseLevel));
        var records = new BattlePassRecords(call.Sql, call.UserId);
        var response = new BattlePassResponse();
        // Purchases run before receipts, so a prize on a level bought in this request can be
        // received by the same request.
        if ((request.RequestBf & (int)BattlePassRequest.RequestFlg.PurchaseLevel) != 0)
        {
            var season = BattlePassRules.Season(call, request.SeasonId);
            var row = records.Season(season.BattlePassSeasonId);
            // Price and points are both worked out from this one row, read before anything is
            // saved, so they describe the same levels.
            var price = BattlePassRules.LevelPrice(call.Master, season, row, request.Purchaselevel);
            if (call.Holdings.Tokens().Find(t => t.TokenId == BattlePassRules.UtTokenId).Amount < price) throw BattlePassRules.Refused("The player holds too few UT tokens.");
            call.Holdings.AddToken(BattlePassRules.UtTokenId, -price);
            // A bought level is stored as points, not as a level number, since the standing is
            // derived from the row. The test below sets ExCount to 0 to measure the normal track
            // alone; a player without an EX purchase adds to Bp in either case.
            var bp = BattlePassRules.BpFor(call.Master, season, row, request.Purchaselevel);
            // Past the normal track's top the bought levels are levels of the EX lap.
            records.Save(row.ExCount > 0 && BattlePassRules.StandingOf(call.Master, season, row with { ExCount = 0 }).IsMax
                ? row with { ExBp = row.ExBp + bp }
                : row with { Bp = row.Bp + bp });
            // Record reads the season row again, so the answer shows the level after the purchase.
            response.PurchaseLevelResult = new ProtoBattlePassPurchaseLevelResult { BattlePass = Record(call, season, records), UserTokenList = ShopTokens(call) };
        }
        if ((request.RequestBf & (int)BattlePassRequest.RequestFlg.Recieve) != 0) response.ReceiveResult = Receive(request, call, records);
        if ((request.RequestBf & (int)BattlePassRequest.RequestFlg.GetBattlePass) != 0)
        {
            response.BattlePassList = [.. BattlePassRules.OpenSeasons(call.Master, call.Now).Select(s => Record(call, s, records))];
        }
        return response;
    }

    /// <summary>
    /// Receives one prize or all open ones. Asking for all when none is open succeeds with a count
    /// of 0, while asking for a single prize that is not open is refused.
    /// </summary>
    private static ProtoBattlePassReceiveResult Receive(BattlePassRequest request, GameCall call, BattlePassRecords records)
    {
        var season = BattlePassRules.Season(call, request.SeasonId);
        var row = records.Season(season.BattlePassSeasonId);
        var standing = BattlePassRules.StandingOf(call.Master, season, row);
        var received = records.Received(season.BattlePassSeasonId);
        var param = request.RecieveParam ?? new BattlePassRecieveParam();
        // The lap is part of the received key, so an EX prize taken in lap 1 is open again in lap
        // 2 once it is reached.
        var open = BattlePassRules.Prizes(call.Master, season, row)
            .Where(p => !received.Contains((p.Prize.BattlePassPrizeId, p.Lap)) && BattlePassRules.Reaches(row, standing, p.Prize, p.Ex)).ToList();
        if (!param.IsAllRecieve)
        {
            // The level and track can match more than one open prize, for example one normal and
            // one EX prize of the same level. Only the first in the order of Prizes is then
            // granted, and a further request can take the next.
            open = open.FindAll(p => p.Prize.PassLevel == param.Level && (param.PrizeType == PayType ? BattlePassRules.IsPaidTrack(p.Prize) : BattlePassRules.IsFreeTrack(p.Prize)));
            if (open.Count == 0) throw BattlePassRules.Refused("The prize is not reached or was received already.");
            open = [open[0]];
        }
        var prizes = new List<ProtoBattlePassPrizeData>();
        var chests = new List<ProtoBattlePassTreasureData>();
        foreach (var (prize, _, lap) in open)
        {
            // The mark is set before the grant, and a prize that was already marked is skipped, so
            // it is neither paid nor counted again.
            if (!records.MarkReceived(season.BattlePassSeasonId, prize.BattlePassPrizeId, lap)) continue;
            // Measured before Grant, because the grant itself changes the holdings the limit is
            // compared with.
            var over = BattlePassRules.IsOverLimit(call, prize);
            if (BattlePassRules.Grant(call, prize) is { } chest) chests.Add(chest);
            prizes.Add(Prize(prize, received: true, over));
        }
        // The record, items and tokens are all read after the loop, so they include the prizes
        // just granted.
        return new ProtoBattlePassReceiveResult
        {
            IsSuccess = true,
            ReceiveCount = prizes.Count,
            BattlePass = Record(call, season, records),
            ReceivePrizeList = [.. prizes],
            TreasureResultList = [.. chests],
            UserItemList = [.. call.Holdings.Items().Select(i => new ProtoUserItemData { ItemId = i.ItemId, Num = i.Count })],
            UserTokenList = ShopTokens(call),
        };
    }

    private static ProtoUserTokenData?[] ShopTokens(GameCall call) => [.. call.Holdings.Tokens().Select(t => OwnedRecords.Token(t.TokenId, t.Amount))];

    /// <summary>The season's record as the player stands in it.</summary>
    public static ProtoBattlePassData Record(GameCall call, BattlePassSeasonMaster season, BattlePassRecords records)
    {
        var row = records.Season(season.BattlePassSeasonId);
        var standing = BattlePassRules.StandingOf(call.Master, season, row);
        var received = records.Received(season.BattlePassSeasonId);
        var tables = BattlePassTables.Of(call.Master);
        var (normal, ex) = (tables.TracksOf(season.PrizeGroupId), tables.TracksOf(season.ExPrizeGroupId));
        // Read once for every prize of the record, not once a prize.
        var items = call.Holdings.Items();
        // With ExCount 2, an EX prize received in lap 1 shows as not received, because the pair of
        // its id and 1 is not the pair of its id and 2.
        ProtoBattlePassPrizeData?[] Track(IReadOnlyList<BattlePassPrizeMaster> track, int lap) =>
            [.. track.Select(p => Prize(p, received.Contains((p.BattlePassPrizeId, lap)), BattlePassRules.IsOverLimit(call.Master, p, items)))];
        // Both all-received flags also need the purchase behind them: the normal one is false
        // until the pass is paid, and the EX one while ExCount is 0, even if every prize is
        // marked.
        return new ProtoBattlePassData
        {
            SeasonId = season.BattlePassSeasonId,
            BpData = new ProtoBattlePassBpData { PassLevel = standing.Level, Bp = standing.Bp, LevelUpBp = standing.LevelUpBp, IsMaxLevel = standing.IsMax },
            FreePrizeList = Track(normal.Free, 0),
            PaidPrizeList = Track(normal.Paid, 0),
            FreeExPrizeList = Track(ex.Free, row.ExCount),
            PaidExPrizeList = Track(ex.Paid, row.ExCount),
            isAllPrizeReceived = tables.Prizes(season.PrizeGroupId).All(p => received.Contains((p.BattlePassPrizeId, 0))) && row.Paid,
            IsPaidPass = row.Paid,
            IsPaidExPass = row.ExCount > 0,
            IsAllExPrizeReceived = row.ExCount > 0 && tables.Prizes(season.ExPrizeGroupId).All(p => received.Contains((p.BattlePassPrizeId, row.ExCount))),
            ExPurchaseCount = row.ExCount,
            OpenDateTime = season.OpenTime,
            CloseDateTime = season.CloseTime,
            PurchaseCloseDateTime = season.CloseTime,
        };
    }

    /// <summary>
    /// Shared by the season record and the receipt list. The caller supplies both flags, since
    /// neither can be told from the master row, and only chest prizes carry chest data.
    /// </summary>
    private static ProtoBattlePassPrizeData Prize(BattlePassPrizeMaster p, bool received, bool overLimit) => new()
    {
        PassLevel = p.PassLevel,
        PrizeCategoryId = p.PrizeCategoryId,
        PrizeValue = p.PrizeValue,
        PrizeNum = p.PrizeNum,
        ExValue = p.ExValue,
        isReceived = received,
        IsOverLimit = overLimit,
        TreasureChestData = p.PrizeCategoryId == TreasureChestPrize ? new ProtoTreasureChestData { TreasureChestId = p.PrizeValue } : null,
    };
}
