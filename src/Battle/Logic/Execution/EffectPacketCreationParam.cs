namespace Velloran.Quorin.Logic;

/// <summary>
/// The execution context shared by the effects of the turn's card activations: the selected cards
/// of both sides, what the current card has destroyed, damaged, hit and missed so far, the units
/// summoned at once, and values taken before the activation. Some fields are renewed per
/// activation (<see cref="ResetForSkillActivated"/>), some per unit order
/// (<see cref="ResetForBeginUnitOrder"/>), the rest live as long as the context.
/// </summary>
public sealed partial class EffectPacketCreationParam
{
    public EffectPacketCreationParam(
        int currentGameTurn, BattleLogicExecuteCard.CardCalcInfo[]? playerSelectedCards,
        BattleLogicExecuteCard.CardCalcInfo[]? enemySelectedCards)
    {
        CurrentGameTurn = currentGameTurn;
        PlayerSelectedCards = playerSelectedCards;
        EnemySelectedCards = enemySelectedCards;
        ResetForSkillActivated(0, 0);
        ResetForBeginUnitOrder(0);
    }

    public int CurrentGameTurn { get; set; }

    /// <summary>The cards selected by the Player team this turn; absent for the context of a turn begin.</summary>
    public BattleLogicExecuteCard.CardCalcInfo[]? PlayerSelectedCards { get; set; }

    /// <summary>The cards selected by the Enemy team this turn; absent for the context of a turn begin.</summary>
    public BattleLogicExecuteCard.CardCalcInfo[]? EnemySelectedCards { get; set; }

    public int CharaDestructionCountByThisCard { get; set; }

    public int SummonDestructionCountByThisCard { get; set; }

    /// <summary>Per damaged unit, the damage shown for its first hit by this card.</summary>
    public Dictionary<UnitParam, int> DisplayDamageByThisCard { get; set; } = [];

    /// <summary>Per damaged unit, the damage this card dealt it (the first entry kept).</summary>
    public Dictionary<UnitParam, int> DamageDealtByThisCard { get; set; } = [];

    public Dictionary<UnitParam, int> SummonDamageDealtByThisCard { get; set; } = [];

    /// <summary>The first damage other than 0 this card dealt.</summary>
    public int FirstDamageByThisCard { get; set; }

    public int CostSpent { get; set; }

    /// <summary>Units summoned at once during this context's life, in order.</summary>
    public List<UnitParam> InstantSummonedUnits { get; set; } = [];

    /// <summary>Units summoned to act at once during the current unit's order, in order.</summary>
    public List<UnitParam> InstantActionSummonUnits { get; set; } = [];

    public int CurrentConsecutiveActivation { get; set; }

    /// <summary>The first effect of the current activation has been processed.</summary>
    public bool IsAnyActionAditionalsSolutioned { get; set; }

    /// <summary>Units whose buffs of the timing for being attacked by a skill were solved in this activation.</summary>
    public List<UnitParam> SkillAttackedBuffSolutionLimit { get; set; } = [];

    /// <summary>Selected cards that discard effects removed this turn.</summary>
    public List<BattleLogicExecuteCard.CardCalcInfo> DiscardedSelectionCards { get; set; } = [];

    /// <summary>Selected cards already activated this turn, in order.</summary>
    public List<BattleLogicExecuteCard.CardCalcInfo> ActivatedCards { get; set; } = [];

    public int PreActionCasterShield { get; set; }

    public int PreUnitOrderCasterHealth { get; set; }

    public bool CoverActivatedByThisCard { get; set; }

    /// <summary>Per attacking unit, the distinct units it attacked, attackers in the order first recorded.</summary>
    public Dictionary<UnitParam, List<UnitParam>> AttackCountFromUnitByThisTurn { get; set; } = [];

    public List<UnitParam> HitTargets { get; set; } = [];

    public List<UnitParam> MissTargets { get; set; } = [];

    public bool IsAttackFailedByNoTarget { get; set; }

    public List<UnitParam> AttackInvalidTargets { get; set; } = [];

    public void ResetForSkillActivated(int costSpent, int preActionCasterShield)
    {
        // The activation's own tables are emptied for the next one; the hit targets are renewed, as the
        // state keeps the list of the last action's targets itself.
        CharaDestructionCountByThisCard = 0;
        SummonDestructionCountByThisCard = 0;
        DisplayDamageByThisCard.Clear();
        DamageDealtByThisCard.Clear();
        SummonDamageDealtByThisCard.Clear();
        FirstDamageByThisCard = 0;
        CostSpent = costSpent;
        CurrentConsecutiveActivation = 0;
        IsAnyActionAditionalsSolutioned = false;
        SkillAttackedBuffSolutionLimit.Clear();
        PreActionCasterShield = preActionCasterShield;
        HitTargets = [];
        MissTargets.Clear();
        IsAttackFailedByNoTarget = false;
        AttackInvalidTargets.Clear();
        CoverActivatedByThisCard = false;
    }

    public void ResetForBeginUnitOrder(int preUnitOrderCasterHealth)
    {
        InstantActionSummonUnits = [];
        PreUnitOrderCasterHealth = preUnitOrderCasterHealth;
    }
}
