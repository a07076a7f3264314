using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The weapon of a ghost unit.</summary>
[MessagePackObject]
public sealed class ProtoBattleWeaponStatus
{
    [Key(0)] public int WeaponId { get; set; }
    [Key(1)] public int Lv { get; set; }
}
