namespace Velloran.Quorin.Api.BattleStreaming;

// The agreement of two tag partners to play again; the battle scene and the HUD run it, the manager
// holds it.
public sealed partial class BattleLogicManager
{
    /// <summary>The room of an agreed tag re-battle.</summary>
    public string TagBattleReBattleRoomId { get; set; } = "";

    public string TagBattleReBattleNodeId { get; set; } = "";

    public bool IsTagBattleReBattle { get; set; }

    /// <summary>The player holds the next room and will open it.</summary>
    public bool IsReBattleHost { get; set; }

    /// <summary>The player's own vote to play again.</summary>
    public bool CasterReserveReBattle { get; set; }

    /// <summary>The partner's vote.</summary>
    public bool AllyReserveReBattle { get; set; }

    public bool ReBattleMode { get; set; }

    /// <summary>Forgets the next room and both votes; the tag matching screens' two flags stay.</summary>
    public void ResetReBattle()
    {
        TagBattleReBattleRoomId = "";
        TagBattleReBattleNodeId = "";
        AllyReserveReBattle = false;
        IsReBattleHost = false;
        CasterReserveReBattle = false;
    }
}
