using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// The modal in which the player picks a championship: the running ones first (ending soonest first),
/// then the coming ones (starting soonest first), then the ended ones still listed (ended last first).
/// A row enters the championship scene once its banner has loaded.
/// </summary>
public sealed class ChampionshipListModalController : ModalPrefabController<ChampionshipListModal>
{
    private Parameter _param = new();

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public List<ChampionshipModel>? DataList { get; set; }
    }

    public override string Name => ChampionshipListModal.TemplateName;

    /// <summary>The rows, in the order shown.</summary>
    public List<ChampionshipListItemController> Items { get; } = [];

    /// <summary>Opens the list of the manager's championships; <paramref name="onClosed"/> runs when it has closed.</summary>
    public static void Open(Action? onClosed)
    {
        VlDataManager.SetData(Key.Init, new Parameter { DataList = ChampionshipManager.Ins.DataList });
        VlSceneManager.OpenModal(new ChampionshipListModalController(), _ => onClosed?.Invoke());
    }

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        UpdateView();
    }

    /// <summary>The list is read and left in the registry.</summary>
    private void LoadData() => _param = VlDataManager.GetData(Key.Init, _param);

    private void RegisterButtons() => MessageDialog.OnClick(PrefabScript?.CloseButton, CloseButton);

    public void CloseButton() => Close();

    /// <summary>The listed order at the server clock's now; those past their close time and those without a master row are left out.</summary>
    public static List<ChampionshipModel> SortChampionshipDatas(List<ChampionshipModel> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var now = VlUtil.UtcNowDateTime;
        var listed = list.Where(c => c.Master is not null).ToList();
        var running = listed.Where(c => c.Master!.StartTime <= now && now <= c.Master.EndTime).OrderBy(c => c.Master!.EndTime);
        var coming = listed.Where(c => now < c.Master!.StartTime).OrderBy(c => c.Master!.StartTime);
        var ended = listed.Where(c => c.Master!.EndTime < now && now <= c.Master.CloseTime).OrderByDescending(c => c.Master!.EndTime);
        return [.. running, .. coming, .. ended];
    }

    private void UpdateView()
    {
        if (PrefabScript?.ContentParent is not { } parent) return;
        parent.RemoveChildren();
        Items.Clear();
        _param.DataList ??= ChampionshipManager.Ins.DataList;
        var missing = _param.DataList.Where(c => c.Master is null).Select(c => c.ChampionshipId).ToList();
        if (missing.Count > 0) Debug.LogError("championship_mにないチャンピオンシップを一覧から外しました: " + string.Join(",", missing));
        foreach (var model in SortChampionshipDatas(_param.DataList))
        {
            VlDataManager.SetData(ChampionshipListItemController.Key.Init, new ChampionshipListItemController.Parameter { ChampionshipModel = model });
            var item = new ChampionshipListItemController();
            CreateChild(parent, item);
            Items.Add(item);
        }
    }
}
