using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The charm whose rarity-up chances are asked for.</summary>
[MessagePackObject]
public sealed class GetCharmRarityUpView
{
    [Key(0)] public long NftCharmId { get; set; }
    [Key(1)] public LevelUpParam? LvUpParam { get; set; }
}
