namespace Velloran.Quorin.Logic;

/// <summary>A player's mana and special points; changed only through <see cref="BattlePlayerFunctions"/>.</summary>
public class BattleTeamFluctuanceStatus
{
    /// <summary>0 to <see cref="BattleLogicDefine.MaxOfMana"/> after any change of the player functions.</summary>
    public int Mana;

    /// <summary>Reserved; no battle rule reads or writes it.</summary>
    public int LocalTurn;

    /// <summary>0 to 300 (three gauges of 100) after any change but a negative addition.</summary>
    public int SpecialPoint;
}
