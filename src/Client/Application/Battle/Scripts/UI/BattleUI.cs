using Quorin.Engine;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>The battle HUD's controller: the local player's team and two-versus-two slot as the HUD sees them.</summary>
public sealed class BattleUI : Behaviour
{
    /// <summary>The local player's team (absolute, not relative to the local player); Player before the first turn.</summary>
    public eTeam MyTeam { get; set; } = eTeam.Player;

    public bool IsSecondPlayerIn2v2 { get; set; }
}
