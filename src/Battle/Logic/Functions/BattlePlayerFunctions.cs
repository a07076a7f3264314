namespace Velloran.Quorin.Logic;

/// <summary>The only operations that read and change a player's mana and special points, and the player's unit queries.</summary>
public static partial class BattlePlayerFunctions
{
    /// <summary>Three gauges of <see cref="BattleLogicDefine.SpecialPointLimit"/>: 300.</summary>
    private static int MaxSpecialPoint => BattleLogicDefine.SpecialPointLimit * BattleLogicDefine.RetentionSpecialPointNum;

    public static int GetMana(PlayerParam player) => player.Fluctuance.Mana;

    /// <summary>Adds, capped at <see cref="BattleLogicDefine.MaxOfMana"/>; no lower bound.</summary>
    public static void AddMana(PlayerParam player, int add) =>
        player.Fluctuance.Mana = Math.Min(player.Fluctuance.Mana + add, BattleLogicDefine.MaxOfMana);

    public static void UseMana(PlayerParam player, int sub) => player.Fluctuance.Mana = Math.Max(player.Fluctuance.Mana - sub, 0);

    /// <summary>Sets, capped at <see cref="BattleLogicDefine.MaxOfMana"/>; no lower bound.</summary>
    public static void ChangePlayerMana(PlayerParam player, int value) =>
        player.Fluctuance.Mana = Math.Min(value, BattleLogicDefine.MaxOfMana);

    public static int GetSpecialPoint(PlayerParam player) => player.Fluctuance.SpecialPoint;

    public static void SetSpecialPoint(PlayerParam player, int point) =>
        player.Fluctuance.SpecialPoint = Math.Clamp(point, 0, MaxSpecialPoint);

    /// <summary>Adds, capped at 300; no lower bound.</summary>
    public static void AddSpecialPoint(PlayerParam player, int add) =>
        player.Fluctuance.SpecialPoint = Math.Min(player.Fluctuance.SpecialPoint + add, MaxSpecialPoint);

    /// <summary>Pays whole gauges.</summary>
    public static void UseSpecial(PlayerParam player, int useNum) =>
        player.Fluctuance.SpecialPoint = Math.Max(player.Fluctuance.SpecialPoint - useNum * BattleLogicDefine.SpecialPointLimit, 0);

    public static void SubSpecial(PlayerParam player, int sub) =>
        player.Fluctuance.SpecialPoint = Math.Max(0, player.Fluctuance.SpecialPoint - sub);

    public static bool IsMaxSpecial(PlayerParam player) => player.Fluctuance.SpecialPoint == MaxSpecialPoint;

    /// <summary>The whole gauges held, 0 to 3.</summary>
    public static int GetUsableSpecialCount(PlayerParam player) => player.Fluctuance.SpecialPoint / BattleLogicDefine.SpecialPointLimit;

    public static IEnumerable<UnitParam> GetActiveUnits(PlayerParam player) => player.Units.Where(u => u.IsActivation);

    public static IEnumerable<UnitParam> GetTargetSelectableUnits(PlayerParam player) => player.Units.Where(u => u.IsTargetSelectable);

    public static IEnumerable<UnitParam> GetAliveUnits(PlayerParam player) => player.Units.Where(u => !u.Dead);

    /// <summary>Every character unit the player has had: its units, reserve units, then dead units, each once.</summary>
    public static IEnumerable<UnitParam> GetAllQuorins(PlayerParam player) =>
        player.AllUnits
            .Concat(player.DeadUnits.Select(d => d.UnitParam))
            .Distinct(ReferenceEqualityComparer.Instance)
            .Cast<UnitParam>()
            .Where(u => u.UnitType == BattleLogicDefine.eUnitType.Chara);
}
