/*
 * Holds the condition terms of buffs and the comparison that decides them. Rows lists the terms,
 * the static constructor indexes them by id, and GetTerms hands out the shared record. A status
 * term is answered in two steps: GetStatus reads the number its CalcStatus names, and IsMatch
 * compares that number with the threshold. A term with a UniqueFunc is answered by calling that
 * check instead. The HP checks come back to this code: they look up the term of the stack's
 * behaviour with GetTerms and pass the unit's HP ratio to IsMatch.
 */
using System.Collections.ObjectModel;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using C = Velloran.Quorin.Logic.CalcStatusKind;
using Cmp = Velloran.Quorin.Logic.ECompKind;
using Tm = Velloran.Quorin.Logic.TermsId;

namespace Velloran.Quorin.Logic;

/// <summary>
/// The built-in buff condition terms, identical on the battle server and every client. Built once
/// on first use; afterwards only read, by any number of battles at once.
/// </summary>
public static partial class BuffTermsMasterTable
{
    // Indexed by term id; ids are unique, so this answers exactly as a scan of the table would.
    private static readonly BuffTermsMaster?[] ById;

    /// <summary>
    /// Runs before the first use of any static member here, the public checks included. An
    /// exception in it, such as one from a bad row, surfaces as a TypeInitializationException on
    /// that use and again on later ones, so a single wrong row disables the whole table.
    /// </summary>
    static BuffTermsMasterTable()
    {
        // Rows only stores the checks as delegates and runs none of them. That matters because
        // ById is still null at this point, and a row that called GetTerms while being built would
        // fail.
        BuffTermsMaster[] all = Rows();
        // The read-only list is a wrapper around this same array, not a copy, so the array must
        // not be changed after this point.
        TermsMasterTable = Array.AsReadOnly(all);
        // The array is sized by the highest id rather than by the number of rows, so gaps between
        // ids cost an empty slot each and make GetTerms return null. One very large id would make
        // the array equally large.
        ById = new BuffTermsMaster?[all.Max(t => (int)t.TermsId) + 1];
        foreach (var term in all)
        {
            // If two rows shared an id, the earlier one would be kept here while both stayed
            // visible in TermsMasterTable, so a new row needs an id of its own.
            ById[(int)term.TermsId] ??= term;
        }
    }

    /// <summary>Every built-in term, one record per id.</summary>
    public static IReadOnlyList<BuffTermsMaster> TermsMasterTable { get; }

    /// <summary>The term with this id, or none for the ids without a term.</summary>
    public static BuffTermsMaster? GetTerms(TermsId termsId)
    {
        // Seen as unsigned, a negative id becomes larger than any array length, so one comparison
        // covers both ends of the range. TermsId.None has no row and gives null, which
        // IsHpRatioMatch relies on to answer false for a behaviour without a term.
        var index = (uint)termsId;
        return index < ById.Length ? ById[index] : null;
    }

    /// <summary>
    /// Compares the status value <paramref name="b"/> with the term's threshold, which is its fixed
    /// value, or <paramref name="a"/> when the term has none.
    /// </summary>
    public static bool IsMatch(BuffTermsMaster self, int a, int b)
    {
        // Zero counts as a fixed threshold; only a negative value hands the decision to the
        // caller's number. Team_Any_AdjacentTeamUnit has 1, so a stack's condition value is
        // ignored, while Unit_HP_OnOver has -1 and uses it. The order of the arguments matters: a
        // is the threshold and b the value read, and swapping them still compiles but reverses
        // Over and Under.
        var v = self.FixedValue >= 0 ? self.FixedValue : a;
        var kind = self.CompKind;
        // The two bit tests are picked by the whole kind, before the flag tests. Contain needs
        // just one shared bit: mask 63 accepts a value of 8, since 8 & 63 is 8. With a mask of 0,
        // Contain is false and NotContain true for every value. Other kinds are sets of flags
        // joined by or, so a kind with Equal and Over passes for b == v as well as b > v: with
        // threshold 500, a ratio of 500 or 501 passes and 499 fails. A kind with none of the four
        // flags is false.
        return kind switch
        {
            Cmp.NotContain => (b & v) == 0,
            Cmp.Contain => (b & v) != 0,
            _ => (kind.HasFlag(Cmp.Equal) && b == v)
                || (kind.HasFlag(Cmp.NotEqual) && b != v)
                || (kind.HasFlag(Cmp.Over) && b > v)
                || (kind.HasFlag(Cmp.Under) && b < v),
        };
    }

    private static BuffTermsMaster[] Rows() =>
    [
        new(Tm.Game_CurrentTurn_OnOver, C.GameStatus_CurrentTurn, Cmp.OrOver, -1),
        new(Tm.Game_CurrentTurn_Over, C.GameStatus_CurrentTurn, Cmp.Over, -1),
        new(Tm.Game_CurrentTurn_OnUnder, C.GameStatus_CurrentTurn, Cmp.OrUnder, -1),
        new(Tm.Game_CurrentTurn_Under, C.GameStatus_CurrentTurn, Cmp.Under, -1),
        new(Tm.Team_UnitNum_OnOver, C.TeamStatus_UnitCount, Cmp.OrOver, -1),
        new(Tm.Team_UnitNum_OnUnder, C.TeamStatus_UnitCount, Cmp.OrUnder, -1),
        new(Tm.Team_UnitNum, C.TeamStatus_UnitCount, Cmp.Equal, -1),
        new(Tm.Team_QuorinUnitNum_OnOver, C.TeamStatus_QuorinUnitCount, Cmp.OrOver, -1),
        new(Tm.Team_QuorinUnitNum_OnUnder, C.TeamStatus_QuorinUnitCount, Cmp.OrUnder, -1),
        new(Tm.Team_QuorinUnitNum, C.TeamStatus_QuorinUnitCount, Cmp.Equal, -1),
        new(Tm.Team_SummonUnitNum_OnOver, C.TeamStatus_SummonUnitCount, Cmp.OrOver, -1),
        new(Tm.Team_SummonUnitNum_OnUnder, C.TeamStatus_SummonUnitCount, Cmp.OrUnder, -1),
        new(Tm.Team_SummonUnitNum, C.TeamStatus_SummonUnitCount, Cmp.Equal, -1),
        new(Tm.Team_Any_AdjacentTeamUnit, C.UnitStatus_AdjacentTeamUnitCount, Cmp.OrOver, 1),
        new(Tm.Team_OnOver_AdjacentTeamUnit, C.UnitStatus_AdjacentTeamUnitCount, Cmp.OrOver, -1),
        new(Tm.TeamUnitsCount_Lower_OpponentTeam, TeamUnitsCountLowerOpponentTeam, Cmp.Equal),
        new(Tm.UnitType_Quorin, C.UnitStatus_Type, Cmp.Contain, 2),
        new(Tm.UnitType_Summon, C.UnitStatus_Type, Cmp.Contain, 1),
        new(Tm.UnitClass_Samurai, C.UnitStatus_Clss, Cmp.Contain, 2),
        new(Tm.UnitClass_Breaker, C.UnitStatus_Clss, Cmp.Contain, 4),
        new(Tm.UnitClass_Guardian, C.UnitStatus_Clss, Cmp.Contain, 8),
        new(Tm.UnitClass_Psychic, C.UnitStatus_Clss, Cmp.Contain, 16),
        new(Tm.UnitClass_Ninja, C.UnitStatus_Clss, Cmp.Contain, 32),
        new(Tm.UnitClass_Grappler, C.UnitStatus_Clss, Cmp.Contain, 64),
        new(Tm.UnitClass_Necromancer, C.UnitStatus_Clss, Cmp.Contain, 128),
        new(Tm.UnitClass_Paladin, C.UnitStatus_Clss, Cmp.Contain, 256),
        new(Tm.UnitClass_Druid, C.UnitStatus_Clss, Cmp.Contain, 512),
        new(Tm.UnitClass_Gunslinger, C.UnitStatus_Clss, Cmp.Contain, 1024),
        new(Tm.UnitClass_Monk, C.UnitStatus_Clss, Cmp.Contain, 2048),
        new(Tm.UnitClass_DarkKnight, C.UnitStatus_Clss, Cmp.Contain, 4096),
        new(Tm.UnitGender_None, C.UnitStatus_Gender, Cmp.Contain, 1),
        new(Tm.UnitGender_Male, C.UnitStatus_Gender, Cmp.Contain, 2),
        new(Tm.UnitGender_Female, C.UnitStatus_Gender, Cmp.Contain, 4),
        new(Tm.UnitGender_Unknow, C.UnitStatus_Gender, Cmp.Contain, 8),
        new(Tm.UnitGender_Female_And_Not_Caster, FemaleAndNotCastertFunc, Cmp.Equal),
        new(Tm.Unit_HP_OnOver, C.UnitStatus_HP_Percent, Cmp.OrOver, -1),
        new(Tm.Unit_HP_Over, C.UnitStatus_HP_Percent, Cmp.Over, -1),
        new(Tm.Unit_HP_OnUnder, C.UnitStatus_HP_Percent, Cmp.OrUnder, -1),
        new(Tm.Unit_HP_Under, C.UnitStatus_HP_Percent, Cmp.Under, -1),
        new(Tm.QuorinUnit_HP_OnOver, QuorinUnitHpCheckUniqueFunc, Cmp.OrOver),
        new(Tm.QuorinUnit_HP_Over, QuorinUnitHpCheckUniqueFunc, Cmp.Over),
        new(Tm.QuorinUnit_HP_OnUnder, QuorinUnitHpCheckUniqueFunc, Cmp.OrUnder),
        new(Tm.QuorinUnit_HP_Under, QuorinUnitHpCheckUniqueFunc, Cmp.Under),
        new(Tm.SummonUnit_HP_OnOver, SummonUnitHpCheckUniqueFunc, Cmp.OrOver),
        new(Tm.SummonUnit_HP_Over, SummonUnitHpCheckUniqueFunc, Cmp.Over),
        new(Tm.SummonUnit_HP_OnUnder, SummonUnitHpCheckUniqueFunc, Cmp.OrUnder),
        new(Tm.SummonUnit_HP_Under, SummonUnitHpCheckUniqueFunc, Cmp.Under),

        // Location terms compare with the unit's cell and relation bits.
        new(Tm.Location_FrontLine, C.UnitStatus_Location, Cmp.Contain, 7),
        new(Tm.Location_MiddleLine, C.UnitStatus_Location, Cmp.Contain, 56),
        new(Tm.Location_BackLine, C.UnitStatus_Location, Cmp.Contain, 448),
        new(Tm.Location_FMLine, C.UnitStatus_Location, Cmp.Contain, 63),
        new(Tm.Location_FBLine, C.UnitStatus_Location, Cmp.Contain, 455),
        new(Tm.Location_MBLine, C.UnitStatus_Location, Cmp.Contain, 504),
        new(Tm.Location_NearLane, C.UnitStatus_Location, Cmp.Contain, 292),
        new(Tm.Location_CenterLane, C.UnitStatus_Location, Cmp.Contain, 146),
        new(Tm.Location_FarLane, C.UnitStatus_Location, Cmp.Contain, 73),
        new(Tm.Location_NCLane, C.UnitStatus_Location, Cmp.Contain, 438),
        new(Tm.Location_NBLane, C.UnitStatus_Location, Cmp.Contain, 365),
        new(Tm.Location_CBLane, C.UnitStatus_Location, Cmp.Contain, 219),
        new(Tm.Location_SpecifySameLocation, C.UnitStatus_Location, Cmp.Contain, 4608),
        new(Tm.Location_SpecifyLine_Same, C.UnitStatus_Location, Cmp.Contain, 512),
        new(Tm.Location_SpecifyLine_Front, C.UnitStatus_Location, Cmp.Contain, 1024),
        new(Tm.Location_SpecifyLine_Back, C.UnitStatus_Location, Cmp.Contain, 2048),
        new(Tm.Location_Specify_LineOther, C.UnitStatus_Location, Cmp.Contain, 3072),
        new(Tm.Location_SpecifyLine_OnFront, C.UnitStatus_Location, Cmp.Contain, 1536),
        new(Tm.Location_SpecifyLine_OnBack, C.UnitStatus_Location, Cmp.Contain, 2560),
        new(Tm.Location_SpecifyLane_Same, C.UnitStatus_Location, Cmp.Contain, 4096),
        new(Tm.Location_SpecifyLane_Near, C.UnitStatus_Location, Cmp.Contain, 8192),
        new(Tm.Location_SpecifyLane_Far, C.UnitStatus_Location, Cmp.Contain, 16384),
        new(Tm.Location_SpecifyOtherLane, C.UnitStatus_Location, Cmp.Contain, 24576),
        new(Tm.Location_SpecifyLane_OnNear, C.UnitStatus_Location, Cmp.Contain, 12288),
        new(Tm.Location_SpecifyLane_OnFar, C.UnitStatus_Location, Cmp.Contain, 20480),

        new(Tm.Unit_Buffed, C.UnitStatus_BuffTag, Cmp.Contain, -1),
        new(Tm.Unit_NotBuffed, C.UnitStatus_BuffTag, Cmp.NotContain, -1),
        new(Tm.Self_SummonUnit_Dead, SelfSummonUnitDead, Cmp.Equal),
        new(Tm.Team_SummonUnit_Dead, TeamSummonUnitDead, Cmp.Equal),
        new(Tm.Team_Unit_Dead, C.TeamStatus_DeadCount, Cmp.OrOver, -1),
        new(Tm.Unit_SetSkillCards_OrOver, C.UnitStatus_SetCardNum, Cmp.OrOver, -1),
        new(Tm.Unit_SetSkillCards_OrUnder, C.UnitStatus_SetCardNum, Cmp.OrUnder, -1),
        new(Tm.Unit_SetSkillCards_Equal, C.UnitStatus_SetCardNum, Cmp.Equal, -1),
        new(Tm.UnitClass_FromMaster, IsTargetUnitClassFromStack, Cmp.Equal),
        new(Tm.SkillCard_Id_Equal, SkillCardIdEqual, Cmp.Equal),
        new(Tm.SkillCard_Cost_Equal, C.SkillCard_Cost, Cmp.Equal, -1),
        new(Tm.SkillCard_Cost_OnOver, C.SkillCard_Cost, Cmp.OrOver, -1),
        new(Tm.SkillCard_Cost_OnUnder, C.SkillCard_Cost, Cmp.OrUnder, -1),
        new(Tm.SkillCard_Kind_Attack, C.SkillCard_Kind, Cmp.Contain, 2),
        new(Tm.SkillCard_Kind_Unique, C.SkillCard_Kind, Cmp.Contain, 4),
        new(Tm.SkillCard_Kind_Summon, C.SkillCard_Kind, Cmp.Contain, 8),
        new(Tm.SkillCard_Kind_NonAttack, C.SkillCard_Kind, Cmp.Contain, 12),
        // Equal rather than Contain: the special-card bit keeps special cards from matching.
        new(Tm.SkillCard_Kind_AttackSkill, C.SkillCard_Kind, Cmp.Equal, 2),
        new(Tm.SkillCard_Kind_UniqueSkill, C.SkillCard_Kind, Cmp.Equal, 4),
        new(Tm.SkillCard_Kind_SummonSkill, C.SkillCard_Kind, Cmp.Equal, 8),
        new(Tm.SkillCard_EffectKind_Attack, C.SkillCard_EffectKind, Cmp.Contain, 1),
        new(Tm.SkillCard_EffectKind_Heal, C.SkillCard_EffectKind, Cmp.Contain, 2),
        new(Tm.SkillCard_EffectKind_Summon, C.SkillCard_EffectKind, Cmp.Contain, 4),
        new(Tm.SkillCard_EffectKind_Special, C.SkillCard_EffectKind, Cmp.Contain, 8),
        new(Tm.SkillCard_TargetType_ColumnFromEnemyUnit, SkillCardTargetTypeColumnFromEnemyUnit, Cmp.Equal),
        new(Tm.SkillCard_Kind_AttackSkill_SingleEnemyUnitOnly, IsSkillCardEffectsTargetUnitOnly, Cmp.Equal),
        new(Tm.Target_Buff_Empty_And_SkillCard_Id_Equal, IsTargetBuffEmptyAndSkillIdEqual, Cmp.Equal),
        new(Tm.SkillCard_Class_Samurai, C.SkillCard_Class, Cmp.Contain, 2),
        new(Tm.SkillCard_Class_Breaker, C.SkillCard_Class, Cmp.Contain, 4),
        new(Tm.SkillCard_Class_Guardian, C.SkillCard_Class, Cmp.Contain, 8),
        new(Tm.SkillCard_Class_Psychic, C.SkillCard_Class, Cmp.Contain, 16),
        new(Tm.SkillCard_Class_Ninja, C.SkillCard_Class, Cmp.Contain, 32),
        new(Tm.SkillCard_Class_Grappler, C.SkillCard_Class, Cmp.Contain, 64),
        new(Tm.SkillCard_Class_Necromancer, C.SkillCard_Class, Cmp.Contain, 128),
        new(Tm.SkillCard_Class_Paladin, C.SkillCard_Class, Cmp.Contain, 256),
        new(Tm.SkillCard_Class_Druid, C.SkillCard_Class, Cmp.Contain, 512),
        new(Tm.SkillCard_Class_Gunslinger, C.SkillCard_Class, Cmp.Contain, 1024),
        new(Tm.SkillCard_Class_Monk, C.SkillCard_Class, Cmp.Contain, 2048),
        new(Tm.SkillCard_Class_DarkKnight, C.SkillCard_Class, Cmp.Contain, 4096),
        new(Tm.SpSkillCard_CoolTime_OnUnder, SpSkillCardCoolTimeOnUnder, Cmp.Equal),
        new(Tm.Buff_Tag_Ailments_OmitStanSilent, C.BuffStatus_Tag, Cmp.Contain, (int)(BuffTag.Darkness | BuffTag.Poison | BuffTag.Burn | BuffTag.Frozen | BuffTag.Shock)),
        new(Tm.Buff_Tag_Poison, C.BuffStatus_Tag, Cmp.Contain, (int)BuffTag.Poison),
        new(Tm.Buff_Tag_Burn, C.BuffStatus_Tag, Cmp.Contain, (int)BuffTag.Burn),
        new(Tm.Buff_Tag_With_Target, BuffTagWithTarget, Cmp.Equal),
        new(Tm.Buff_Tag_With_AllyEnemy, BuffTagWithAllyEnemy, Cmp.Equal),
        new(Tm.Buff_Tag_With_TargetBuffTag, BuffTagWithTargetBuffTag, Cmp.Equal),
        new(Tm.Combine_Unit_HPOnOver_Quorin, CombineUnitHpOnOverQuorin, Cmp.Equal),
        new(Tm.Turn_Without_Action, TurnWithoutAction, Cmp.Equal),
        new(Tm.NotTakeDamage_PrevTurn, NotTakeDamagePrevTurn, Cmp.Equal),
        new(Tm.ActionFirst_ThisTurn, ActionFirstThisTurn, Cmp.Equal),
        new(Tm.TargetBuff_Same_SkillCard_Id_Equal, IsTargetBuffSameSkillIdEqual, Cmp.Equal),
        new(Tm.Target_Type_AllEnemyUnit, C.SkillEffect_TargetType, Cmp.Equal, (int)TargetType.AllEnemyUnit),
    ];
}
