namespace Velloran.Quorin.Logic;

public static partial class BattlePlayerFunctions
{
    /// <summary>The mana a player gains at a turn begin: the base changed by the mana-gain buffs of its alive units.</summary>
    public static int GetFinalGainEnergy(PlayerParam player, int baseEnerdy)
    {
        var adder = new BattleLogicBuffStack.ValueAdd();
        foreach (var unit in GetAliveUnits(player))
            unit.Buffs.GetGainEnergyAdditive(unit, adder);
        return adder.Apply(baseEnerdy);
    }
}
