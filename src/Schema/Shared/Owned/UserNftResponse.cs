/*
 * Supplies the ids against which TeamResponse.RebuildTeams checks teams. A null list counts as
 * owning nothing: without UnitList no member stays, and without WeaponList each weapon becomes 0.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The player's complete owned lists.</summary>
[MessagePackObject]
public sealed class UserNftResponse : IResponse
{
    [Key(0)] public ProtoUserNftUnitData?[]? UnitList { get; set; }
    [Key(1)] public ProtoUserNftWeaponData?[]? WeaponList { get; set; }
    [Key(2)] public ProtoUserNftCharmData?[]? CharmList { get; set; }
    [Key(3)] public ProtoUserSkillCardData?[]? SkillCardList { get; set; }
}
