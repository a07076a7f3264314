/*
 * Runs the scene around the championship top screen: it requests the home data, holds the
 * transition until an answer comes, and hands its BattleStart method to the view controller
 * through VlDataManager. BattleStart checks the team again, then either goes to matching or opens
 * the free battle window. The battle type, championship id and room details travel to the matching
 * scene in BattleLogicManager, so they are written before matching can begin. The paths to
 * matching also set a flag that stops OnFinal from restarting the home music.
 */
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Connects;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The home of the selected championship: its home data loaded at the transition's midpoint (a silent
/// refusal leads home), the home music, and the battle starts its top screen asks for: the team
/// checked against the championship's rules, then matching for a ranked battle, or the free battle
/// window that hosts a room or joins one by its id.
/// </summary>
public sealed class SceneChampionship : AbstractMainViewScene
{
    private readonly APiConnectComponent _apiConnect = new(false);
    private ChampionshipViewController? _championshipViewController;
    /// <summary>
    /// Means answered, not succeeded: it becomes true after a failure as well.
    /// </summary>
    private bool _isApiRequestFinish;
    /// <summary>
    /// Set by the battle and team editor paths here; the view controller has a flag of its own, and
    /// either one keeps OnFinal from changing the music.
    /// </summary>
    private bool _isBgmChangeSkip;

    public enum Key
    {
        Init = 0,
    }

    protected override TransitionApiRequest? MidpointRequest => new() { func = CallApiRequest };

    public override void Initialize()
    {
        base.Initialize();
        // Clears the id left by an earlier battle; the battle paths below set it again.
        if (BattleLogicManager.Ins is { } battle) battle.ChampionshipId = 0;
        SoundManager.Ins?.PlayBgm(SceneHomeArena.HomeBgm, 1f, false, true);
    }

    public override bool CanFinishTransition() => _isApiRequestFinish && base.CanFinishTransition();

    public override void OnFinal()
    {
        // Must run before the controller is set to null below, because its flag is read here.
        if (!_isBgmChangeSkip && !(_championshipViewController?.IsBgmChangeSkip ?? false) && SoundManager.Ins is { } sound)
        {
            // The collaboration's music plays only while it is open and has a name; otherwise the
            // home music does.
            var collabo = ArenaManager.Ins.ArenaCpuCollabo;
            sound.PlayBgm(collabo.IsOpen && !string.IsNullOrEmpty(collabo.BgmName) ? collabo.BgmName : SceneHomeArena.HomeBgm, 1f, false, true);
        }
        base.OnFinal();
        _championshipViewController = null;
    }

    protected override List<IVlPrefabController> CreateMainPrefabList()
    {
        // Stored before the controller is created, since its LoadData takes the parameter and
        // removes it.
        VlDataManager.SetData(ChampionshipViewController.Key.Init, new ChampionshipViewController.Parameter { BattleStartCallback = BattleStart });
        _championshipViewController = new ChampionshipViewController();
        return [_championshipViewController];
    }

    /// <summary>The selected championship's home data; a silent refusal moves home.</summary>
    public async Task<bool> CallApiRequest()
    {
        // Lowered first, so a repeated request holds the transition again until its own answer.
        _isApiRequestFinish = false;
        // Turns the two callbacks into one awaitable answer; TrySetResult ignores a second result
        // instead of throwing.
        var done = new TaskCompletionSource<bool>();
        var id = ChampionshipManager.Ins.Data?.ChampionshipId ?? 0;
        _apiConnect.AccessApi(ChampionshipRequestGroup.Request, ChampionshipRequestGroup.CreateHomeParam(id), _ => done.TrySetResult(true), cb =>
        {
            // The result is set before the failure is handled, so the wait ends even when the
            // handling moves to another scene.
            done.TrySetResult(false);
            ApiFailure(cb);
        });
        var answer = await done.Task;
        // Set for both outcomes; if only success set it, a refused request would leave the
        // transition waiting for ever.
        _isApiRequestFinish = true;
        return answer;
    }

    /// <summary>A silent refusal leads home; every other failure is the error policy's.</summary>
    public static void ApiFailure(IVlCallback cb)
    {
        ArgumentNullException.ThrowIfNull(cb);
        if (cb.GetMainData(VlApiStatusCode.OK) == VlApiStatusCode.SilentError) SceneFactory.MoveScene(SceneKey.HomeArena);
    }

    /// <summary>Moves to the team editor of the championship.</summary>
    public static void MoveToTeamEditor(int championshipId)
    {
        // The editor's parameter is stored before the move, so it is there when the new scene
        // starts.
        VlDataManager.SetData(SceneChampionshipDeck.Key.Init, new SceneChampionshipDeck.Parameter { ChampionshipId = championshipId });
        SceneFactory.MoveScene(SceneKey.SceneChampionshipDeck);
    }

    private void BattleStart(ChampionshipViewController.BattleType type)
    {
        // The team is checked first, so a refused team leaves the battle settings as they were.
        if (!CheckFormation() || ChampionshipManager.Ins.Data is not { } model || BattleLogicManager.Ins is not { } battle) return;
        switch (type)
        {
            case ChampionshipViewController.BattleType.Championship:
                // Set before the move, because OnFinal reads it when this scene is left.
                _isBgmChangeSkip = true;
                battle.ChampionshipId = model.ChampionshipId;
                battle.BattleType = BattleType.Championship;
                SceneFactory.MoveScene(SceneKey.Matching);
                break;
            case ChampionshipViewController.BattleType.ChampionshipFree:
                // Only opens the window: whether the player is host or client is decided by the
                // button pressed there.
                OpenFreeBattleWindow();
                break;
        }
    }

    /// <summary>Whether the default team of the championship's deck type may start a battle; otherwise the player is told why.</summary>
    public bool CheckFormation()
    {
        // Without a championship the answer is false and no message is shown. After that the
        // checks run in order (team ready, findings, deck conditions) and stop at the first
        // failure, so the player sees one reason at a time.
        if (ChampionshipManager.Ins.Data is not { } model) return false;
        var team = ChampionshipManager.Ins.GetDefaultSelectTeam(model.DeckType);
        if (team is null || !team.CheckBattleStart())
        {
            VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter { MessageKey = "BATTLE_DECK_NOT_BATTLE_START" });
            VlSceneManager.OpenModal(new MessageModalController(), null);
            return false;
        }
        // One finding marked IsNg is enough to refuse the team.
        if (ChampionshipNgCondition.GetTeamNgConditions(model.ChampionshipId, team).Values.Any(f => f.IsNg))
        {
            ShowErrorDeckModal(model, vlText.GetTextByKey("CHAMPIONSHIP_NG_MODAL_MESSAGE"));
            return false;
        }
        if (ChampionshipNgCondition.GetDeckConditions(model.ChampionshipId, team)) return true;
        ShowErrorDeckModal(model, ChampionshipNgCondition.NgConditionMessage(model.ChampionshipId));
        return false;
    }

    private void ShowErrorDeckModal(ChampionshipModel model, string message) =>
        ChampionshipNgModalController.Open(message, () =>
        {
            // Runs only when the modal calls back, so merely showing the message does not affect
            // the music.
            _isBgmChangeSkip = true;
            MoveToTeamEditor(model.ChampionshipId);
        });

    /// <summary>The free battle window of the selected championship: host a room, or join one by its id.</summary>
    public void OpenFreeBattleWindow(Action? onClosed = null)
    {
        if (ChampionshipManager.Ins.Data is not { } model || BattleLogicManager.Ins is not { } battle) return;
        // Created before its parameter, because the button callbacks below need the window in
        // order to close it.
        var window = new FreeBattleModalController();
        VlDataManager.SetData(FreeBattleModalController.Key.Init, new FreeBattleModalController.Parameter
        {
            Title = model.TitleText,
            IsChampionship = true,
            OnRecruitButtonClicked = () =>
            {
                _isBgmChangeSkip = true;
                battle.BattleType = BattleType.ChampionshipFreeHost;
                // Overwrites the room id that an earlier join may have left.
                battle.FreeBattleRoomId = "";
                battle.ChampionshipId = model.ChampionshipId;
                SceneFactory.MoveScene(SceneKey.Matching);
                VlSceneManager.CloseController(window, true);
            },
            OnJoinButtonClicked = roomId => Join(window, model, battle, roomId),
            OnClosed = () => onClosed?.Invoke(),
        });
        VlSceneManager.OpenModal(window, null);
    }

    /// <summary>
    /// Joins a room by its id: the battle settings are written, a waiting modal opens, and matching
    /// starts. Success stores the node id and moves to the matching scene; failure closes the
    /// waiting modal and the player stays here. The free battle window closes as soon as matching
    /// has been started, without waiting for the result.
    /// </summary>
    private void Join(FreeBattleModalController window, ChampionshipModel model, BattleLogicManager battle, string roomId)
    {
        battle.BattleType = BattleType.ChampionshipFreeClient;
        battle.FreeBattleRoomId = roomId;
        battle.ChampionshipId = model.ChampionshipId;
        VlDataManager.SetData(FreeBattleMatchingModalController.Key.Init, new FreeBattleMatchingModalController.Parameter());
        var waiting = new FreeBattleMatchingModalController();
        VlSceneManager.OpenModal(waiting, null);
        var match = MatchComponent.Create(new APiConnectComponent(isRetry: false), answer =>
        {
            _isBgmChangeSkip = true;
            // Stored before the move, so the matching scene can find the node to join.
            battle.FreeBattleNodeId = answer.nodeId;
            SceneFactory.MoveScene(SceneKey.Matching);
        }, () => VlSceneManager.CloseController(waiting, true));
        match.Match(MatchComponent.MatchType.Default);
        VlSceneManager.CloseController(window, true);
    }
}
