using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

/// <summary>
/// One unit of a battle: what it brought (formation and base status), what the master data says
/// of it, and what changes during the battle (<see cref="Fluctuance"/> and <see cref="Buffs"/>).
/// Every rule reads units through this class.
/// </summary>
public sealed partial class UnitParam
{
    private readonly IBattleLogic _logic;
    private readonly IUnitMaster? _unitMaster;

    /// <param name="logic">The battle room; its settings are read at each call.</param>
    /// <param name="unitMasterId">Used only to look up the unit record; <see cref="UnitMasterId"/> reads the formation.</param>
    public UnitParam(IBattleLogic logic, int unitMasterId, BattleFormationParameter formation, UnitStatus initStatus, bool isFormatedUnit, bool isReservingUnit)
    {
        Fluctuance = new BattleUnitFluctuanceStatus();
        _logic = logic;
        InitStatus = initStatus;
        Formation = formation;
        _unitMaster = logic.MasterManager.GetUnitMaster(unitMasterId);
        IsFormatedUnit = isFormatedUnit;
        IsReservingUnit = isReservingUnit;
        Buffs = new BattleUnitBuffStatus(logic);
    }

    public IBattleLogic RootBattleLogic => _logic;

    public BattleFormationParameter Formation { get; }

    /// <summary>Null until the creator sets it, at once after construction.</summary>
    public BattleLogicUniqueId? UniqueId { get; set; }

    /// <summary>The base status before buffs.</summary>
    public UnitStatus InitStatus { get; }

    public BattleUnitFluctuanceStatus Fluctuance { get; set; }

    public BattleUnitBuffStatus Buffs { get; }

    /// <summary>Placed from its player's formation at battle start (the 2v2 reserve unit included); false for summons.</summary>
    public bool IsFormatedUnit { get; set; }

    /// <summary>The 2v2 reserve unit waiting to enter.</summary>
    public bool IsReservingUnit { get; set; }

    public int UnitMasterId => Formation.Unit?.UnitId ?? 0;

    /// <exception cref="KeyNotFoundException">The unit has no unit record.</exception>
    public UnitClass UnitClass => UnitMaster.UnitClass;

    /// <exception cref="KeyNotFoundException">The unit has no unit record.</exception>
    public UnitGender UnitGender => UnitMaster.UnitGender;

    public eUnitType UnitType => Fluctuance.UnitType;

    /// <summary>A character unit.</summary>
    public bool Quorin => Fluctuance.UnitType == eUnitType.Chara;

    public eTeam CurrentTeam => Fluctuance.CurrentTeam;

    public bool IsSecondPlayerIn2v2 => Fluctuance.IsSecondPlayerIn2v2;

    public BattleLogicColRow? CurrentCell => Fluctuance.CurrentCell;

    /// <summary>The cell the unit was placed on.</summary>
    public int FormatedCell => Formation.Cell;

    public int CurrentLife => Fluctuance.CurrentLife;

    public int CurrentShield => Fluctuance.CurrentShield;

    /// <summary>The damage taken this turn.</summary>
    public int TakeDamage => Fluctuance.TurnTakeDamage;

    public int CurrentATB => Fluctuance.CurrentATB;

    public bool Dead => Fluctuance.Dead;

    public bool LifeEmpty => CurrentLife < 1;

    /// <summary>On the field and able to act: not dead and not a summon still reserved.</summary>
    public bool IsActivation => !Dead && !(SummonInfo?.ReservingSummon ?? false);

    /// <summary>A card may pick the unit: it acts and is neither invisible nor jumping.</summary>
    public bool IsTargetSelectable => IsActivation && !IsInvisible && !IsJumping;

    public bool IsCovered => Buffs.IsCovered();

    public bool IsCoveredReceive => Buffs.IsEnable(BuffBehaviorKind.Covered_Damage_Receive);

    public bool IsCoveredSend => Buffs.IsEnable(BuffBehaviorKind.Covered_Damage_Send);

    public bool IsInvisible => Buffs.IsInvisible();

    public bool IsJumping => Buffs.IsJumping();

    public bool IsDarkness => Buffs.IsDarkness();

    /// <summary>The unit's action earns no special points (unless a buff lifts the block).</summary>
    public bool IsDisableGainSP =>
        Buffs.IsEnable(BuffBehaviorKind.DisableGainSpecialPoint) && !Buffs.IsEnable(BuffBehaviorKind.IgnoreDisableGainSpecialPoint);

    /// <summary>The unit's active buff stack groups.</summary>
    public IEnumerable<BattleUnitBuffStatus.Stacks> BuffList => Buffs.Stacked;

    public int GetDamageUpTable(int skillId) => Fluctuance.DamageUpTable.GetValueOrDefault(skillId);

    public int GetCoolTimeTable(int skillId) => Fluctuance.CoolTimeTable.GetValueOrDefault(skillId);

    public int GetTurnsHeldInHandTable(int skillId) => Fluctuance.TurnsHeldInHandTable.GetValueOrDefault(skillId);

    public bool IsChampionshipLimited => _logic.ChampionshipDeckType == (int)ChampionshipDeckType.Limited;

    public bool IsFightingRoad => _logic.BattleType == BattleType.FightingRoad;

    internal bool IsFriendMatch => _logic.IsFriendMatch;

    public int WeaponId => Formation.Weapon?.WeaponId ?? 0;

    public bool IsEquipWeapon => Formation.Weapon is { WeaponId: > 0 };

    public CharmParameter[]? Charms => Formation.Charms;

    /// <summary>The charm ids in order; null without charms.</summary>
    public int[]? CharmIds => Formation.Charms?.Select(charm => charm.CharmId).ToArray();

    /// <summary>The charm ids in order; empty without charms.</summary>
    public int[] UnitCharmIDs => CharmIds ?? [];

    public PassiveParameter[]? UnitPassives => Formation.Unit?.PassiveIds;

    private IBattleMasterManager MasterManager => _logic.MasterManager;

    private IUnitMaster UnitMaster => _unitMaster ?? throw new KeyNotFoundException($"unit_m has no unitId={UnitMasterId}");
}
