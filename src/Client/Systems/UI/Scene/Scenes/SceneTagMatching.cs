using Velloran.Quorin.Api.BattleStreaming;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The 2-versus-2 matching scene: plays the waiting music, tells the battle manager the scene has
/// been entered, and asks its screen for the first room at the move's midpoint; the move ends once
/// the screen's first room connection has finished.
/// </summary>
public class SceneTagMatching : AbstractMainViewScene
{
    private TagMatchingViewController? _tagMatchingViewController;

    protected override TransitionApiRequest? MidpointRequest =>
        MainPrefabList.Count > 0 && MainPrefabList[0] is TagMatchingViewController view ? new TransitionApiRequest { func = view.InitializeAsync } : null;

    public override void Initialize()
    {
        base.Initialize();
        if (SoundManager.Ins != null) SoundManager.Ins.PlayBgm(SceneMatching.WaitingBgmName);
        BattleLogicManager.Ins?.OnMatchingSceneEntry();
    }

    public override void OnTransitionStart()
    {
        if (BattleLogicManager.Ins is { } manager) manager.ReMatchCount = 0;
        base.OnTransitionStart();
    }

    public override void OnFinal()
    {
        base.OnFinal();
        _tagMatchingViewController = null;
    }

    protected override List<IVlPrefabController> CreateMainPrefabList()
    {
        VlDataManager.SetData(TagMatchingViewController.Key.Init, new TagMatchingViewController.Parameter());
        _tagMatchingViewController = new TagMatchingViewController();
        return [_tagMatchingViewController];
    }
}
