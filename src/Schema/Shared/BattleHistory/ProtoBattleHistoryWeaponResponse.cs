using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The weapon of a unit in a battle summary.</summary>
[MessagePackObject]
public sealed class ProtoBattleHistoryWeaponResponse
{
    [Key(0)] public long WeaponId { get; set; }
    [Key(1)] public int Level { get; set; }
}
