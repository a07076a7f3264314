using Velloran.Quorin.Api.Main.Shared;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The player's recent battles as the server reports them, one recycled row per battle, each with
/// its report button; an empty history shows its empty state and the OK button.
/// </summary>
public sealed class BattleHistoryModalController : ModalPrefabController<BattleHistoryModal>
{
    /// <summary>At most this many rows exist; the list recycles them.</summary>
    public const int RowPoolSize = 30;

    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public struct Parameter
    {
        public ProtoUserBattleHistoryData?[]? UserBattleHistoryList { get; set; }
    }

    private readonly List<BattleHistoryPanelController> _rows = [];
    private Parameter _param;
    private VlScrollViewSetting? _scrollViewSetting;

    public override string Name => BattleHistoryModal.TemplateName;

    public IReadOnlyList<BattleHistoryPanelController> Rows => _rows;

    /// <summary>Asks the server for the player's history and opens it on success with the stored records; a failure opens nothing.</summary>
    public static void Open() =>
        _ = VlPkg.Api.VlApiManager.Access(Api.Main.BattleHistoryRequestGroup.Request, Api.Main.BattleHistoryRequestGroup.CreateGetListParameter(), _ =>
        {
            VlDataManager.SetData(Key.Init, new Parameter { UserBattleHistoryList = [.. UserDataManager.Ins.UserBattleHistoryList ?? []] });
            VlPkg.UISystem.VlSceneManager.OpenModal(new BattleHistoryModalController(), null);
        }, null);

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        if (PrefabScript is not { } view) return;
        var records = _param.UserBattleHistoryList;
        if (records is not { Length: > 0 })
        {
            view.EmptyRoot.SetActiveSafe(true);
            view.ActiveRoot.SetActiveSafe(false);
            view.OkButton?.SceneObject.SetActive(true);
            return;
        }
        view.OkButton?.SceneObject.SetActive(false);
        view.EmptyRoot.SetActiveSafe(false);
        view.ActiveRoot.SetActiveSafe(true);
        UpdateList([.. records.Select(record => new BattleHistoryPanelController.Parameter { UserBattleHistoryData = record })]);
    }

    private void LoadData()
    {
        _param = VlDataManager.GetData(Key.Init, _param);
        VlDataManager.RemoveData(Key.Init);
    }

    private void RegisterButtons()
    {
        UIUtil.AddClickListenerForvlButton(PrefabScript?.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.OkButton, Close);
    }

    /// <summary>Shows the rows on at most <see cref="RowPoolSize"/> recycled rows, each reading the list under <see cref="Key.ListData"/>; the list's setting is made on the first list and kept.</summary>
    public void UpdateList(BattleHistoryPanelController.Parameter[] rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        _rows.Clear();
        _scrollViewSetting = UIUtil.MakeReuseScroll(PrefabScript?.ScrollView, rows, Key.ListData, RowPoolSize, () =>
        {
            var row = new BattleHistoryPanelController();
            row.SetListEnum(Key.ListData);
            _rows.Add(row);
            return row;
        }, isParamUpdateOnly: false, _scrollViewSetting);
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.ListData);
    }
}
