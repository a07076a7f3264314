/*
 * Names one unit and one operation, with a separate nullable parameter object for growth, re-roll,
 * inheritance and promotion.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One operation on one unit.</summary>
[MessagePackObject]
public sealed class UpdateUnitRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    /// <summary>
    /// For an inheritance this is the unit that receives; InheritanceParam.NftUnitId names the one
    /// it inherits from.
    /// </summary>
    [Key(1)] public long NftUnitId { get; set; }
    [Key(2)] public LevelUpParam? LvUpParam { get; set; }
    [Key(3)] public RerollParam? RerollParam { get; set; }
    [Key(4)] public InheritanceParam? InheritanceParam { get; set; }
    [Key(5)] public PromoteMaterialParam? PromoteMaterialParam { get; set; }
    /// <summary>
    /// Not nullable, so a request that leaves it unset sends 0, Unknown.
    /// </summary>
    [Key(6)] public UnitLevelUpItemType UseUnitLevelUpItemType { get; set; }

    /// <summary>
    /// Consecutive numbers, not bits: LevelUp | SpecialUp gives 1 | 2 = 3, which is EarnUp, so
    /// values must not be combined.
    /// </summary>
    public enum RequestFlg
    {
        LevelUp = 1,
        SpecialUp = 2,
        EarnUp = 3,
        PassiveReroll = 4,
        PassiveRerollConfirm = 5,
        TokenLimitRecovery = 6,
        Lock = 7,
        PassiveList = 8,
        ResetRerollCount = 9,
        Disassemble = 10,
        Inheritance = 11,
        Burn = 12,
        PromoteView = 13,
        PromoteExec = 14,
    }

    public enum UnitLevelUpItemType
    {
        Unknown = 0,
        Gold = 1,
        ClassGrowthItem = 2,
        ClassGrowthItemEx = 3,
    }
}
