using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>The player's trophy count of a unit class (of all classes for none), written with thousands separators.</summary>
public sealed class UnitClassTrophy : Behaviour
{
    /// <summary>The trophy's picture beside the count.</summary>
    public SceneObject? _trophyIcon { get; set; }

    public vlText? _trophyText { get; set; }

    public void UpdateTrophy(BattleLogicDefine.UnitClass unitClass)
    {
        var arena = ArenaManager.Ins.TrophyArena;
        UpdateTrophy(unitClass == BattleLogicDefine.UnitClass.None ? arena.UnitClassTrophyNumber : arena.GetUnitClassTrophyCount(unitClass));
    }

    public void UpdateTrophy(int trophyNum) => _trophyText?.SetText(UIUtil.CommaSeparated(trophyNum));
}
