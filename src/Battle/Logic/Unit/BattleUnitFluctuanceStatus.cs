namespace Velloran.Quorin.Logic;

/// <summary>The part of a unit's state that changes while the battle runs.</summary>
public sealed class BattleUnitFluctuanceStatus
{
    /// <summary>Summon until the creator sets it; only characters bring cards into a deck.</summary>
    public BattleLogicDefine.eUnitType UnitType { get; set; }

    public BattleLogicDefine.eTeam CurrentTeam { get; set; }

    public bool IsSecondPlayerIn2v2 { get; set; }

    /// <summary>Null until the creator places the unit.</summary>
    public BattleLogicColRow? CurrentCell { get; set; }

    /// <summary>0 or less: the unit's life is empty.</summary>
    public int CurrentLife { get; set; }

    public int CurrentATB { get; set; }

    public int CurrentShield { get; set; }

    /// <summary>The damage of the unit's last hit that cost its target life, or of its last counter.</summary>
    public int InflictedDamage { get; set; }

    public int TurnTakeDamage { get; set; }

    public int TurnInflictedDamage { get; set; }

    /// <summary>Per card variation id: the card's damage-up count; a missing key counts as 0.</summary>
    public Dictionary<int, int> DamageUpTable { get; set; } = [];

    /// <summary>Per card variation id: remaining cool time in turns.</summary>
    public Dictionary<int, int> CoolTimeTable { get; set; } = [];

    /// <summary>Per card variation id: turns the card has been held in the hand.</summary>
    public Dictionary<int, int> TurnsHeldInHandTable { get; set; } = [];

    /// <summary>
    /// The damage the unit received from each activated card this turn, keyed by the activation
    /// record itself (two activations of one card are two keys).
    /// </summary>
    public Dictionary<BattleLogicExecuteCard.CardCalcInfo, int> DamageSourceCardsTable { get; set; } = [];

    public bool Dead { get; set; }

    public BattleUnitDeadReasonStatus DeadReasonStatus { get; set; } = new();
}
