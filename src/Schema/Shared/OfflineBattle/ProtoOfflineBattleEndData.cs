/*
 * Collects the verdict, rating, drops, prizes and token earnings of a battle, each kind in its own
 * nullable part, and reaches the client as OfflineBattleResponse.EndData. Its one method turns the
 * player's verdict into the opponent's.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The server's judgement of the battle and everything it grants.</summary>
[MessagePackObject]
public sealed class ProtoOfflineBattleEndData : IResponse
{
    /// <summary>
    /// OpponentResult tests this for 1 alone: 1 gives the opponent 2, while 2, an unset 0 or
    /// another number gives 1.
    /// </summary>
    [Key(0)] public int Result { get; set; }
    [Key(1)] public int[]? DropBoxes { get; set; }
    [Key(2)] public int AddRate { get; set; }
    [Key(3)] public int Rate { get; set; }
    [Key(4)] public int SoulNum { get; set; }
    /// <summary>
    /// Holds the flat per-unit form, while QuorinResult at key 13 splits earnings by pool. Putting
    /// another type at key 5 would change what existing readers find there.
    /// </summary>
    [Key(5)] public ProtoOfflineResultQuorin?[]? ObsoleteQuorinResult { get; set; }
    [Key(6)] public ProtoOfflinePrizeData?[]? RutileCharmResult { get; set; }
    [Key(7)] public decimal ObsoleteTokenPoolLimit { get; set; }
    [Key(8)] public OfflineJackpotResult? JackpotResult { get; set; }
    [Key(9)] public ProtoPrizeCategoryData?[]? FightingRoadPrizeResult { get; set; }
    [Key(10)] public ProtoBattlePassTreasureData?[]? FightingRoadTreasureResult { get; set; }
    [Key(11)] public ProtoPrizeCategoryData?[]? QuestBattlePrizeResult { get; set; }
    [Key(12)] public ProtoBattlePassTreasureData?[]? QuestBattleTreasureResult { get; set; }
    [Key(13)] public ProtoOfflineResultQuorin2?[]? QuorinResult { get; set; }
    [Key(14)] public string? BattleId { get; set; }
    [Key(15)] public ProtoFesEventData? FesEventData { get; set; }
    [Key(16)] public ProtoOfflineBattleResultRewardData?[]? BattleResultRewardList { get; set; }
    [Key(17)] public ProtoOfflineBattleUnitClassTrophy?[]? UnitClassTrophyList { get; set; }

    /// <summary>The opponent's result: a loss (2) when the player won (1), else a win (1).</summary>
    public int OpponentResult() => Result == 1 ? 2 : 1;
}
