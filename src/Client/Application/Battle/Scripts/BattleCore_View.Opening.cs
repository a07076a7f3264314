using System.Collections;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

// From the driver's set-up to the first turn: the preload, the battle start request and the battle start
// with its background, the tutorial's intro gate and the opening cutscene.
public sealed partial class BattleCore_View
{
    public const string BattleStartTimeline = "BattleStartTimeline";
    public const string ShowUIMessage = "ShowUI";
    public const string QuorinAppearMessage = "QuorinAppear";
    public const string SummonSpawnTimeline = "SpawnTimeline";
    public const string FightingRoadBgm = "bgm_037";
    public const string DefaultBgm = "bgm_003";

    /// <summary>How long the preload waits for the timeline registry before it gives the battle up.</summary>
    public const float RegistryWaitSeconds = 30f;

    private const float CutsceneFadeSeconds = 1f;

    /// <summary>The timeline registry of this scene; one that went with an earlier scene counts as none.</summary>
    internal static EventTimelineController? Registry => EventTimelineController.Instance is { } registry && registry != null ? registry : null;

    /// <summary>The background a battle type shows by default, from the server's settings; false (and 0) for a type that has none.</summary>
    public static bool GetDefaultBackGroundID(BattleType battleType, out int backGroundId)
    {
        backGroundId = battleType switch
        {
            BattleType.Tutorial => SystemSettings.TutorialBackGroundId,
            BattleType.Demo or BattleType.QuestBattle or BattleType.Arena_2v2 or BattleType.Demo_2v2 => SystemSettings.DemoBackGroundId,
            BattleType.FreeHost or BattleType.FreeClient or BattleType.FreeHost_2v2 or BattleType.FreeClient1_2v2 or BattleType.FreeClient2_2v2
                or BattleType.FreeClient3_2v2 => SystemSettings.FreeBackGroundId,
            BattleType.LimitedFreeHost or BattleType.LimitedFreeClient or BattleType.LimitedFreeHost_2v2 or BattleType.LimitedFreeClient1_2v2
                or BattleType.LimitedFreeClient2_2v2 or BattleType.LimitedFreeClient3_2v2 => SystemSettings.LimitedFreeBackGroundId,
            BattleType.FightingRoad => SystemSettings.FightingRoadBackGroundId,
            _ => 0,
        };
        return backGroundId != 0;
    }

    /// <summary>Runs the preload over the room's teams, then sends the battle start request and raises <see cref="OnBattleStarted"/>.</summary>
    private IEnumerator GameView()
    {
        var ready = false;
        yield return LoadAssets(Manager.BattleLogic?.Parameters?.Teams ?? [], () => ready = true);
        if (!ready) yield break;
        Manager.Request(new BattleStartRequest(), null);
        OnBattleStarted?.Invoke();
    }

    /// <summary>
    /// Waits for the timeline registry (a registry that is not ready in <see cref="RegistryWaitSeconds"/> gives
    /// the battle up), takes the local player's seat, makes the unit views, reads every card the battle can
    /// show of <paramref name="teamParams"/>, and waits until all of it has loaded; then <paramref name="onLoaded"/>.
    /// </summary>
    private IEnumerator LoadAssets(List<Velloran.Quorin.Logic.TeamParam> teamParams, Action onLoaded)
    {
        var waited = 0f;
        while (Registry is not { Initialized: true })
        {
            if (waited >= RegistryWaitSeconds)
            {
                Debug.LogError("The timeline registry was not ready: the battle is given up");
                Manager.Leave(null);
                ShowEndedBattleDialog();
                yield break;
            }
            waited += Time.UnscaledDeltaTime;
            yield return null;
        }
        var logic = Manager.BattleLogic;
        if (logic?.GetPlayerData(Manager.MyUserId) is { } me)
        {
            _myTeam = me.Team;
            _isSecondPlayerIn2v2 = me.IsSecondPlayerIn2v2;
        }
        var is2v2 = logic?.Is2v2Battle ?? false;
        CreateUnitViews(teamParams, is2v2);
        var preload = new CardPreload(Registry);
        preload.ReadTeams(logic?.Parameters, teamParams, is2v2);
        CardResources.CardIcons.Load(preload.CardIcons);
        CardResources.SealCardIcons.Load(preload.SealCardIcons);
        CardResources.LoadSkinnCategoryIcon();
        yield return CoroutineUtil.WaitWhile(() => _loader is { Loading: true });
        yield return CoroutineUtil.WaitWhile(() => CardResources.Loading);
        yield return CoroutineUtil.WaitWhile(static () => Registry is { IsLoadingAsset: true });
        yield return CoroutineUtil.WaitWhile(static () => SoundManager.Exists && SoundManager.Ins.IsSELoading);
        onLoaded();
    }

    /// <summary>The views of the starting units, team by team: characters shown once made, summons through their own road, reserve units recorded.</summary>
    private void CreateUnitViews(IEnumerable<Velloran.Quorin.Logic.TeamParam> teams, bool is2v2)
    {
        foreach (var team in teams)
        {
            foreach (var unit in team.Units)
            {
                if (unit.UnitType == eUnitType.Chara)
                {
                    CreateBattleUnit(unit, view =>
                    {
                        if (view != null) view.StartCoroutine(view.ShowSpine());
                    });
                }
                else
                {
                    StartCoroutine(SummonCoroutine(BattleUnitParameter.Make(unit.UnitMasterId, unit), unit, unit.SummonSourceSkillVariationId, null));
                }
            }
            if (!is2v2) continue;
            foreach (var reserve in team.Players.SelectMany(p => p.ReserveUnits)) CreateReserveUnit(reserve, null);
        }
    }

    private void OnBattleStartCallBack(BattleStartResponce res)
    {
        Step = BattleStep.BattleResult;
        if (res.IsComp) StartCoroutine(BattleStart());
    }

    /// <summary>The battle start: the background, the tutorial's intro gate, the opening cutscene, the dead removed.</summary>
    private IEnumerator BattleStart()
    {
        yield return WaitForPlayback();
        LoadBattleBackGround();
        yield return CoroutineUtil.WaitWhile(() => _loader is { Loading: true });
        if (Manager.BattleType == BattleType.Tutorial)
        {
            OnTutorialIntroCanNowBeStarted?.Invoke();
            GameManager.Instance?.Transition?.FadeIn(0f, null);
            yield return CoroutineUtil.WaitUntil(() => IsTutorialIntroCompleted);
            GameManager.Instance?.Transition?.FadeOut(0f, null);
        }
        if (StartupState.IsStartedNormally) yield return GameStartCutscene();
        // Without the cutscene the screen would stay covered.
        else GameManager.Instance?.Transition?.FadeIn(CutsceneFadeSeconds, null);
        UpdateUnitList();
        _isPacketProcessing = false;
        OnBattleStartCompleted?.Invoke();
    }

    /// <summary>The championship's, else the deck setting's, else the battle type's default, else an arena class's background.</summary>
    private void LoadBattleBackGround()
    {
        if (_loader is not { } loader) return;
        var manager = Manager;
        int? id = manager.IsChampionshipBattle && ChampionshipManager.Ins.Data?.ResourcesMaster is { } resources ? resources.BattleBg
            : manager.DeckSettingGroupBGId != 0 ? manager.DeckSettingGroupBGId
            : GetDefaultBackGroundID(manager.BattleType, out var typeDefault) ? typeDefault
            : null;
        if (id is { } backGroundId)
        {
            ResourceLoadUtil.LoadBackGround(loader, backGroundId, (loaded, sprite) =>
            {
                if (loaded) _backGround?.SetBackGround(sprite);
            });
            return;
        }
        var usesTutorialClass = manager.BattleType is BattleType.Tutorial or BattleType.Demo or BattleType.QuestBattle or BattleType.Replay or BattleType.Replay_2v2
            || manager.IsBattleTypeFree;
        var arenaClass = usesTutorialClass ? TrophyArenaModel.GetTutorialClass() : ArenaManager.Ins.TrophyArena.GetNowClass();
        arenaClass?.LoadBackGround(loader, sprite => _backGround?.SetBackGround(sprite));
    }

    /// <summary>
    /// The opening: the screen uncovered, the battle's music, and "BattleStartTimeline" played to its end; its
    /// "ShowUI" shows the HUD and its "QuorinAppear" lets every unit appear. Without that timeline both happen at once.
    /// </summary>
    private IEnumerator GameStartCutscene()
    {
        GameManager.Instance?.Transition?.FadeIn(CutsceneFadeSeconds, null);
        if (GameManager.Instance is { } game) game.IsFadeComplete = true;
        if (!SoundManager.Exists) yield break;
        SoundManager.Ins.PlayBgm(BattleBgm(), 1f, false, true);
        if (Registry?.LoadTimeline(BattleStartTimeline) is not { } timeline)
        {
            OnUIShow?.Invoke();
            LetUnitsAppear();
            yield break;
        }
        timeline.OnEventTriggered += message =>
        {
            if (message == ShowUIMessage) OnUIShow?.Invoke();
            else if (message == QuorinAppearMessage) LetUnitsAppear();
        };
        yield return timeline.PlayTimeline();
        timeline.Stop();
    }

    private string BattleBgm()
    {
        var manager = Manager;
        if (manager.IsChampionshipBattle && ChampionshipManager.Ins.Data?.ResourcesMaster is { } resources)
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, "bgm_{0:D3}", resources.BattleBgm);
        }
        if (manager.IsFightingRoad) return FightingRoadBgm;
        return string.IsNullOrEmpty(manager.DeckSettingGroupBGMName) ? DefaultBgm : manager.DeckSettingGroupBGMName;
    }

    /// <summary>Summons leave their reserve, show and pop up; characters play their appearance timelines.</summary>
    private void LetUnitsAppear()
    {
        foreach (var view in BattleUnits.Values.ToList())
        {
            if (view == null || view.UnitParameter is not { } parameter) continue;
            if (parameter.Master.UnitClass == UnitClass.None)
            {
                if (view.UnitParam is { } unit) LogicFacade?.SyncIsReservingSummon(unit, false);
                view.StartCoroutine(view.ShowSpine());
                view.View_PopupExecute(SummonSpawnTimeline);
                continue;
            }
            if (Registry?.LoadTimeline(parameter.Master.AppearanceTimelineName ?? "") is not { } appearance) continue;
            appearance.SetBindTransform(SkillBindTransformType.Actor, view.SpineController?.Transform);
            appearance.SetBindActorSpine(view.SpineController);
            StartCoroutine(appearance.PlayTimeline(appearance.Stop));
        }
    }
}
