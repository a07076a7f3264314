using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The status values of a unit as the preview shows it.</summary>
[MessagePackObject]
public sealed class UnitStatusData : IResponse
{
    [Key(0)] public int Level { get; set; }
    [Key(1)] public int Hp { get; set; }
    [Key(2)] public int Attack { get; set; }
    [Key(3)] public int Speed { get; set; }
    [Key(4)] public int EarnLevel { get; set; }
    [Key(5)] public int Earn { get; set; }
    [Key(6)] public int GenesisPassive { get; set; }
    [Key(7)] public int GetToken { get; set; }
}
