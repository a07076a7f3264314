using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic;

/// <summary>One player of a battle: its units, mana and special points, dead units and start-of-battle flags.</summary>
public partial class PlayerParam
{
    public readonly BattleLogicParameters Parent;
    public readonly BattleLogicDefine.eTeam Team;
    public readonly bool IsSecondPlayerIn2v2;

    /// <summary>The player's units on the grid, alive or not yet removed.</summary>
    public readonly List<UnitParam> Units = [];

    /// <summary>Summons reserved for a later turn.</summary>
    public readonly List<UnitParam> ReservingSummons = [];

    /// <summary>The 2v2 reserve unit, not yet on the grid.</summary>
    public readonly List<UnitParam> ReserveUnits = [];

    /// <summary>Units removed after death, in order of removal.</summary>
    public readonly List<DeadReason> DeadUnits = [];

    public BattleTeamFluctuanceStatus Fluctuance = new();
    public long UserId;

    /// <summary>Damage taken by the player's characters; summons do not count.</summary>
    public int TotalCharaDamageTaken;

    public int DeadUnitCount;

    /// <summary>A quest team passive gaining or losing energy was applied at battle start.</summary>
    public bool IsEscapeBeginEnergyOperation;

    /// <summary>A quest team passive gaining or losing special points was applied at battle start.</summary>
    public bool IsEscapeBeginSpecialGaugeOperation;

    public int AwakeTurn;
    public bool IsAwakened;

    private PlayerFormInfo? _shared;

    public PlayerParam(BattleLogicParameters parent, BattleLogicDefine.eTeam team, bool isSecondPlayerIn2v2)
    {
        Parent = parent;
        Team = team;
        IsSecondPlayerIn2v2 = isSecondPlayerIn2v2;
    }

    public IBattleLogicRoom RootBattleLogic => Parent.BattleLogic;

    /// <summary>The number of unit statuses of the player's set-up record.</summary>
    public int FormatedUnitCount => _shared?.Statuses?.Length ?? 0;

    public BattleFormationParameter[] FormatedUnits => _shared?.Team?.Formations ?? [];

    public BattleFormationParameter? FormatedReserveUnit => _shared?.Team?.ReserveUnit;

    /// <summary>A new list of the units followed by the reserve units.</summary>
    public List<UnitParam> AllUnits => [.. Units, .. ReserveUnits];

    public void AddUnit(UnitParam unit) => Units.Add(unit);

    public void AddReservingSummon(UnitParam unit) => ReservingSummons.Add(unit);

    public void RemoveUnit(UnitParam unit) => RemoveById(Units, unit);

    public void RemoveReservingSummon(UnitParam unit) => RemoveById(ReservingSummons, unit);

    public void RemoveReserveUnit(UnitParam unit) => RemoveById(ReserveUnits, unit);

    public void AddDeadUnit(UnitParam unit) => DeadUnits.Add(new DeadReason(unit, unit.Fluctuance.DeadReasonStatus.Clone()));

    /// <summary>Hands every dead unit to the handler, last first, so that the handler may remove it.</summary>
    public void TryRemoveDeadUnit(Action<UnitParam> onDead)
    {
        for (var i = Units.Count - 1; i >= 0; i--)
        {
            if (Units[i] is { Dead: true } unit)
                onDead(unit);
        }
    }

    public void AddTotalDamageTaken(UnitParam unit, int damage)
    {
        if (unit.SummonInfo is null)
            TotalCharaDamageTaken += damage;
    }

    public void DeadUnitCountUp() => DeadUnitCount++;

    public void RemoveNonEffectBuffs()
    {
        foreach (var unit in Units)
            unit.Buffs.ClearNonEffectStacks();
    }

    public void ResetBattleStartLimitedFlags()
    {
        IsEscapeBeginEnergyOperation = false;
        IsEscapeBeginSpecialGaugeOperation = false;
    }

    private static void RemoveById(List<UnitParam> list, UnitParam unit)
    {
        if (unit.UniqueId is not { } id)
            return;
        var index = list.FindIndex(u => u is not null && id.Match(u.UniqueId));
        if (index >= 0)
            list.RemoveAt(index);
    }

    /// <summary>A unit removed after death, with a copy of why it died.</summary>
    public class DeadReason(UnitParam unitParam, BattleUnitDeadReasonStatus deadReasonStatus)
    {
        public readonly UnitParam UnitParam = unitParam;
        public readonly BattleUnitDeadReasonStatus DeadReasonStatus = deadReasonStatus;
    }
}
