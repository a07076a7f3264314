/*
 * Describes a unit through its identity, market state, stats, skills, appearance and the token
 * costs of acting on it. UserNftResponse lists the owned units in this form, and
 * TeamResponse.RebuildTeams takes their ids to decide which team members stay.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One unit the player owns, or a unit shown for display (a prize, a shop reward, a promotion preview).</summary>
[MessagePackObject]
public sealed class ProtoUserNftUnitData : IResponse
{
    /// <summary>
    /// A team member refers to this id, not to UnitId. RebuildTeams keeps a member only if its id
    /// is above 0 and found here, so a unit with id 0 can never hold a place.
    /// </summary>
    [Key(0)] public long NftUnitId { get; set; }
    [Key(1)] public int Type { get; set; }
    [Key(2)] public string? SerialId { get; set; }
    /// <summary>An <see cref="NftStatus"/> value.</summary>
    [Key(3)] public int Status { get; set; }
    [Key(4)] public int UnitId { get; set; }
    [Key(5)] public int Level { get; set; }
    [Key(6)] public int Hp { get; set; }
    [Key(7)] public int Attack { get; set; }
    [Key(8)] public int Speed { get; set; }
    [Key(9)] public int EarnLevel { get; set; }
    [Key(10)] public int Earn { get; set; }
    [Key(11)] public int SpecialCardId { get; set; }
    [Key(12)] public int SpecialLevel { get; set; }
    [Key(13)] public ProtoUserNftPassiveSkillData?[]? PassiveSkills { get; set; }
    [Key(14)] public int GenesisPassive { get; set; }
    [Key(15)] public ProtoUserNftBodyPartsData? BodyParts { get; set; }
    [Key(16)] public int GetToken { get; set; }
    [Key(17)] public ProtoUserTokenData? ChargeCost { get; set; }
    /// <summary>
    /// A list, unlike the single cost objects around it; the array and its entries can be null.
    /// </summary>
    [Key(18)] public ProtoUserTokenData?[]? RerollCosts { get; set; }
    [Key(19)] public ProtoUserTokenData? MinRerollCost { get; set; }
    [Key(20)] public ProtoUserTokenData? RerollResetCost { get; set; }
    [Key(21)] public long InitialHolderUserId { get; set; }
}
