using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The result of a debug request.</summary>
[MessagePackObject]
public sealed class DebugResponse : IResponse
{
    [Key(0)] public int Status { get; set; }
    [Key(1)] public TreasureDropSimulatorData?[]? TreasureDropSimulatorData { get; set; }
}
