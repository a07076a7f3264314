/*
 * Spells out one Lot field per rarity, Uncommon to Mystic, where RarityUpLotResponse uses a list
 * of outcomes.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The chances of a weapon's rarity-up lottery.</summary>
[MessagePackObject]
public sealed class ProtoGetWeaponRarityUpView
{
    [Key(0)] public long WeaponPromoteId { get; set; }
    [Key(1)] public long BasePromoteWeaponId { get; set; }
    [Key(2)] public int BasePromoteRarity { get; set; }
    [Key(3)] public int UncommonLot { get; set; }
    [Key(4)] public int RareLot { get; set; }
    [Key(5)] public int EpicLot { get; set; }
    [Key(6)] public int LegendaryLot { get; set; }
    [Key(7)] public int MysticLot { get; set; }
    /// <summary>
    /// An int rather than a bool, so callers must compare it with a number.
    /// </summary>
    [Key(8)] public int PickupFlg { get; set; }
}
