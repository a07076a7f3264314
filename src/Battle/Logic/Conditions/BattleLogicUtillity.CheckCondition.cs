/*
 * Evaluates the conditions attached to skill-card effects and picks the animation variant of a
 * card. Both entry points switch on a condition type and share the helpers below, which gather the
 * cards of a side or caster, trace a card to its root and total damage or buff strength. Unit
 * facts come from the caster and the cells passed in, turn and card facts from the context, and
 * the rest from the room's battle state, which has to exist before a condition that reads it is
 * asked. No state is held between calls.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using K = Velloran.Quorin.Logic.BattleLogicDefine.ConditionType;

namespace Velloran.Quorin.Logic;

// The conditions under which a skill-card effect runs, is corrected or gains an attribute. They
// read the battle, never draw random numbers and change nothing. A condition that reads a cell or
// a unit that is absent does not hold.
public static partial class BattleLogicUtillity
{
    // Most effects have no condition; the lambdas of the other conditions capture the parameters,
    // and the closure they share is made only when one is asked.
    public static bool CheckCondition(
        IBattleRulesRoom logic, UnitParam caster, TargetCell? selectedCell, TargetCell? target, List<TargetCell>? targets,
        EffectPacketCreationParam? context, ConditionType conditionType, int conditionParam1, int conditionParam2) =>
        conditionType == K.None
        || CheckSomeCondition(logic, caster, selectedCell, target, targets, context, conditionType, conditionParam1, conditionParam2);

    /// <summary>
    /// The whole rule set is one switch, and a type without an arm does not hold.
    /// </summary>
    private static bool CheckSomeCondition(
        IBattleRulesRoom logic, UnitParam caster, TargetCell? selectedCell, TargetCell? target, List<TargetCell>? targets,
        EffectPacketCreationParam? context, ConditionType conditionType, int conditionParam1, int conditionParam2)
    {
        // Their meaning changes with the type. Class tests take two class numbers, with 0 for
        // unused. Buff strength tests take the stack id first and the threshold second, but the
        // tests counting a given unit id take the threshold first and the id second.
        var p1 = conditionParam1;
        var p2 = conditionParam2;
        // May be null here without harm to the arms that look only at units or the context; the
        // arms that read the battle state need it set.
        var parameters = logic.Parameters!;
        // Being active is not checked here, so an arm that must ignore an inactive target tests
        // that itself.
        var unit = target?.UnitParam;
        var selected = selectedCell?.UnitParam;
        // Not the opposite of the empty-cell condition, which asks whether the selected unit is
        // absent or dead; a unit neither active nor dead would satisfy neither.
        var selectedActive = selected is { IsActivation: true };
        // An absent cell makes the line tests compare null with a number, which is false;
        // otherwise cell 7 gives 7 / 3 = 2, the back line. The turn counter starts at 0, so a
        // threshold of 3 is met from counter 2. Missing card or target lists count as empty, so a
        // count of at most N can hold without a context, while the turn and damage tests demand
        // one. Health rates are in thousandths, so a parameter of 500 means half.
        return conditionType switch
        {
            K.None => true,
            K.TargetIsChara => unit?.UnitType == eUnitType.Chara,
            K.TargetIsSummon => unit?.UnitType == eUnitType.Summon,
            K.TargetIsSpecifiedClass => unit is not null && IsClass(unit, p1, p2),
            K.TargetIsSummonOrSpecifiedClass => unit is not null && (unit.IsSummon || IsClass(unit, p1, p2)),
            K.SelectedCellIsSpecifiedClass => selectedActive && IsClass(selected!, p1, p2),
            K.AnyOfTargetsIsSpecifiedClass => targets?.Exists(cell => cell.UnitParam is { } u && IsClass(u, p1, p2)) ?? false,
            K.TargetIsBackColumn => target?.Cell / 3 == 2,
            K.CardSelectionIsNOrMore => SideCards(caster, context).Count() >= p1,
            K.TargetCountIsNOrMore => (targets?.Count ?? 0) >= p1,
            K.TurnIsNOrMore => context is not null && context.CurrentGameTurn + 1 >= p1,
            K.RecoveryEffectCardSelectionIsNOrMore => SideCards(caster, context).Count(card => HasRecovery(logic, card)) >= p1,
            K.TargetHealthPointIsNOreLess => unit is not null && unit.CurrentLife <= p1,
            K.SelectedCellIsUnit => selectedActive,
            K.ConsecutiveActivationIsNTimes => IsConsecutive(context, p1),
            K.DestroyedUnitByThisCard => context is { CharaDestructionCountByThisCard: > 0 } or { SummonDestructionCountByThisCard: > 0 },
            K.TargetIsFrontColumn => target?.Cell / 3 == 0,
            K.TargetIsDamagedByThisCard => unit is not null && context is not null && context.DamageDealtByThisCard.GetValueOrDefault(unit) > 0,
            K.TarnIsSuddenDeathMode => parameters.IsSuddenDeathMode,
            K.CasterBuffTotalStrengthIsNOrMore => caster.Buffs.GetBuffTotalStrength(p1) >= p2,
            K.TargetBuffTotalStrengthIsNOrMore => unit is { IsActivation: true } && unit.Buffs.GetBuffTotalStrength(p1) >= p2,
            K.ConsecutiveActivationIsNTimesAndSelectedCellIsUnit => selectedActive && IsConsecutive(context, p1),
            K.TargetIsSelectedCellClassOrSameSummon => IsSelectedCellClassOrSameSummon(logic, selectedActive ? selected : null, unit, context),
            K.AnyOfSelectionCardIsSpecifiedCard => SideCards(caster, context).Any(card =>
                RootCardIdA(logic, card) is { } root && (root == p1 || root == p2) && !IsDiscarded(context, card)),
            K.TargetHealthRateIsLessN => unit is not null && HealthRate(unit) < p1,
            K.TargetHealthRateIsNOrMore => unit is not null && HealthRate(unit) >= p1,
            K.DamageDealtByThisCardIsNOrMore => context is not null && Sum(context.DamageDealtByThisCard) > p1,
            K.AllyHandCountIsNOrMore => (parameters.GetDeck(caster.CurrentTeam, caster.IsSecondPlayerIn2v2)?.Hands.Count ?? 0) >= p1,
            K.AllyUnitCountIsNOrMore => BattleTeamFunctions.GetActiveUnitCount(parameters.GetTeamParam(caster.CurrentTeam)) >= p1,
            K.SelectedCellIsEmpty => selected is null || selected.Dead,
            K.TargetHealthRateIsNOrLess => unit is not null && HealthRate(unit) <= p1,
            K.TargetHealthRateIsMoreN => unit is not null && HealthRate(unit) > p1,
            K.SummonIsDamagedByThisCard => unit is not null && context is not null && context.SummonDamageDealtByThisCard.GetValueOrDefault(unit) > 0,
            K.TargetIsSelectedCell => target is not null && selectedCell is not null && target.Team == selectedCell.Team && target.Cell == selectedCell.Cell,
            K.TargetIsOtherThanSpecifiedClass => unit is not null && ((p1 != 0 && (int)unit.UnitClass != p1) || (p2 != 0 && (int)unit.UnitClass != p2)),
            K.AllyManaIsNOrMore => CasterPlayer(parameters, caster) is { } player && BattlePlayerFunctions.GetMana(player) >= p1,
            K.TargetIsSpecifiedUnitId => unit is not null && unit.UnitMasterId == p1,
            K.SpecifiedAllyUnitIdCountIsNOrMore => (CasterPlayer(parameters, caster)?.Units.Count(u => u.IsActivation && u.UnitMasterId == p2) ?? 0) >= p1,
            K.AnySpecifiedCardsIsActivated => CasterActivatedCards(logic, caster, context).Any(card =>
                RootCardIdB(logic, card) is { } root && (root == p1 || root == p2) && !IsDiscarded(context, card)),
            K.CasterCardSelectionIsNOrLess => CasterCardCount(caster, context) <= p1,
            K.TargetBuffTotalStrengthIsNOrLess => unit is not null && selectedActive && unit.Buffs.GetBuffTotalStrength(p1) <= p2,
            K.DamageByCasterWithSpecifiedCardIsNorMore => unit is not null && DamageByCasterWithCard(unit, caster, p1) >= p2,
            K.TurnIsNOrLess => context is not null && context.CurrentGameTurn + 1 <= p1,
            K.BuffOwnerAndTargetBuffRemainingLifeIsNOrMore => unit is { IsActivation: true } && unit.Buffs.Stacked.Any(group =>
                group.BuffStackId == p1 && caster.UniqueId!.Match(group.OwnerUniqueId) && group.GetAllStacks().Exists(buff => buff.Life <= p2)),
            K.CasterBuffTotalStrengthIsNOrLess => caster.Buffs.GetBuffTotalStrength(p1) <= p2,
            K.CasterCardSelectionIsNOrLessAndZeroDamageThisTurn => caster.TakeDamage <= 0 && CasterCardCount(caster, context) <= p1,
            K.SpecifiedAllyUnitIdCountIsNOrLess => (parameters.GetTeamParam(caster.CurrentTeam)?.Units.Count(u =>
                u.IsActivation && u.UnitMasterId == p2 && u.IsSecondPlayerIn2v2 == caster.IsSecondPlayerIn2v2) ?? 0) <= p1,
            K.CasterHealthRateIsLessN => HealthRate(caster) < p1,
            K.SelectedCellIsSummon => selectedActive && selected!.IsSummon,
            K.TargetTeamBuffTotalStrengthIsNOrMore => target is not null && TeamStrength(parameters.GetTeamParam(target.Team), p1) >= p2,
            K.LastActionEnemyIsChara => parameters.LastActionUnitParams.Count > 0
                && parameters.LastActionUnitParams[^1] is { IsSummon: false } last && last.CurrentTeam != caster.CurrentTeam,
            K.TargetIsMale => unit is not null && logic.MasterManager.GetUnitMaster(unit.UnitMasterId)?.UnitGender == UnitGender.Male,
            K.TargetIsFemale => unit is not null && logic.MasterManager.GetUnitMaster(unit.UnitMasterId)?.UnitGender == UnitGender.Female,
            K.IsDisplayDamagedByThisCard => context is not null && Sum(context.DisplayDamageByThisCard) > 0,
            _ => false,
        };
    }

    /// <summary>
    /// The small integer that tells the battle view which variant of a card's animation to play;
    /// where two cards or buffs are tested, bit 0 answers the first parameter and bit 1 the second.
    /// </summary>
    public static int CheckUniqueVisualCondition(
        IBattleRulesRoom logic, UnitParam caster, TargetCell? selectedCell, EffectPacketCreationParam? context,
        UniqueVisualConditionType conditionType, int conditionParam1, int conditionParam2)
    {
        // Needed only by the dead count and the awakened test; the activated-card test reads the
        // battle state through the room itself.
        var parameters = logic.Parameters!;
        // Only the second being true gives 2, and both give 3.
        static int Bits(bool first, bool second) => (first ? 1 : 0) | (second ? 2 : 0);
        switch (conditionType)
        {
            // No condition sets the four lowest bits, unlike an unknown type, which ends in the
            // default with 0.
            case UniqueVisualConditionType.None:
                return 15;
            // Looks at the cards of the whole side, not just the caster's, and asks for each
            // parameter separately so that both bits can be set.
            case UniqueVisualConditionType.SelectionCardIsSpecifiedCard:
                return Bits(Selected(logic, caster, context, conditionParam1), Selected(logic, caster, context, conditionParam2));
            // Both teams are added together: 2 fallen characters on the caster's side and 1 on the
            // other give 3.
            case UniqueVisualConditionType.DeadCharaCount:
                return DeadCharaCount(parameters.GetTeamParam(caster.CurrentTeam)) + DeadCharaCount(parameters.GetOtherTeamParam(caster.CurrentTeam));
            // Strictly above the parameter in thousandths: with 500, a unit at exactly half its
            // life gives 0. An empty or missing cell gives 0 too.
            case UniqueVisualConditionType.SelectedCellHealthRateIsMoreN:
                return selectedCell?.UnitParam is { } unit && HealthRate(unit) > conditionParam1 ? 1 : 0;
            case UniqueVisualConditionType.CasterIsShock:
                return caster.Buffs.IsEnableBuff(BuffTag.Shock) ? 1 : 0;
            // Narrower than the selection test above: only activated cards played by this caster
            // count, and they are traced through the other root lookup.
            case UniqueVisualConditionType.AnySpecifiedCardsIsActivated:
                return Bits(Activated(logic, caster, context, conditionParam1), Activated(logic, caster, context, conditionParam2));
            // Any damage taken settles the answer as 0 before cards are counted. Otherwise the
            // count may equal the parameter, and without a context it is 0.
            case UniqueVisualConditionType.CasterCardSelectionIsNOrLessAndZeroDamageThisTurn:
                return caster.TakeDamage > 0 ? 0 : CasterCardCount(caster, context) <= conditionParam1 ? 1 : 0;
            // The raw counter, one lower than the turn number the turn conditions compare with;
            // the first turn and a missing context both give 0.
            case UniqueVisualConditionType.ElapsedTurns:
                return context?.CurrentGameTurn ?? 0;
            // A buff counts as present only when its total strength is positive.
            case UniqueVisualConditionType.CasterIsSpecifiedBuff:
                return Bits(caster.Buffs.GetBuffTotalStrength(conditionParam1) > 0, caster.Buffs.GetBuffTotalStrength(conditionParam2) > 0);
            // Never 0: a player who is not awakened and a player who is not found both give 1.
            case UniqueVisualConditionType.CasterIsAwakened:
                return CasterPlayer(parameters, caster) is { IsAwakened: true } ? 2 : 1;
            default:
                return 0;
        }
    }

    // Whether a card of the caster's side, not discarded, has the root; the closures are made only
    // for the condition types that ask, not for every activation.
    private static bool Selected(IBattleRulesRoom logic, UnitParam caster, EffectPacketCreationParam? context, int root) =>
        SideCards(caster, context).Any(card => RootCardIdA(logic, card) == root && !IsDiscarded(context, card));

    /// <summary>
    /// A card whose data cannot be found has a null root, which equals no number, so it cannot
    /// match.
    /// </summary>
    private static bool Activated(IBattleRulesRoom logic, UnitParam caster, EffectPacketCreationParam? context, int root) =>
        CasterActivatedCards(logic, caster, context).Any(card => RootCardIdB(logic, card) == root && !IsDiscarded(context, card));

    // The cards selected this turn by the caster's side.
    private static IEnumerable<BattleLogicExecuteCard.CardCalcInfo> SideCards(UnitParam caster, EffectPacketCreationParam? context) =>
        (caster.CurrentTeam == eTeam.Player ? context?.PlayerSelectedCards : context?.EnemySelectedCards) ?? [];

    /// <summary>
    /// Narrows the side's list to the cards this caster plays, since that list can also hold cards
    /// of other units.
    /// </summary>
    private static int CasterCardCount(UnitParam caster, EffectPacketCreationParam? context) =>
        SideCards(caster, context).Count(card => caster.UniqueId!.Match(card.Execute?.CasterUniqueId));

    // The cards activated this turn whose caster, found among the living units, is the caster.
    private static IEnumerable<BattleLogicExecuteCard.CardCalcInfo> CasterActivatedCards(
        IBattleRulesRoom logic, UnitParam caster, EffectPacketCreationParam? context) =>
        (context?.ActivatedCards ?? []).Where(card =>
            card.Execute?.CasterUniqueId is { } id
            && logic.Parameters!.FindAliveUnitFromUniqueId(new BattleLogicUniqueId(id)) is { } found
            && caster.UniqueId!.Match(found.UniqueId));

    /// <summary>
    /// Without a context no card counts as discarded.
    /// </summary>
    private static bool IsDiscarded(EffectPacketCreationParam? context, BattleLogicExecuteCard.CardCalcInfo card) =>
        context?.DiscardedSelectionCards.Contains(card) ?? false;

    /// <summary>
    /// The counter starts at 0 and the match is exact: a parameter of 2 holds at counter 1 and no
    /// longer at counter 2.
    /// </summary>
    private static bool IsConsecutive(EffectPacketCreationParam? context, int p1) =>
        context is not null && p1 == context.CurrentConsecutiveActivation + 1;

    /// <summary>
    /// A parameter of 0 is unused and must not match, even for a unit whose class number is 0. With
    /// 3 and 0 only class 3 passes, and with 0 and 0 nothing does.
    /// </summary>
    private static bool IsClass(UnitParam unit, int p1, int p2) =>
        (p1 != 0 && (int)unit.UnitClass == p1) || (p2 != 0 && (int)unit.UnitClass == p2);

    /// <summary>
    /// One recovery effect is enough, however many other effects the card has. A card without card
    /// data has none.
    /// </summary>
    private static bool HasRecovery(IBattleRulesRoom logic, BattleLogicExecuteCard.CardCalcInfo card) =>
        card.Info?.Card is { } param
        && logic.MasterManager.GetSkillCardEffMaster(param.CardVariationId).Any(effect => effect.EffectType == EffectType.Recovery);

    // The original of the skill card of the card's variation.
    private static int? RootCardIdA(IBattleRulesRoom logic, BattleLogicExecuteCard.CardCalcInfo card) =>
        card.Info?.Card is { } param
            ? BattleMasterDataUtil.GetSkillCardMasterByVariationId(logic.MasterManager, param.CardVariationId)?.OriginalSkillCardId
            : null;

    // The original of the variation's skill card, or that skill card itself when it is its own original.
    private static int? RootCardIdB(IBattleRulesRoom logic, BattleLogicExecuteCard.CardCalcInfo card)
    {
        // The chain goes from the card's variation to the skill card it is bound to, and a gap at
        // any step gives null instead of a root.
        if (card.Info?.Card is not { } param
            || logic.MasterManager.GetSkillCardVariationMaster(param.CardVariationId) is not { } variation
            || logic.MasterManager.GetSkillCardMaster(variation.BindSkillCardId) is not { } skillCard)
        {
            return null;
        }

        // An original id of 0 marks a card that is its own root. Card 100 with original 0 and card
        // 205 with original 100 therefore share the root 100.
        return skillCard.OriginalSkillCardId != 0 ? skillCard.OriginalSkillCardId : skillCard.SkillCardId;
    }

    // Current life in thousandths of the maximum, in single precision as the rules compare it.
    private static float HealthRate(UnitParam unit) => (float)unit.CurrentLife / unit.MaxLife * 1000.0f;

    /// <summary>
    /// Aggregate with unchecked is used because LINQ's Sum throws on overflow, whereas this total
    /// wraps. An empty table gives 0.
    /// </summary>
    private static int Sum(Dictionary<UnitParam, int> damage) => damage.Values.Aggregate(0, (sum, value) => unchecked(sum + value));

    /// <summary>
    /// Null when the team is missing or has no player with the caster's second-player flag. The
    /// callers read that as a failed condition, no units or not awakened.
    /// </summary>
    private static PlayerParam? CasterPlayer(BattleLogicParameters parameters, UnitParam caster) =>
        parameters.GetTeamParam(caster.CurrentTeam)?.Players.Find(player => player.IsSecondPlayerIn2v2 == caster.IsSecondPlayerIn2v2);

    /// <summary>
    /// Reads the table of the damaged unit and adds up every card of that variation played by this
    /// caster: two such cards dealing 30 and 45 give 75. Entries without card info are left out.
    /// </summary>
    private static int DamageByCasterWithCard(UnitParam unit, UnitParam caster, int variationId) =>
        unit.DamageSourceCardsTable
            .Where(entry => entry.Key.Info is { } info && info.Card?.CardVariationId == variationId && caster.UniqueId!.Match(info.CasterUniqueId))
            .Aggregate(0, (sum, entry) => unchecked(sum + entry.Value));

    /// <summary>
    /// Inactive units add nothing even if they still carry the buff, and a missing team totals 0.
    /// </summary>
    private static int TeamStrength(TeamParam? team, int buffStackId) =>
        (team?.Units ?? []).Where(u => u.IsActivation).Aggregate(0, (sum, u) => unchecked(sum + u.Buffs.GetBuffTotalStrength(buffStackId)));

    /// <summary>
    /// Fallen summons are left out, as are entries that no longer have a unit.
    /// </summary>
    private static int DeadCharaCount(TeamParam? team) => team?.DeadUnits.Count(dead => dead.UnitParam is { IsSummon: false }) ?? 0;

    // A different unit than the active selected one, once the card has dealt damage: of the same
    // class when the selected unit is a character, of the same original unit when it is a summon.
    private static bool IsSelectedCellClassOrSameSummon(IBattleRulesRoom logic, UnitParam? selected, UnitParam? unit, EffectPacketCreationParam? context)
    {
        // The caller passes null for a selected unit that is not active, so that ends here as
        // well. The selected unit never qualifies as its own match, and a damage total of 0 fails
        // every target.
        if (selected is null || unit is null || selected.UniqueId!.Match(unit.UniqueId) || context is null || Sum(context.DamageDealtByThisCard) == 0)
            return false;
        // Only the selected unit has to be a character; the target passes on class alone. When the
        // classes differ, the final line still returns false because the selected unit is no
        // summon.
        if (!selected.IsSummon && selected.UnitClass == unit.UnitClass)
            return true;
        // A unit with no master entry, or with an original id of 0, stands for itself. Unit 12
        // with original 10 thus matches unit 10, and also another unit derived from 10.
        int Original(UnitParam u) => logic.MasterManager.GetUnitMaster(u.UnitMasterId) is { OriginalUnitId: not 0 } master ? master.OriginalUnitId : u.UnitMasterId;
        return selected.IsSummon && Original(selected) == Original(unit);
    }
}
