using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>One battle mission's progress.</summary>
[MessagePackObject]
public sealed class MissionBattleData
{
    /// <summary>The battle mission.</summary>
    [Key(0)]
    public int MissionBattleId;

    /// <summary>Its progress value.</summary>
    [Key(1)]
    public int CompleteValue;
}
