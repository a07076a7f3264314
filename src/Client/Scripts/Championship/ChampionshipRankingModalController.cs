using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// Fetches one championship's ranking when it opens and shows the player's own row above the top rows
/// in the server's order. The ranking stays in the manager; the opener takes it over when this closes.
/// </summary>
public sealed class ChampionshipRankingModalController : ModalPrefabController<ChampionshipRankingModal>
{
    private APiConnectComponent? _apiConnect = new(isRetry: true);
    private Parameter _param = new();
    private ChampionshipModel? _championshipModel;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public ChampionshipModel? ChampionshipModel { get; init; }
    }

    public override string Name => ChampionshipRankingModal.TemplateName;

    /// <summary>The rows shown, the player's own first.</summary>
    public List<ChampionshipRankingItemController> Rows { get; } = [];

    /// <summary>Opens the ranking of <paramref name="model"/>; when it closes, the championship of that id takes the fetched ranking and <paramref name="onClosed"/> runs.</summary>
    public static void Open(ChampionshipModel model, Action? onClosed)
    {
        ArgumentNullException.ThrowIfNull(model);
        VlDataManager.SetData(Key.Init, new Parameter { ChampionshipModel = model });
        VlSceneManager.OpenModal(new ChampionshipRankingModalController(), _ =>
        {
            var manager = ChampionshipManager.Ins;
            manager.GetData(model.ChampionshipId)?.UpdateRankingData(manager.Ranking);
            onClosed?.Invoke();
        });
    }

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        ClearView();
        GetRankingAccess();
    }

    /// <summary>The parameter is read and left in the registry.</summary>
    private void LoadData()
    {
        _param = VlDataManager.GetData(Key.Init, _param);
        _championshipModel = _param.ChampionshipModel;
    }

    private void RegisterButtons() => MessageDialog.OnClick(PrefabScript?.CloseButton, Close);

    private void ClearView()
    {
        if (PrefabScript is not { } view) return;
        view.TitleText?.SetText("");
        view.SelfContentParent?.RemoveChildren();
        view.TopsContentParent?.RemoveChildren();
    }

    /// <summary>Asks for the ranking; the answer draws the rows, a failure is the error policy's.</summary>
    private void GetRankingAccess()
    {
        if (_championshipModel is not { } model) return;
        _apiConnect?.AccessApi(ChampionshipRequestGroup.Request, ChampionshipRequestGroup.CreateRankingParam(model.ChampionshipId), _ => UpdateView(), null);
    }

    protected override void OnDestroy() => _apiConnect = null;

    private void UpdateView()
    {
        if (PrefabScript is not { } view || _championshipModel is not { } model) return;
        view.TitleText?.SetText(vlText.GetTextByKeyFormat("CHAMPIONSHIP_RANKING_LIST_TITLE", model.TitleText) ?? "");
        var limit = model.SettingMaster?.RankLowerLimit ?? 0;
        var ranking = ChampionshipManager.Ins.Ranking;
        AddRow(view.SelfContentParent, limit, ranking.MyRanking);
        foreach (var row in ranking.TopRankingList) AddRow(view.TopsContentParent, limit, row);
    }

    private void AddRow(global::Quorin.Engine.Transform? parent, int limit, ChampionshipRankingDetailModel? row)
    {
        if (parent is null) return;
        VlDataManager.SetData(ChampionshipRankingItemController.Key.Init, new ChampionshipRankingItemController.Parameter { RankLowerLimit = limit, ChampionshipRankingDetailModel = row });
        var item = new ChampionshipRankingItemController();
        CreateChild(parent, item);
        Rows.Add(item);
    }
}
