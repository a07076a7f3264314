using Velloran.Quorin.Api.BattleStreaming.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.BattleStreaming;

// The developer values: the manager's scene configuration sets them, the replay import writes the
// recorded teams, ranks and seed. With every switch off the manager plays normal battles.
public sealed partial class BattleLogicManager
{
    /// <summary>
    /// The local two-versus-two demo: outside a replay every battle type reads as Demo_2v2 while it is
    /// on. Off unless a developer configuration turns it on; the replay import sets it for a log of four players.
    /// </summary>
    public bool Use2v2TestMode { get; set; }

    /// <summary>In a replay the player's team is <see cref="DebugPlayerParameter"/>; every hub join sends the selected team as its debug formation.</summary>
    public bool UseDebugPlayerFormation { get; set; }

    /// <summary>In a replay the opponent's team is <see cref="DebugEnemyParameter"/>.</summary>
    public bool UseDebugEnemyFormation { get; set; }

    /// <summary>A developer switch of online formations; no battle road reads it.</summary>
    public bool UseDebugFormationOnline { get; set; }

    /// <summary>Every battle type reads as Tutorial.</summary>
    public bool UseDebugTutorial { get; set; }

    /// <summary>Every battle type reads as QuestBattle.</summary>
    public bool UseDebugQuestBattle { get; set; }

    /// <summary>Emptied on leave.</summary>
    public string DebugRoomName { get; set; } = "";

    /// <summary>When not 0, the deck setting group of an arena computer opponent.</summary>
    public int DebugCPUDeckID { get; set; }

    /// <summary>The seed of the on-device room; below 1 the room seeds itself.</summary>
    public int DebugSeed { get; set; }

    public QuestBattleParameter? DebugQuestBattleParameter { get; set; }

    public BattleTeamParameter? DebugPlayerParameter { get; set; }

    public BattleTeamParameter? DebugTagPlayerParameter { get; set; }

    public int DebugPlayerUserRank { get; set; }

    /// <summary>The recorded initial statuses of the player's units.</summary>
    public UnitStatus[]? DebugPlayerStatus { get; set; }

    public BattleTeamParameter? DebugEnemyParameter { get; set; }

    public BattleTeamParameter? DebugTagEnemyParameter { get; set; }

    public int DebugEnemyUserRank { get; set; }

    /// <summary>The recorded initial statuses of the opponent's units.</summary>
    public UnitStatus[]? DebugEnemyStatus { get; set; }

    /// <summary>The player's cosmetics on the matching screen while <see cref="UseDebugPlayerFormation"/> is on outside a replay.</summary>
    public DebugCosmeticParameter DebugPlayerCosmeticParameter { get; set; } = new();

    /// <summary>The opponent's cosmetics on the matching screen while <see cref="UseDebugEnemyFormation"/> is on outside a replay.</summary>
    public DebugCosmeticParameter DebugEnemyCosmeticParameter { get; set; } = new();

    /// <summary>The template of the demo opponent's team.</summary>
    public BattleTeamParameter? DemoNpcTeamParameter { get; set; }

    public BattleTutorialSettings? BattleTutorialSettings { get; set; }

    /// <summary>A developer switch to make free battles fail with <see cref="FreeBattleForcedErrorCode"/>; no battle road reads it.</summary>
    public bool IsErrorForcedInFreeBattle { get; set; }

    public UISystem.SceneHomeArena.FreeBattleErrorCode FreeBattleForcedErrorCode { get; set; }

    // Developer values of the game API client, kept with the manager's other developer values; no
    // battle road reads them.
    private string _debugHostAddress { get; set; } = "";

    public string DebugApiToken { get; set; } = "";

    public int DebugApiTokenCount { get; set; }

    public VlApiStatusCode DebugErrorVlApiStatusCode { get; set; }

    public int DebugTokenAuth { get; set; }

    public string DebugTokenUserCode { get; set; } = "";

    public bool DebugTokenUserCodeChange { get; set; }

    /// <summary>
    /// The debug cosmetics a matching panel shows in place of the room profile's: those of its side while
    /// that side's formation switch is on; none in a replay, which always shows the recorded profiles.
    /// </summary>
    public DebugCosmeticParameter? DebugCosmeticsFor(bool isMine) =>
        Replay.IsOn ? null
        : isMine ? UseDebugPlayerFormation ? DebugPlayerCosmeticParameter : null
        : UseDebugEnemyFormation ? DebugEnemyCosmeticParameter : null;
}
