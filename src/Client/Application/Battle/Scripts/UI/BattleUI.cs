using Quorin.Engine;
using Velloran.Quorin.Logic.Packet;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>The battle HUD's controller: the local player's team and two-versus-two slot as the HUD sees them.</summary>
public sealed class BattleUI : Behaviour
{
    /// <summary>The local player's team (absolute, not relative to the local player); Player before the first turn.</summary>
    public eTeam MyTeam { get; set; } = eTeam.Player;

    public bool IsSecondPlayerIn2v2 { get; set; }

    /// <summary>Redraws every unit's HUD; the units call it when one of them changes how it stands (a Dragoon's jump).</summary>
    public void UpdateHUD()
    {
    }

    /// <summary>Redraws the HUD of the units an action touched; a unit calls it when its move has ended.</summary>
    public void OnUpdateSkillHUD(Packet_ActionInfo cardPacket)
    {
    }

    /// <summary>Places the unit HUDs over their units again; the camera's moves call it as they pan and zoom.</summary>
    public void UpdateHUDPos()
    {
    }
}
