/*
 * Labels a nullable prize with an EBattleResultRewardType number; an unset 0 differs from Normal,
 * which is 1.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One rare drop.</summary>
[MessagePackObject]
public sealed class ProtoOfflineBattleResultRewardData
{
    [Key(0)] public int BattleResultRewardType { get; set; }
    [Key(1)] public ProtoOfflinePrizeData? BattleResultRewardData { get; set; }

    public enum EBattleResultRewardType
    {
        Normal = 1,
    }
}
