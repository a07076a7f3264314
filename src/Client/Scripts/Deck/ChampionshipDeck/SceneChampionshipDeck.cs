using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The championship team editor, entered without a midpoint request; its parameter names the
/// championship edited (below 1: teams edited outside a championship). The home music plays; leaving
/// other than by the return button plays it again, or the open arena computer collaboration's music.
/// </summary>
public class SceneChampionshipDeck : AbstractMainViewScene
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public int ChampionshipId { get; init; }
    }

    private int _championshipId;
    private ChampionshipDeckViewController? _view;

    public override void Initialize()
    {
        base.Initialize();
        SoundManager.Ins?.PlayBgm(SceneHomeArena.HomeBgm, 1f, false, true);
        _championshipId = VlDataManager.GetData<Parameter?>(Key.Init, null)?.ChampionshipId ?? _championshipId;
        VlDataManager.RemoveData(Key.Init);
    }

    public override void OnFinal()
    {
        if (!(_view?.IsBgmChangeSkip ?? false) && SoundManager.Ins is { } sound)
        {
            var collabo = ArenaManager.Ins.ArenaCpuCollabo;
            sound.PlayBgm(collabo.IsOpen && !string.IsNullOrEmpty(collabo.BgmName) ? collabo.BgmName : SceneHomeArena.HomeBgm, 1f, false, true);
        }
        base.OnFinal();
        _view = null;
    }

    /// <summary>Made at the move's start, before the scene's initialisation takes the parameter away.</summary>
    protected override List<IVlPrefabController> CreateMainPrefabList()
    {
        _championshipId = VlDataManager.GetData<Parameter?>(Key.Init, null)?.ChampionshipId ?? _championshipId;
        VlDataManager.SetData(ChampionshipDeckViewController.Key.Init, new ChampionshipDeckViewController.Parameter { ChampionshipId = _championshipId });
        _view = new ChampionshipDeckViewController();
        return [_view];
    }
}
