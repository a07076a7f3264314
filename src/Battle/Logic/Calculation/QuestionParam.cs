using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

/// <summary>
/// One numeric question to the calculation parameters; the asker fills the fields its
/// <see cref="Kind"/> needs. Records are pooled, so a reused record keeps what <see cref="Clear"/>
/// leaves.
/// </summary>
public sealed class QuestionParam
{
    public CalcStatusKind Kind;
    public eTeam SpecifyTeam;
    public bool IsSecondPlayerIn2v2;
    public UnitParam? OwnerUnit;
    public UnitBattleStatusKind UnitStatusKind;

    // Carried for the askers; answering does not read them.
    public eUnitType UnitType;
    public UnitClass UnitClass;
    public int TargetSkillCardId;
    public int TargetTurn;

    public UnitLocationBit SpecifyLocation;

    // Carried for the askers; answering does not read it.
    public UnitBattleStatusKind StatusKind;

    public ISkillCardVariationMaster? SkillCard;
    public IBuffStackMaster? BuffStack;
    public ISkillCardEffMaster? SkillEffect;

    /// <summary>
    /// Resets the question fields; the second-player flag, the owner unit and the status kind of
    /// the previous use stay.
    /// </summary>
    public void Clear()
    {
        Kind = CalcStatusKind.None;
        SpecifyTeam = eTeam.Player;
        UnitType = 0;
        UnitClass = 0;
        TargetSkillCardId = 0;
        TargetTurn = 0;
        SpecifyLocation = UnitLocationBit.None;
        StatusKind = UnitBattleStatusKind.None;
        SkillCard = null;
        BuffStack = null;
        SkillEffect = null;
    }
}
