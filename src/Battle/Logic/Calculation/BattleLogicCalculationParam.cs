/*
 * Turns a question record into one integer by offering it to six answerers in turn: skill card,
 * game, team, unit, buff stack and card effect. An answerer claims the question by returning true,
 * and the first claim ends the search; a question nobody claims raises an exception. Callers
 * either rent a record, fill it, ask and give it back, or use the short overload that does those
 * steps for a unit and a buff stack. Answers are computed from the room's current battle state and
 * master data at the moment of asking, and nothing but the record pool is kept between questions.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

/// <summary>
/// The room's answerer of numeric questions about the game, a team, a unit, a skill card, a buff
/// stack or a card effect. Question records are pooled so that answering allocates nothing once
/// the pool holds as many records as questions are open at once.
/// </summary>
public sealed partial class BattleLogicCalculationParam
{
    /// <summary>
    /// Read again for each question, so a battle state that the room sets or replaces later is
    /// picked up without rebuilding this object.
    /// </summary>
    private readonly IBattleRulesRoom _logic;
    /// <summary>
    /// Records that no question is using. A record must be returned once only and left alone
    /// afterwards, because a second return would hand the same record to two askers.
    /// </summary>
    private readonly List<QuestionParam> _unuse = [];

    public BattleLogicCalculationParam(IBattleRulesRoom logic) => _logic = logic;

    /// <summary>The first pooled record, cleared, or a new record when the pool is empty.</summary>
    public QuestionParam UseParam()
    {
        if (_unuse.Count == 0)
            return new QuestionParam();
        var param = _unuse[0];
        _unuse.RemoveAt(0);
        // Clearing happens on the way out and not on return, so a pooled record still holds its
        // last card, stack and effect references until it is taken again.
        param.Clear();
        return param;
    }

    /// <summary>Returns a record to the pool as it is.</summary>
    public void UnuseParam(QuestionParam param) => _unuse.Add(param);

    /// <summary>
    /// The value of a question about a unit (its team as the team, team 0 without a unit) and a
    /// buff stack, as the buff stacks ask it.
    /// </summary>
    public int GetStatusValue(CalcStatusKind kind, UnitParam? unit, IBuffStackMaster? buffStack)
    {
        // The record is filled after it is taken, since taking it resets the kind, team and buff
        // stack. It goes back to the pool only once the value has been read.
        var param = UseParam();
        param.OwnerUnit = unit;
        param.SpecifyTeam = unit?.CurrentTeam ?? eTeam.Player;
        param.BuffStack = buffStack;
        param.Kind = kind;
        var value = GetStatusValue(param);
        UnuseParam(param);
        return value;
    }

    /// <exception cref="ArgumentOutOfRangeException">The question's kind cannot be answered with what the record holds.</exception>
    public int GetStatusValue(QuestionParam param)
    {
        // Short-circuiting leaves the claimant's number in value, as no later answerer runs to
        // overwrite it. What an answerer writes while returning false is discarded.
        if (GetSkillCardValue(param, out var value) || GetGameStatusValue(param, out value) || GetTeamStatusValue(param, out value)
            || GetUnitStatusValue(param, out value) || GetBuffValue(param, out value) || GetEffectValue(param, out value))
        {
            return value;
        }

        // Reached for a kind outside the six groups, and also for a kind whose subject is missing,
        // such as a buff tag question without a buff stack.
        throw new ArgumentOutOfRangeException($"ParamKind of[{param.Kind}] does not correspond!");
    }

    private IBattleMasterManager MasterManager => _logic.MasterManager;

    /// <summary>
    /// Fetched only by answers that need the battle, so card, buff tag and effect questions can be
    /// answered before a battle state exists.
    /// </summary>
    private BattleLogicParameters Parameters =>
        _logic.Parameters ?? throw new InvalidOperationException("the room has no battle state yet");

    private bool GetSkillCardValue(QuestionParam param, out int value)
    {
        value = 0;
        // Without a card the question passes on unclaimed, so a skill card kind ends in the
        // caller's exception.
        if (param.SkillCard is not { } variation)
            return false;
        var card = MasterManager.GetSkillCardMaster(variation.BindSkillCardId);
        // A card missing from the master data gives null here, which fails the pattern and counts
        // as not special.
        var special = card is { Rarity: SkillCardSpecialRarity };
        switch (param.Kind)
        {
            case CalcStatusKind.SkillCard_Cost:
                value = variation.Cost;
                return true;
            case CalcStatusKind.SkillCard_Kind:
                // The kind becomes a single bit that can be tested against a mask, with bit 20
                // added for a special card: kind 2 gives 4, or 0x100004 when special. A missing
                // card counts as kind 0 and gives 1.
                value = (1 << (int)(card?.CardKind ?? 0)) | (special ? 0x100000 : 0);
                return true;
            case CalcStatusKind.SkillCard_EffectKind:
                // Effects are merged with OR, so repeats add nothing: two damage effects and one
                // recovery give 3, and a special card with the same effects gives 11.
                foreach (var effect in MasterManager.GetSkillCardEffMaster(variation.SkillCardVariationId))
                {
                    value |= effect.EffectType switch
                    {
                        EffectType.Damage => 1,
                        EffectType.Recovery => 2,
                        EffectType.Summon or EffectType.BuffedSummon => 4,
                        _ => 0,
                    };
                }

                value |= special ? 8 : 0;
                return true;
            case CalcStatusKind.SkillCard_Class:
                value = 1 << (int)(card?.UnitClass ?? 0);
                return true;
            default:
                return false;
        }
    }

    private bool GetGameStatusValue(QuestionParam param, out int value)
    {
        // The turn counter starts at 0, so the current turn is reported one higher, while the
        // remaining turns include the one being played: at counter 0 that is the whole of
        // TotalTurn. Other kinds never touch the battle state here.
        value = param.Kind switch
        {
            CalcStatusKind.GameStatus_CurrentTurn => Parameters.CurrentGameTurn + 1,
            CalcStatusKind.GameStatus_RemainingTurn => TotalTurn - Parameters.CurrentGameTurn,
            _ => 0,
        };
        return param.Kind is CalcStatusKind.GameStatus_CurrentTurn or CalcStatusKind.GameStatus_RemainingTurn;
    }

    private bool GetTeamStatusValue(QuestionParam param, out int value)
    {
        value = 0;
        // The test relies on the declared order of the enum. A kind added between these two bounds
        // is claimed here and, without its own arm below, answered as the dead count.
        if (param.Kind is < CalcStatusKind.TeamStatus_Energy or > CalcStatusKind.TeamStatus_DeadCount)
            return false;
        var team = Parameters.GetTeamParam(param.SpecifyTeam);
        var player = team?.Players.Find(p => p.IsSecondPlayerIn2v2 == param.IsSecondPlayerIn2v2);
        var deck = Parameters.GetDeck(param.SpecifyTeam, param.IsSecondPlayerIn2v2);
        // A missing team, player or deck counts as 0. The discard pile is what remains of the
        // deck's cards: 20 cards with 5 in hand and 10 still to draw leave 5. The last arm caps
        // the dead count at the stack's condition parameter, so 5 dead with a parameter of 3 give
        // 3, and no stack gives 0.
        value = param.Kind switch
        {
            CalcStatusKind.TeamStatus_Energy => player is null ? 0 : BattlePlayerFunctions.GetMana(player),
            CalcStatusKind.TeamStatus_SpecialPoiunt => player is null ? 0 : BattlePlayerFunctions.GetUsableSpecialCount(player),
            CalcStatusKind.TeamStatus_UnitCount => BattleTeamFunctions.GetActiveUnitCount(team),
            CalcStatusKind.TeamStatus_QuorinUnitCount => BattleTeamFunctions.GetActiveUnitCount(team, eUnitType.Chara),
            CalcStatusKind.TeamStatus_SummonUnitCount => BattleTeamFunctions.GetActiveUnitCount(team, eUnitType.Summon),
            CalcStatusKind.TeamStatus_CardNum_Deck => deck?.Deck.Count ?? 0,
            CalcStatusKind.TeamStatus_CardNum_Discard => deck is null ? 0 : deck.Cards.Count - deck.Hands.Count - deck.Deck.Count,
            CalcStatusKind.TeamStatus_CardNum_Hand => deck?.Hands.Count ?? 0,
            _ => Math.Min(param.BuffStack?.ConditionParam ?? 0, team?.DeadUnitCount ?? 0),
        };
        return true;
    }

    private bool GetUnitStatusValue(QuestionParam param, out int value)
    {
        value = 0;
        if (param.Kind is < CalcStatusKind.UnitStatus_BaseStatus or > CalcStatusKind.UnitStatus_SetCardNum)
            return false;
        // Answered before the owner is demanded, because a location without a unit is a valid
        // answer of no bits.
        if (param.Kind == CalcStatusKind.UnitStatus_Location)
        {
            value = (int)MakeUnitLocation(param);
            return true;
        }

        var unit = param.OwnerUnit ?? throw new InvalidOperationException($"the question {param.Kind} needs a unit");
        // Type, class and gender are returned as one bit each, so a value of 2 becomes 4 and can
        // be matched against a set. The last arm serves the one kind left in the range, the count
        // of chosen cards.
        value = param.Kind switch
        {
            CalcStatusKind.UnitStatus_BaseStatus or CalcStatusKind.UnitStatus_TotalStatus =>
                BattleUnitParamFunctions.GetParamValue(unit, param.UnitStatusKind),
            CalcStatusKind.UnitStatus_Type => 1 << (int)unit.UnitType,
            CalcStatusKind.UnitStatus_Clss => 1 << (int)unit.UnitClass,
            CalcStatusKind.UnitStatus_Gender => 1 << (int)unit.UnitGender,
            CalcStatusKind.UnitStatus_AdjacentTeamUnitCount => AdjacentTeamUnitCount(unit),
            CalcStatusKind.UnitStatus_DamageDealtSelfCurrentTurn => unit.Fluctuance.TurnInflictedDamage,
            CalcStatusKind.UnitStatus_DamageDealtBySkill => DamageDealtBySkill(unit, param.BuffStack),
            CalcStatusKind.UnitStatus_DamageDealt => unit.Fluctuance.InflictedDamage,
            CalcStatusKind.UnitStatus_HP => unit.CurrentLife,
            CalcStatusKind.UnitStatus_HP_Percent => HpPercent(unit),
            CalcStatusKind.UnitStatus_MaxHP => unit.MaxLife,
            CalcStatusKind.UnitStatus_BuffTag => BuffTags(unit),
            CalcStatusKind.UnitStatus_CardNum_Hand => Parameters.GetDeck(unit.CurrentTeam, unit.IsSecondPlayerIn2v2)?.Hands
                .Count(card => card.CasterUniqueId.Match(unit.UniqueId)) ?? 0,
            _ => SetCardNum(unit),
        };
        return true;
    }

    /// <summary>
    /// A stack whose behaviour is not in the table is still claimed, with the value 0; only a
    /// missing stack leaves the question unanswered.
    /// </summary>
    private static bool GetBuffValue(QuestionParam param, out int value)
    {
        value = param.Kind == CalcStatusKind.BuffStatus_Tag && param.BuffStack is { } stack
            ? (int)(BuffBehaviorMasterTable.GetBehavior(stack.BehaviorId)?.Tag ?? 0)
            : 0;
        return param.Kind == CalcStatusKind.BuffStatus_Tag && param.BuffStack is not null;
    }

    private static bool GetEffectValue(QuestionParam param, out int value)
    {
        value = param.SkillEffect is { } effect ? (int)effect.TargetType : 0;
        return param.Kind == CalcStatusKind.SkillEffect_TargetType && param.SkillEffect is not null;
    }

    // The owner's player's active units of its own team on the cells beside the owner's.
    private int AdjacentTeamUnitCount(UnitParam unit)
    {
        // The owner itself has to stand on a cell, whereas other units without one are skipped. No
        // matching player gives 0.
        var player = Parameters.GetPlayerParam(unit.CurrentTeam, unit.IsSecondPlayerIn2v2);
        return player?.Units.Count(other => other is { IsActivation: true } && other.CurrentTeam == unit.CurrentTeam
            && other.CurrentCell is { } cell && cell.IsAdjacent(unit.CurrentCell!)) ?? 0;
    }

    // The damage the owner took from the first card whose caster and card bind one of the owner's
    // buff groups of the stack.
    private static int DamageDealtBySkill(UnitParam unit, IBuffStackMaster? stack)
    {
        // Copied to a list once because it is searched again for every damaging card. Without a
        // stack the list is empty and the result is 0.
        var groups = stack is null ? [] : unit.Buffs.GetBuffStacks(stack.BuffStackId).ToList();
        foreach (var (card, damage) in unit.DamageSourceCardsTable)
        {
            if (groups.Exists(group => card.Execute?.CasterUniqueId is { } caster && group.OwnerUniqueId?.UniqueId == caster.UniqueId
                && group.BindSkillCard?.CardVariationId == card.Info?.Card?.CardVariationId))
            {
                return damage;
            }
        }

        return 0;
    }

    /// <summary>
    /// The result is in thousandths: 50 life of 200 gives 250, and 1 of 3 gives 333 because the
    /// division truncates. The divisor is the HP status, not MaxLife, and zero is answered with 0
    /// to avoid dividing by it. The product wraps for a life above 2,147,483.
    /// </summary>
    private static int HpPercent(UnitParam unit)
    {
        var hp = BattleUnitParamFunctions.GetParamValue(unit, UnitBattleStatusKind.HP);
        return hp == 0 ? 0 : unchecked(unit.CurrentLife * 1000) / hp;
    }

    private int BuffTags(UnitParam unit)
    {
        var tags = BuffTag.None;
        foreach (var group in unit.BuffList)
        {
            // A group whose info is null has no behaviour to read, so it is skipped before the
            // behaviour is used.
            var info = group.Info(_logic);
            if (!info.IsNull)
                tags |= info.Behavior!.Tag;
        }

        return (int)tags;
    }

    // The cards the owner's player chose this turn with the owner as caster.
    private int SetCardNum(UnitParam unit)
    {
        // The index can be negative or lie past the recorded selections; both mean that no cards
        // were chosen.
        var index = _logic.PlayerIndexOf(unit.CurrentTeam, unit.IsSecondPlayerIn2v2);
        var selections = _logic.SelectExecuteCard.PlayerDatas;
        return index < 0 || index >= selections.Count
            ? 0
            : selections[index].ExecuteCards.Count(card => unit.UniqueId!.Match(card.CasterUniqueId));
    }
}
