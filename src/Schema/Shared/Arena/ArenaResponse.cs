using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The arena parts that the request selected; the others are absent.</summary>
[MessagePackObject]
public sealed class ArenaResponse : IResponse
{
    [Key(0)] public ProtoUserArenaData? UserArenaData { get; set; }
    [Key(1)] public ProtoPrizeRewardData?[]? RewardList { get; set; }
    [Key(2)] public ProtoTreasureChestData?[]? DropTreasureList { get; set; }
    [Key(3)] public ProtoBattleHistoryResponse?[]? BattleHistoryList { get; set; }
}
