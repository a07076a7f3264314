/*
 * Turns the server's answer to an on-device battle report into the battle-server result type and
 * passes it to BattleLogicManager. Apply runs for a non-null answer only, and an answer with end
 * data goes through CreateResult, which fills one record per player. The small mapping methods
 * below copy entry by entry into the nested types of Result, and most turn a null entry into a
 * zeroed object, so a list keeps its length and order. State is shared through the ShopManager,
 * BattleLogicManager and UserDataManager singletons, which are read or written directly.
 */
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using Result = Velloran.Quorin.Api.BattleStreaming.Shared.BattleResultResponce;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// The answer to an on-device battle's report: the end answer becomes the same battle result the
/// battle server sends, handed to the battle's result callback; every answer sets the first-defeat
/// free gacha flag and keeps the room id it carries for the end report.
/// </summary>
public sealed class OfflineBattleResponseHandler : ResponseHandler<OfflineBattleResponse>
{
    protected override void Apply(OfflineBattleResponse response, ApiRequest request)
    {
        // Set before OnBattleResult runs, so code reached from that callback already reads this
        // answer's flag.
        ShopManager.Ins.IsFirstLoseGachaFree = response.IsFirstLoseGachaFree;
        var battle = BattleLogicManager.Ins;
        // Without end data or a battle manager no result is built. The callback runs before the
        // room id below is stored, so during it CurrentRoomName still holds the earlier value.
        if (response.EndData is { } end && battle is not null) battle.OnBattleResult(CreateResult(response, end, battle));
        // An empty or missing id keeps the name already held.
        if (!string.IsNullOrEmpty(response.RoomId) && battle is not null) battle.CurrentRoomName = response.RoomId;
    }

    /// <summary>The result of the two players: the local player first, the opponent second.</summary>
    private static Result CreateResult(OfflineBattleResponse response, ProtoOfflineBattleEndData end, BattleLogicManager battle)
    {
        var own = NewPlayer();
        var opponent = NewPlayer();
        // The cast checks nothing: a number outside the enum passes through, counts as neither win
        // nor loss below, and makes the opponent the winner.
        var result = (eBattleUserResult)end.Result;
        own.UserId = UserDataManager.Ins.Status.UserId;
        own.BattleResult = result;
        // These totals cover this battle alone: a win gives 1 and 0, a loss 0 and 1, any other
        // result 0 and 0.
        own.SeasonOpponentWinTotal = result == eBattleUserResult.Win ? 1 : 0;
        own.SeasonOpponentLoseTotal = result == eBattleUserResult.Lose ? 1 : 0;
        own.RemainDropTreasureChestNum = response.RemainDropTreasureChestNum;
        own.MaxDropTreasureChestNum = response.MaxDropTreasureChestNum;
        own.RemainDropTreasureChestNumEx = response.RemainDropTreasureChestNumEx;
        own.MaxDropTreasureChestNumEx = response.MaxDropTreasureChestNumEx;
        if (end.FesEventData is { } fes)
        {
            own.FesEventData = new Result.ProtoFesEventData
            {
                FesEventFactionId = fes.FesEventFactionId,
                TotalAddPoint = fes.TotalAddPoint,
                BattleAddPoint = fes.BattleAddPoint,
                HaveBonusExtraPoint = fes.HaveBonusExtraPoint,
                DeckBonusExtraPoint = fes.DeckBonusExtraPoint,
            };
        }
        if (end.BattleResultRewardList is { } rewards)
        {
            // A null entry stays in the list as type 0 with null data, so positions match the
            // answer.
            own.BattleResultRewardList = [.. rewards.Select(reward => new Result.ProtoBattleResultRewardData
            {
                BattleResultRewardType = reward?.BattleResultRewardType ?? 0,
                BattleResultRewardData = Prize(reward?.BattleResultRewardData),
            })];
        }
        // The quest battle is tested first and wins if both flags are set. Its lists go into the
        // same FightingRoad fields as the other mode's; in any other battle both are null and
        // those fields stay unset, even if the end data carries lists.
        var (prizes, treasures) = battle.IsQuestBattle ? (end.QuestBattlePrizeResult, end.QuestBattleTreasureResult)
            : battle.IsFightingRoad ? (end.FightingRoadPrizeResult, end.FightingRoadTreasureResult)
            : (null, null);
        if (prizes is not null) own.FightingRoadPrizeResult = [.. prizes.Select(PrizeCategory)];
        if (treasures is not null) own.FightingRoadTreasureResult = [.. treasures.Select(Treasure)];
        // Each id becomes one box, so ids 5 and 5 give two boxes. A missing list leaves the empty
        // one from NewPlayer.
        if (end.DropBoxes is { } boxes) own.DropBoxes = [.. boxes.Select(id => new Result.Box { TreasureId = id })];
        own.AddRate = end.AddRate;
        own.Rate = end.Rate;
        own.SoulNum = end.SoulNum;
        if (end.UnitClassTrophyList is { } trophies)
        {
            own.UnitClassTrophyList = [.. trophies.Select(trophy => new Result.UnitClassTrophy { UnitClass = trophy?.UnitClass ?? 0, AddClassTrophy = trophy?.AddClassTrophy ?? 0 })];
        }
        own.ObsoleteTokenPoolLimit = end.ObsoleteTokenPoolLimit;
        if (end.JackpotResult is { } jackpot)
        {
            // A jackpot without unit results still yields a result object, with an empty list.
            own.JackpotResult = new Result.ProtoJackpotResult { Result = jackpot.Result, QuorinResults = [.. (jackpot.QuorinResults ?? []).Select(Token)] };
        }
        // Here an empty list counts as missing: the field stays unset instead of becoming an empty
        // list. The progress list follows the same rule.
        if (response.MissionClearDataList is { Length: > 0 } clears) own.MissionClearDataList = [.. clears.Select(MissionClear)];
        if (response.MissionProgressDataList is { Length: > 0 } progress) own.MissionProgressDataList = [.. progress.Select(MissionProgress)];
        if (end.ObsoleteQuorinResult is { } obsolete) own.ObsoleteQuorinResult = [.. obsolete.Select(Token)];
        if (end.QuorinResult is { } earnings) own.QuorinResult = [.. earnings.Select(TokenResult)];
        own.IsFirstLoseGachaFree = response.IsFirstLoseGachaFree;
        // OfType drops null entries first, which is why the null-forgiving mark on Prize holds;
        // the list can therefore be shorter than the one sent.
        if (end.RutileCharmResult is { } charms) own.RutileCharmResult = [.. charms.OfType<ProtoOfflinePrizeData>().Select(charm => Prize(charm)!)];

        // The id comes from the running battle, not from the answer, and falls back to 0 when
        // there is no battle logic to ask.
        opponent.UserId = battle.BattleLogic?.GetUserId(eTeam.Enemy, isSecondPlayerIn2v2: false) ?? 0;
        opponent.BattleResult = OpponentResult(result);
        return new Result { PlayerResults = [own, opponent] };
    }

    /// <summary>The opponent's side of the player's result as the server's judgement gives it: a loss after the player's win, else a win (a draw included).</summary>
    private static eBattleUserResult OpponentResult(eBattleUserResult result) =>
        result == eBattleUserResult.Win ? eBattleUserResult.Lose : eBattleUserResult.Win;

    /// <summary>
    /// These lists start empty, not null. The opponent keeps them that way, since CreateResult sets
    /// only its id and result.
    /// </summary>
    private static Result.PlayerResult NewPlayer() => new()
    {
        ErrorMessage = "",
        DropBoxes = [],
        ObsoleteQuorinResult = [],
        RutileCharmResult = [],
        QuorinResult = [],
    };

    /// <summary>
    /// Null stays null here, unlike in the mappers that return a zeroed object, so a reward without
    /// data can be told from one with zero values.
    /// </summary>
    private static ProtoPrizeData? Prize(ProtoOfflinePrizeData? prize) => prize is null ? null : new ProtoPrizeData
    {
        UserId = prize.Userid,
        PrizeCategoryId = prize.Category,
        PrizeValue = prize.Value,
        PrizeNum = prize.Num,
        ExValue = prize.ExValue,
    };

    private static Result.ProtoPrizeCategoryData PrizeCategory(ProtoPrizeCategoryData? prize) => new()
    {
        Category = prize?.Category ?? 0,
        Value = prize?.Value ?? 0,
        Num = prize?.Num ?? 0,
        ExValue = prize?.ExValue ?? 0,
    };

    /// <summary>
    /// A missing prize list stays null and is not turned into an empty one.
    /// </summary>
    private static Result.ProtoBattlePassTreasureData Treasure(ProtoBattlePassTreasureData? treasure) => new()
    {
        ImageId = treasure?.ImageId ?? 0,
        PrizeList = treasure?.PrizeList is { } prizes ? [.. prizes.Select(PrizeReward)] : null,
    };

    /// <summary>
    /// Numbers fall back to 0, but the token data stays null when none was sent.
    /// </summary>
    private static Result.ProtoPrizeRewardData PrizeReward(ProtoPrizeRewardData? prize) => new()
    {
        PrizeCategory = prize?.PrizeCategory ?? 0,
        PrizeValue = prize?.PrizeValue ?? 0,
        PrizeNum = prize?.PrizeNum ?? 0,
        ExValue = prize?.ExValue ?? 0,
        IsNew = prize?.IsNew ?? 0,
        FakeRarityId = prize?.FakeRarityId ?? 0,
        GetTokenData = prize?.GetTokenData is { } token ? new Result.ProtoUserTokenData { TokenId = token.TokenId, Type = token.Type, Num = token.Num } : null,
    };

    private static Result.Quorin Token(ProtoOfflineResultQuorin? unit) => new()
    {
        NftUnitId = unit?.NftUnitId ?? 0,
        AddToken = unit?.AddToken ?? 0,
        BonusAddToken = unit?.BonusAddToken ?? 0,
        PoolLimitLostToken = unit?.PoolLimitLostToken ?? 0,
        TokenLimit = unit?.TokenLimit ?? 0,
        BaseToken = unit?.BaseToken ?? 0,
        TokenPoolLimit = unit?.TokenPoolLimit ?? 0,
    };

    /// <summary>
    /// A missing token list becomes an empty one, while a null token inside it becomes a zeroed
    /// entry with a null search key.
    /// </summary>
    private static Result.QuorinTokenResult2 TokenResult(ProtoOfflineResultQuorin2? unit) => new()
    {
        NftUnitId = unit?.NftUnitId ?? 0,
        AddTokenList = [.. (unit?.AddTokenDataList ?? []).Select(token => new Result.AddTokenData
        {
            TokenPoolLimitId = token?.TokenPoolLimitId ?? 0,
            TokenPoolLimitTitleSearchKey = token?.TokenPoolLimitTitleSearchKey,
            AddToken = token?.AddToken ?? 0,
            BonusAddToken = token?.BonusAddToken ?? 0,
            PoolLimitLostToken = token?.PoolLimitLostToken ?? 0,
            TokenLimit = token?.TokenLimit ?? 0,
            BaseToken = token?.BaseToken ?? 0,
            ReduceToken = token?.ReduceToken ?? 0,
            TokenPoolLimit = token?.TokenPoolLimit ?? 0,
        })],
    };

    /// <summary>
    /// Texts may stay null; only the numbers get a fallback of 0.
    /// </summary>
    private static Result.ProtoMissionClearData MissionClear(ProtoOfflineMissionClearData? mission) => new()
    {
        Type = mission?.Type ?? 0,
        Message = mission?.Message,
        PeriodType = mission?.PeriodType ?? 0,
        CompleteCount = mission?.CompleteCount ?? 0,
        TitleParam1 = mission?.TitleParam1,
        TitleParam2 = mission?.TitleParam2,
        TitleParam3 = mission?.TitleParam3,
    };

    private static Result.ProtoMissionProgressData MissionProgress(ProtoOfflineMissionProgressData? mission) => new()
    {
        Type = mission?.Type ?? 0,
        Message = mission?.Message,
        ProgressBeforeCount = mission?.ProgressBeforeCount ?? 0,
        ProgressAfterCount = mission?.ProgressAfterCount ?? 0,
        CcompleteCount = mission?.CcompleteCount ?? 0,
        PeriodType = mission?.PeriodType ?? 0,
        TitleParam1 = mission?.TitleParam1,
        TitleParam2 = mission?.TitleParam2,
        TitleParam3 = mission?.TitleParam3,
    };
}
