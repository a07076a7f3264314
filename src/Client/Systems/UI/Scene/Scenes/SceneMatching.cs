using Velloran.Quorin.Api.BattleStreaming;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The one-versus-one matching scene: plays the waiting music, tells the battle manager the scene has
/// been entered, and runs its screen's room acquisition and login at the move's midpoint.
/// </summary>
public class SceneMatching : AbstractMainViewScene
{
    public const string WaitingBgmName = "bgm_004";

    private MatchingViewController? matchingViewController;

    protected override TransitionApiRequest? MidpointRequest =>
        MainPrefabList.Count > 0 && MainPrefabList[0] is MatchingViewController view ? new TransitionApiRequest { func = view.MatchAndLoginApi } : null;

    public override void Initialize()
    {
        base.Initialize();
        if (SoundManager.Ins != null) SoundManager.Ins.PlayBgm(WaitingBgmName);
        BattleLogicManager.Ins?.OnMatchingSceneEntry();
    }

    public override void OnTransitionStart()
    {
        if (BattleLogicManager.Ins is { } manager) manager.ReMatchCount = 0;
        base.OnTransitionStart();
    }

    /// <summary>The screen says when its panels are in; with no screen there is nothing to uncover.</summary>
    public override bool CanFinishTransition() => MainPrefabList.Count > 0 && MainPrefabList[0] is IViewPrefabController view && view.CanFinishTransition();

    protected override List<IVlPrefabController> CreateMainPrefabList()
    {
        VlDataManager.SetData(MatchingViewController.Key.Init, new MatchingViewController.Parameter());
        matchingViewController = new MatchingViewController();
        return [matchingViewController];
    }
}
