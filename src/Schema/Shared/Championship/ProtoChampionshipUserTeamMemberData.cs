/*
 * Flattens one team member into fixed slots: three charms, four skill cards and two passives. The
 * team request and the team record both use it, as does ProtoChampionshipResultDetail.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One member of an extra championship team, by championship unit, equipment and passive ids.</summary>
[MessagePackObject]
public sealed class ProtoChampionshipUserTeamMemberData : IResponse
{
    [Key(0)] public int MemberId { get; set; }
    [Key(1)] public int Position { get; set; }
    [Key(2)] public int UnitId { get; set; }
    [Key(3)] public int WeaponId { get; set; }
    /// <summary>
    /// The ids are non-nullable, so a slot left unset reads as 0.
    /// </summary>
    [Key(4)] public int CharmId1 { get; set; }
    [Key(5)] public int CharmId2 { get; set; }
    [Key(6)] public int CharmId3 { get; set; }
    [Key(7)] public int SkillCardId1 { get; set; }
    [Key(8)] public int SkillCardId2 { get; set; }
    [Key(9)] public int SkillCardId3 { get; set; }
    [Key(10)] public int SkillCardId4 { get; set; }
    [Key(11)] public int PassiveSkillId1 { get; set; }
    [Key(12)] public int PassiveSkillId2 { get; set; }
}
