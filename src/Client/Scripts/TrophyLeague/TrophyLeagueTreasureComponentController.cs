using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>A reward row of the trophy league: it holds its reward and draws nothing of it.</summary>
public sealed class TrophyLeagueTreasureComponentController : ComponentPrefabController<TrophyLeagueTreasureComponent>
{
    private TrophyLeagueModalController.ListParameter? _param;

    public enum Key
    {
        Init = 0,
    }

    public override string Name => TrophyLeagueTreasureComponent.TemplateName;

    public TrophyLeagueModalController.ListParameter? Param => _param;

    protected override void Initialize() => _param = VlDataManager.GetData<TrophyLeagueModalController.ListParameter?>(Key.Init, null);

    protected override void ShowView()
    {
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
