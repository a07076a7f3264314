/*
 * Answers fixed questions about select, target and effect types through enum pattern tables, which
 * the code that gathers cells consults to decide what to do. When a player chooses,
 * SelectableCells first takes the team from the select type, then asks whether formation applies
 * and what the cells must hold. When an effect resolves, GetTargetCells takes the team from the
 * target type, then combines the solo, hiding and cover predicates to pick its candidates and its
 * centre cell. No state is kept here: the answers come from the arguments, including the card's
 * effects in master data and the battle's last attack targets. A value that a switch does not list
 * falls to its default arm without an error, so a new enum member needs checking against each
 * table.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

/// <summary>
/// The targeting rules of cards on the two grids: teams of select and target types, the cells a
/// player may choose, the cells an effect reaches, and the fixed predicates over target and effect
/// types.
/// </summary>
public static partial class BattleCardFunctions
{
    /// <summary>Select types whose choice a unit standing in front blocks.</summary>
    public static bool IsItAffectedByFormations(SelectType selectType) => selectType is
        SelectType.EnemyUnit or SelectType.EnemyChara or SelectType.EnemySummon or SelectType.ClosestEnemyUnit
        or SelectType.FarthestEnemyUnit or SelectType.LeastHPEnemyUnit or SelectType.ClosestEnemyChara
        or SelectType.HighestHPEnemyUnit;

    /// <summary>
    /// The result feeds Fitness, which drops the cells whose occupant does not match, so two select
    /// types with the same shape can differ by this table alone. FrontColumnEnemyCell and
    /// FrontColumnEnemyUnit both start from cells 0, 1 and 2; with one visible, usable unit on cell
    /// 1, the first falls to Cell and keeps the three, while the second is Unit and keeps just cell
    /// 1. The default Cell accepts occupied and empty cells alike. AllUnit is kept apart from Unit
    /// because its shape spans both teams, so the occupant is looked up by each entry's own team.
    /// </summary>
    public static SelectCellType GetSelectCellTypeBySelectType(SelectType selectType) => selectType switch
    {
        SelectType.Caster or SelectType.AllyUnit or SelectType.EnemyUnit or SelectType.FrontColumnEnemyUnit
            or SelectType.ClosestEnemyUnit or SelectType.FarthestEnemyUnit or SelectType.ClosestColumnFromEnemyUnit
            or SelectType.LeastHPEnemyUnit or SelectType.HighestHPEnemyUnit or SelectType.Column1And2Unit
            or SelectType.ClosestCasterRowFromEnemyUnit => SelectCellType.Unit,
        SelectType.AllyChara or SelectType.EnemyChara or SelectType.BackOfCaster or SelectType.ClosestEnemyChara
            => SelectCellType.Chara,
        SelectType.AllySummon or SelectType.EnemySummon => SelectCellType.Summon,
        SelectType.AllyEmpty or SelectType.ColumnFromCasterEmpty or SelectType.BackColumnAllyEmpty
            or SelectType.EnemyEmpty or SelectType.ColumnFromFrontOfCasterEmpty or SelectType.FrontColumnAllyEmpty
            => SelectCellType.Empty,
        SelectType.AllUnit => SelectCellType.AllUnit,
        _ => SelectCellType.Cell,
    };

    /// <summary>The cell type that the reached cells of a target type must satisfy.</summary>
    public static SelectCellType GetSelectCellTypeByTargetType(TargetType targetType) => targetType switch
    {
        TargetType.AllyChara or TargetType.EnemyChara or TargetType.AllAllyChara or TargetType.AllEnemyChara
            or TargetType.ClosestEnemyCharaInRow1 or TargetType.ClosestEnemyCharaInRow2
            or TargetType.ClosestEnemyCharaInRow3 or TargetType.SelectedPlayerAllEnemyChara => SelectCellType.Chara,
        TargetType.EnemySummon or TargetType.AllAllySummon or TargetType.AllEnemySummon or TargetType.AllySummon
            => SelectCellType.Summon,
        TargetType.AllyEmpty or TargetType.AllAllyEmpty or TargetType.ColumnFromCasterEmpty
            or TargetType.BackColumnAllyEmpty or TargetType.AdjacentFromAllyEmpty or TargetType.EnemyEmpty
            or TargetType.EmptyInFrontOfAllAllyChara or TargetType.RowFromCasterEmpty
            or TargetType.UpAndDownFromAllyEmpty or TargetType.ColumnFromFrontOfCasterEmpty
            or TargetType.FrontColumnAllyEmpty => SelectCellType.Empty,
        TargetType.AllAllyDeadChara => SelectCellType.DeadChara,
        TargetType.AllAllyDeadCharaIgnoreReserve or TargetType.AllPlayerUnitOtherThanCaster => SelectCellType.Cell,
        _ when targetType is < TargetType.AllyTeam or > TargetType.UnitThatAttackedCasterByThisTurn => SelectCellType.Cell,
        _ => SelectCellType.Unit,
    };

    /// <summary>The effect aims at one cell.</summary>
    public static bool IsSoloTarget(TargetType targetType) => targetType is
        TargetType.None or TargetType.AllyTeam or TargetType.EnemyTeam or TargetType.Caster or TargetType.AllyUnit
        or TargetType.EnemyUnit or TargetType.AllyChara or TargetType.EnemyChara or TargetType.EnemySummon
        or TargetType.AllyEmpty or TargetType.BackOfCaster or TargetType.FrontOfCaster or TargetType.ClosestEnemyUnit
        or TargetType.FarthestEnemyUnit or TargetType.LeastHPEnemyUnit or TargetType.EnemyEmpty
        or TargetType.LastActionEnemyUnit or TargetType.HighestHPEnemyUnit or TargetType.CoverableHighestHPEnemyUnit
        or TargetType.AllySummon or TargetType.ClosestEnemyUnitFromSelectedCell or TargetType.Unit
        or TargetType.CasterBuffTotalStrengthEnemyCellUnit or TargetType.AdjacentFromCasterBuffTotalStrengthEnemyCellUnit
        or TargetType.FirstEnemyPlayer or TargetType.SecondEnemyPlayer;

    /// <summary>The one solo target from which invisible and jumping enemies are not hidden.</summary>
    public static bool IsNotSoloTargetForHiding(TargetType targetType) => targetType == TargetType.CoverableHighestHPEnemyUnit;

    /// <summary>A covering unit draws effects of this target type.</summary>
    public static bool IsCoverableTarget(TargetType targetType) => targetType is
        TargetType.None or TargetType.AllyTeam or TargetType.EnemyTeam or TargetType.Caster or TargetType.AllyUnit
        or TargetType.EnemyUnit or TargetType.AllyChara or TargetType.EnemyChara or TargetType.EnemySummon
        or TargetType.AllyEmpty or TargetType.BackOfCaster or TargetType.FrontOfCaster
        or TargetType.CruciformFromEnemyUnit or TargetType.ClosestEnemyUnit or TargetType.FarthestEnemyUnit
        or TargetType.LeastHPEnemyUnit or TargetType.EnemyEmpty or TargetType.RowAndColumnFromEnemyUnit
        or TargetType.LastActionEnemyUnit or TargetType.HighestHPEnemyUnit or TargetType.CoverableHighestHPEnemyUnit
        or TargetType.AllySummon or TargetType.ClosestEnemyUnitFromSelectedCell or TargetType.Unit
        or TargetType.CasterBuffTotalStrengthEnemyCellUnit or TargetType.AdjacentFromCasterBuffTotalStrengthEnemyCellUnit
        or TargetType.LastAttackTarget;

    /// <summary>
    /// A column is three cells at the same depth: the front one is 0, 1, 2 and the back one 6, 7,
    /// 8, so adding 3 to an index steps one column back. RowAndColumnFromEnemyUnit gives false here
    /// although its shape name includes a column. None of the listed types is in IsSoloTarget or
    /// IsCoverableTarget, so for them GetTargetCells neither hides invisible enemies nor moves the
    /// centre to a covering unit.
    /// </summary>
    public static bool IsColumnTarget(TargetType targetType) => targetType is
        TargetType.ColumnFromEnemyUnit or TargetType.ColumnFromCasterEmpty or TargetType.FrontColumnFromEnemyUnit
        or TargetType.ClosestColumnFromEnemyUnit or TargetType.FarthestColumnFromEnemyUnit
        or TargetType.BackColumnAllyEmpty or TargetType.ColumnFromFrontOfCasterEmpty or TargetType.FrontColumnAllyEmpty;

    /// <summary>
    /// This is an exclusion list, so an effect type added to the enum can be covered unless it is
    /// named here. GetTargetCells needs this and IsCoverableTarget to hold, on the other team with
    /// a covering unit present, before it moves the centre. With cell 2 chosen and the covering
    /// unit on cell 4, a Damage effect on EnemyUnit centres on 4, while NoReactDamage stays on 2.
    /// The parentheses matter: without them "not" would bind to Summon alone and the other four
    /// types would pass as coverable.
    /// </summary>
    public static bool IsCoverableEffectType(EffectType effectType) => effectType is not
        (EffectType.Summon or EffectType.BuffedSummon or EffectType.Haste or EffectType.Slow or EffectType.NoReactDamage);

    /// <summary>
    /// This list is independent of the cover rule: Haste and Slow are in both this list and the
    /// exclusions of IsCoverableEffectType, while Revival or DiscardAllHands is listed here and
    /// still counts as coverable there. It shares no type with IsDamagedTargetEffect, so an effect
    /// cannot be both. GetTargetCells does not consult it and still builds cells for a listed
    /// effect when asked.
    /// </summary>
    public static bool IsNonTargetEffect(EffectType effectType) => effectType is
        EffectType.None or EffectType.DiscardAllHands or EffectType.Haste or EffectType.DiscountOnSelectedCardsAfterThis
        or EffectType.Slow or EffectType.Revival or EffectType.ChangeTeamMana or EffectType.CreateCardToHand
        or EffectType.ExcludeThisCard;

    /// <summary>
    /// Both AnySoloTargetDamageEffect and IsEnemyTargetAttackEffect rest on this list, so adding a
    /// type changes which cards must respect hidden units as well as what counts as an attack on
    /// the other side. NoReactDamage is not in it and gives false in both. For example, a card
    /// whose one effect is Kill on EnemyUnit counts as a solo damage card, but the same Kill on
    /// CoverableHighestHPEnemyUnit does not, because that target is exempt from hiding.
    /// </summary>
    public static bool IsDamagedTargetEffect(EffectType effectType) => effectType is
        EffectType.Damage or EffectType.Kill or EffectType.DamageBuff;

    /// <summary>
    /// Passes the flag through, except that the two target types based on the caster's buff total
    /// strength cell turn it off. A set flag with EnemyUnit gives true, the same flag with
    /// CasterBuffTotalStrengthEnemyCellUnit gives false, and a cleared flag gives false whatever
    /// the target. As in IsCoverableEffectType, the parentheses make "not" cover both types.
    /// </summary>
    public static bool IsForcedAdditionalEffectForMissCheck(TargetType targetType, bool forcedAdditionalEffect) =>
        forcedAdditionalEffect && targetType is not
            (TargetType.CasterBuffTotalStrengthEnemyCellUnit or TargetType.AdjacentFromCasterBuffTotalStrengthEnemyCellUnit);

    /// <summary>
    /// Some effect of the card damages one chosen cell from which invisible and jumping units are
    /// hidden; such cards choose among the target-selectable units.
    /// </summary>
    public static bool AnySoloTargetDamageEffect(IBattleMasterManager masterManager, ISkillCardVariationMaster card) =>
        masterManager.GetSkillCardEffMaster(card.SkillCardVariationId).Any(effect =>
            effect is not null && IsDamagedTargetEffect(effect.EffectType) && IsSoloTarget(effect.TargetType)
            && !IsNotSoloTargetForHiding(effect.TargetType));

    /// <summary>The team a select type addresses, from the caster's team.</summary>
    public static eTeam GetTeamBySelectType(eTeam casterTeam, SelectType selectType) => selectType switch
    {
        SelectType.Caster or SelectType.AllyUnit or SelectType.AllyChara or SelectType.AllySummon or SelectType.AllyEmpty
            or SelectType.BackOfCaster or SelectType.ColumnFromCasterEmpty or SelectType.BackColumnAllyEmpty
            or SelectType.ColumnFromFrontOfCasterEmpty or SelectType.FrontColumnAllyEmpty or SelectType.AllyCell
            or SelectType.ColumnFromCasterCell or SelectType.BackColumnAllyCell or SelectType.FrontColumnAllyCell
            or SelectType.ColumnFromFrontOfCasterCell => CasterSide(casterTeam),
        SelectType.EnemyUnit or SelectType.EnemyChara or SelectType.EnemySummon or SelectType.CenterEnemyCell
            or SelectType.FrontColumnEnemyCell or SelectType.FrontColumnEnemyUnit or SelectType.ClosestEnemyUnit
            or SelectType.FarthestEnemyUnit or SelectType.ClosestColumnFromEnemyUnit or SelectType.LeastHPEnemyUnit
            or SelectType.ClosestEnemyChara or SelectType.EnemyEmpty or SelectType.HighestHPEnemyUnit
            or SelectType.Column1And2Unit or SelectType.ClosestCasterRowFromEnemyUnit or SelectType.EnemyCell
            => OpposingSide(casterTeam),
        SelectType.AllUnit => eTeam.Non,
        _ => casterTeam,
    };

    /// <summary>The team a target type addresses, from the caster's team.</summary>
    public static eTeam GetTeamByTargetType(BattleLogicParameters parameters, eTeam casterTeam, TargetType targetType) => targetType switch
    {
        TargetType.AllyTeam or TargetType.Caster or TargetType.AllyUnit or TargetType.AllyChara or TargetType.AllyEmpty
            or TargetType.AllAllyUnit or TargetType.AllAllyChara or TargetType.AllAllySummon or TargetType.AllAllyEmpty
            or TargetType.AllAllyUnitOtherThanCaster or TargetType.BackOfCaster or TargetType.FrontOfCaster
            or TargetType.ColumnFromCasterEmpty or TargetType.BackColumnAllyEmpty or TargetType.AdjacentFromAllyEmpty
            or TargetType.AllAllyDeadChara or TargetType.EmptyInFrontOfAllAllyChara or TargetType.CruciformFromAllyUnit
            or TargetType.AdjacentOfCaster or TargetType.SpecifiedAllyUnitId or TargetType.AllySummon
            or TargetType.BackOfAllyUnit or TargetType.RowFromCasterEmpty or TargetType.UpAndDownFromAllyEmpty
            or TargetType.ColumnFromFrontOfCasterEmpty or TargetType.FrontColumnAllyEmpty
            or TargetType.AdjacentFromAllyUnit or TargetType.AllPlayerUnitOtherThanCaster => CasterSide(casterTeam),
        TargetType.Unit => eTeam.Non,
        TargetType.AllAllyDeadCharaIgnoreReserve or TargetType.None => casterTeam,
        TargetType.LastAttackTarget => parameters.LastAttackTargets.Count > 0
            ? parameters.LastAttackTargets[0].CurrentTeam
            : OpposingSide(casterTeam),
        _ when targetType is < TargetType.AllyTeam or > TargetType.UnitThatAttackedCasterByThisTurn => casterTeam,
        _ => OpposingSide(casterTeam),
    };

    /// <summary>A damaging effect aimed at the caster's opposing side.</summary>
    public static bool IsEnemyTargetAttackEffect(BattleLogicParameters parameters, eTeam casterTeam, EffectType effectType, TargetType targetType) =>
        GetTeamByTargetType(parameters, casterTeam, targetType) == OpposingSide(casterTeam) && IsDamagedTargetEffect(effectType);

    // Any team value other than Player counts as the Enemy side.
    private static eTeam CasterSide(eTeam team) => team == eTeam.Player ? eTeam.Player : eTeam.Enemy;

    /// <summary>
    /// Pairs with CasterSide so that the two never return the same team and neither returns Non: a
    /// caster team of Non gives Enemy there and Player here. That differs from the arms above that
    /// return casterTeam unchanged. IsEnemyTargetAttackEffect compares against this result, so
    /// TargetType.Unit, which resolves to Non, is never an enemy attack there, and LastAttackTarget
    /// is one only if the first recorded target is now on this side or no target is recorded.
    /// </summary>
    private static eTeam OpposingSide(eTeam team) => team == eTeam.Player ? eTeam.Enemy : eTeam.Player;
}
