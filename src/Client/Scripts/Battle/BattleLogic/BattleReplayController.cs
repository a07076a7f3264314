using Quorin.Engine;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming;

/// <summary>
/// The holder of a battle log to watch again: the recorded members and decks, the seed, the card
/// selections of every turn, the give-up and the end. An import carries the recorded decks, ranks
/// and seed into the manager; playing moves to the matching scene, whose on-device battle the host
/// plays from the log, and clears everything once the battle scene has been left. Main thread only.
/// </summary>
public sealed partial class BattleReplayController
{
    private const string BattleSceneName = "Battle";
    private const float BattleSceneHoldSeconds = 3f;
    private const string NoMatchingSceneMessage = "<color=yellow>BattleLogic</color>::No matching scene to play the replay in.";

    private readonly BattleLogicManager _manager;
    private readonly List<long> _requestedUserIds = [];

    public BattleReplayController(BattleLogicManager manager) => _manager = manager;

    /// <summary>The recorded selections, one entry per turn that has any, in turn order.</summary>
    public List<TurnSelectRequests> ReplayData { get; } = [];

    /// <summary>The first give-up of the log.</summary>
    public BattleGiveUpResponce? GiveUpResponse { get; private set; }

    /// <summary>The turn the give-up happened in: that of the last turn begin before it in the log (the first turn before any).</summary>
    public int GiveUpTurn { get; private set; }

    /// <summary>The first battle end of the log.</summary>
    public BattleEndResponce? EndResponse { get; private set; }

    /// <summary>A replay is being played.</summary>
    public bool IsOn { get; set; }

    /// <summary>The recorded members, in the order of the log's join answer; none while nothing is loaded.</summary>
    public List<UserProfile>? UserProfiles { get; set; }

    /// <summary>The recorded decks, index by index with <see cref="UserProfiles"/>; the host may change them in place.</summary>
    public List<BattleTeamParameter?>? TeamParameters { get; private set; }

    public bool IsValidData => ReplayData.Count > 0;

    public bool IsValidGiveUp => GiveUpResponse is not null;

    public bool IsValidEnd => EndResponse is not null;

    /// <summary>The viewing side: the first recorded member on team Player who is not the second player of its team.</summary>
    public long MyUserId =>
        UserProfiles?.First(p => p is { Team: eTeam.Player, IsSecondPlayerIn2v2: false }).UserId
        ?? throw new InvalidOperationException("No replay is loaded.");

    public TurnSelectRequests? GetCurrentTurnSelectRequests(int currentTurn) => ReplayData.Find(t => t.Turn == currentTurn);

    /// <summary>The member's recorded selection or give-up has been fed in this turn.</summary>
    public bool IsRequestedUser(long userId) => _requestedUserIds.Contains(userId);

    public void SetRequestUserId(long userId) => _requestedUserIds.Add(userId);

    /// <summary>The battle scene calls it at every turn start.</summary>
    public void ResetRequestUsers() => _requestedUserIds.Clear();

    /// <summary>Starts playing the loaded log and returns at once; the holder resets itself when the battle scene has been left.</summary>
    public void Play() => _ = PlayAsync();

    /// <summary>Empties the holder and ends the manager's replay switches; the manager's recorded decks and statuses stay.</summary>
    public void Reset()
    {
        ReplayData.Clear();
        UserProfiles?.Clear();
        UserProfiles = null;
        TeamParameters?.Clear();
        TeamParameters = null;
        GiveUpResponse = null;
        GiveUpTurn = 0;
        EndResponse = null;
        IsOn = false;
        _requestedUserIds.Clear();
        _manager.Use2v2TestMode = false;
        _manager.UseDebugPlayerFormation = false;
        _manager.UseDebugEnemyFormation = false;
        _manager.DebugSeed = 0;
        _manager.DebugPlayerUserRank = 0;
        _manager.DebugEnemyUserRank = 0;
    }

    private static bool IsBattleScene => VlSceneManager.CurrentScene?.EngineSceneName == BattleSceneName;

    private async Task PlayAsync()
    {
        IsOn = true;
        var tag = _manager.Use2v2TestMode;
        _manager.BattleType = tag ? BattleType.Replay_2v2 : BattleType.Replay;
        if (SceneFactory.Create(tag ? SceneKey.TagMatching : SceneKey.Matching) is not { } matching)
        {
            Debug.LogError(NoMatchingSceneMessage);
            Reset();
            return;
        }
        SceneUtil.MoveScene(matching);
        await EngineTask.WaitUntil(() => IsBattleScene && !SceneUtil.IsMoveScene);
        await EngineTask.Delay(BattleSceneHoldSeconds);
        await EngineTask.WaitWhile(() => IsBattleScene);
        Reset();
    }
}
