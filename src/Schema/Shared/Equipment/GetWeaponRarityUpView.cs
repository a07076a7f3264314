using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The weapon whose rarity-up chances are asked for.</summary>
[MessagePackObject]
public sealed class GetWeaponRarityUpView
{
    [Key(0)] public long NftWeaponId { get; set; }
    [Key(1)] public LevelUpParam? LvUpParam { get; set; }
}
