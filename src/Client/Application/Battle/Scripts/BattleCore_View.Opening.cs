using System.Collections;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

// From the driver's set-up to the first turn: the preload, the battle start request and the battle start.
public sealed partial class BattleCore_View
{
    private const float CutsceneFadeSeconds = 1f;

    /// <summary>The timeline registry of this scene; one that went with an earlier scene counts as none.</summary>
    private static EventTimelineController? Registry => EventTimelineController.Instance is { } registry && registry != null ? registry : null;

    /// <summary>Runs the preload over the room's teams, then sends the battle start request and raises <see cref="OnBattleStarted"/>.</summary>
    private IEnumerator GameView()
    {
        yield return LoadAssets();
        Manager.Request(new BattleStartRequest(), null);
        OnBattleStarted?.Invoke();
    }

    /// <summary>Waits for the timeline registry, takes the local player's seat, and waits until every asset of the battle has loaded.</summary>
    private IEnumerator LoadAssets()
    {
        yield return CoroutineUtil.WaitUntil(static () => Registry is { Initialized: true });
        if (Manager.BattleLogic?.GetPlayerData(Manager.MyUserId) is { } me)
        {
            _myTeam = me.Team;
            _isSecondPlayerIn2v2 = me.IsSecondPlayerIn2v2;
        }
        CardResources.LoadSkinnCategoryIcon();
        yield return CoroutineUtil.WaitWhile(() => _loader is { Loading: true });
        yield return CoroutineUtil.WaitWhile(() => CardResources.Loading);
        yield return CoroutineUtil.WaitWhile(static () => Registry is { IsLoadingAsset: true });
        yield return CoroutineUtil.WaitWhile(static () => SoundManager.Exists && SoundManager.Ins.IsSELoading);
    }

    private void OnBattleStartCallBack(BattleStartResponce res)
    {
        Step = BattleStep.BattleResult;
        if (res.IsComp) StartCoroutine(BattleStart());
    }

    /// <summary>The battle start: the tutorial's intro gate, the screen uncovered, the dead removed.</summary>
    private IEnumerator BattleStart()
    {
        yield return WaitForPlayback();
        yield return CoroutineUtil.WaitWhile(() => _loader is { Loading: true });
        if (Manager.BattleType == BattleType.Tutorial)
        {
            OnTutorialIntroCanNowBeStarted?.Invoke();
            GameManager.Instance?.Transition?.FadeIn(0f, null);
            yield return CoroutineUtil.WaitUntil(() => IsTutorialIntroCompleted);
            GameManager.Instance?.Transition?.FadeOut(0f, null);
        }
        GameManager.Instance?.Transition?.FadeIn(CutsceneFadeSeconds, null);
        if (GameManager.Instance is { } game) game.IsFadeComplete = true;
        UpdateUnitList();
        _isPacketProcessing = false;
        OnBattleStartCompleted?.Invoke();
    }
}
