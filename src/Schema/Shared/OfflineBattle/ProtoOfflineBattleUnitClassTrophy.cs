using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Trophies gained for one unit class.</summary>
[MessagePackObject]
public sealed class ProtoOfflineBattleUnitClassTrophy
{
    [Key(0)] public int UnitClass { get; set; }
    [Key(1)] public int AddClassTrophy { get; set; }
}
