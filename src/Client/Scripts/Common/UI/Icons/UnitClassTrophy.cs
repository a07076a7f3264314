using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>The player's trophy count of a unit class (of all classes for none), written with thousands separators.</summary>
public sealed class UnitClassTrophy : Behaviour
{
    public vlText? TrophyText { get; set; }

    public void UpdateTrophy(BattleLogicDefine.UnitClass unitClass)
    {
        var arena = ArenaManager.Ins.TrophyArena;
        UpdateTrophy(unitClass == BattleLogicDefine.UnitClass.None ? arena.UnitClassTrophyNumber : arena.GetUnitClassTrophyCount(unitClass));
    }

    public void UpdateTrophy(int trophyNum) => TrophyText?.SetText(UIUtil.CommaSeparated(trophyNum));
}
