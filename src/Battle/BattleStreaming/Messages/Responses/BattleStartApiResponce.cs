using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>The battle's random seed.</summary>
[MessagePackObject]
public sealed class BattleStartApiResponce : IBattleResponce
{
    /// <summary>The seed.</summary>
    [Key(1)]
    public int Seed;
}
