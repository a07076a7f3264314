/*
 * Gives a unit's look by int ids, with charms as a nullable array rather than the numbered CharmId
 * fields of ProtoChampionshipUserTeamMemberData.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The look of a championship ranker's unit.</summary>
[MessagePackObject]
public sealed class ProtoChampionshipResultMemberData
{
    [Key(0)] public int UnitId { get; set; }
    [Key(1)] public int WeaponId { get; set; }
    [Key(2)] public int[]? CharmIds { get; set; }
    [Key(3)] public int SpecialCardId { get; set; }
    [Key(4)] public ProtoUserNftBodyPartsData? BodyPartsData { get; set; }
}
