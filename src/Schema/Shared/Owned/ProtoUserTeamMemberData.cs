using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One member slot of a team: a unit, its grid cell and its equipment.</summary>
[MessagePackObject]
public sealed class ProtoUserTeamMemberData : IResponse
{
    [Key(0)] public int MemberId { get; set; }
    [Key(1)] public int Position { get; set; }
    [Key(2)] public long UserNftUnitId { get; set; }
    [Key(3)] public long UserNftWeaponId { get; set; }
    [Key(4)] public long UserNftCharmId1 { get; set; }
    [Key(5)] public long UserNftCharmId2 { get; set; }
    [Key(6)] public long UserNftCharmId3 { get; set; }
    [Key(7)] public long UserSkillCardId1 { get; set; }
    [Key(8)] public long UserSkillCardId2 { get; set; }
    [Key(9)] public long UserSkillCardId3 { get; set; }
    [Key(10)] public long UserSkillCardId4 { get; set; }

    /// <summary>A copy of this member under another member number.</summary>
    public ProtoUserTeamMemberData Renumbered(int memberId)
    {
        var copy = (ProtoUserTeamMemberData)MemberwiseClone();
        copy.MemberId = memberId;
        return copy;
    }
}
