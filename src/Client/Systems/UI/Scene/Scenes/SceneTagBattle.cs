using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The tag battle mode scene: the home music, and at the move's midpoint the home data and the end
/// of the first chest's opening, whose rewards go to the view. A failed chest request still opens the screen.
/// </summary>
public sealed class SceneTagBattle : AbstractMainViewScene
{
    private readonly APiConnectComponent _apiConnect = new(false);
    private TagBattleViewController? _tagBattleViewController;
    private bool _isApiRequestFinish;
    private bool isHomeList;

    public bool IsApiRequestFinish => _isApiRequestFinish;

    protected override TransitionApiRequest? MidpointRequest => new() { func = CallApiRequest };

    public override void Initialize()
    {
        base.Initialize();
        if (BattleLogicManager.Ins is { } battle) battle.ChampionshipId = 0;
        if (SoundManager.Ins is { } sound) sound.PlayBgm(SceneHomeArena.HomeBgm, 1f, false, true);
    }

    public override void OnFinal()
    {
        base.OnFinal();
        _tagBattleViewController = null;
    }

    protected override List<IVlPrefabController> CreateMainPrefabList()
    {
        VlDataManager.SetData(TagBattleViewController.Key.Init, new TagBattleViewController.Parameter());
        _tagBattleViewController = new TagBattleViewController();
        return [_tagBattleViewController];
    }

    /// <summary>The home data, then the end of the opening of the chest a battle won; false only when the home data fails.</summary>
    public async Task<bool> CallApiRequest()
    {
        isHomeList = await SendAsync(HomeRequestGroup.Request, new HomeRequestGroup.Parameter());
        if (!isHomeList) return false;
        if (await HomeArenaViewController.OpenWonChestAsync(SendAsync) is { } opened) _tagBattleViewController?.SetTreasureParameter(opened);
        _isApiRequestFinish = true;
        return true;
    }

    private Task<bool> SendAsync(IVlApiRequestGroup request, object param)
    {
        var done = new TaskCompletionSource<bool>();
        _apiConnect.AccessApi(request, param, _ => done.TrySetResult(true), _ => done.TrySetResult(false));
        return done.Task;
    }
}
