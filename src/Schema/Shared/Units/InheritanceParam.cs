using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>What the unit named by NftUnitId of the request (the base unit) inherits, and from which unit.</summary>
[MessagePackObject]
public sealed class InheritanceParam
{
    [Key(0)] public long NftUnitId { get; set; }
    [Key(1)] public bool IsLevel { get; set; }
    [Key(2)] public bool IsSpecialSkill { get; set; }
    [Key(3)] public int SelectPassiveSkill1 { get; set; }
    [Key(4)] public int SelectPassiveSkill2 { get; set; }
}
