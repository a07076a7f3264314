/*
 * Opens the trophy modal and fills it with a total and one row per class. Open stores the counts
 * under Key.Init before it opens the modal, because Initialize reads them from there. Initialize
 * then creates the picture loader, wires the buttons and builds the rows, which share that loader
 * until OnDestroy disposes it.
 */
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.UI;

/// <summary>The unit-class trophies: the total over all classes and every class's count with its rank, as held when it opened.</summary>
public sealed class UnitClassTrophyViewController : ModalPrefabController<UnitClassTrophyView>
{
    private Parameter? _param;
    /// <summary>
    /// Created for this view's scene object and lent to the rows; only this controller disposes it.
    /// </summary>
    private AssetLoader? _loader;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public List<ProtoUnitClassTrophyData> TrophyList { get; init; } = [];
    }

    public override string Name => UnitClassTrophyView.TemplateName;

    public List<UnitClassTrophyClassComponentController> Rows { get; } = [];

    /// <summary>Opens the view over the player's counts: every class but none and the test class, in class order.</summary>
    public static void Open()
    {
        // Copies class and count into new entries, so the rows do not follow later changes to the
        // player's data.
        var list = ArenaManager.Ins.TrophyArena.AllUnitClassArenaDataList.Select(c => new ProtoUnitClassTrophyData { UnitClass = (int)c.UnitClass, TrophyNum = c.TrophyNum }).ToList();
        VlDataManager.SetData(Key.Init, new Parameter { TrophyList = list });
        VlSceneManager.OpenModal(new UnitClassTrophyViewController(), null);
    }

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        UpdateView();
    }

    private void LoadData()
    {
        if (PrefabScript is { } view) _loader = new AssetLoader(view.SceneObject);
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view._btnClose, Close);
        UIUtil.AddClickListenerForvlButton(view._btnInfo, WebViewUtil.ShowUnitClassTrophyInfoWebView);
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
        _loader = null;
    }

    private void UpdateView()
    {
        if (_param is null || PrefabScript is not { } view) return;
        // The class None asks for the total over all classes.
        view._unitClassTrophy?.UpdateTrophy(BattleLogicDefine.UnitClass.None);
        if (view._scrollView?.Content is not { } content) return;
        // Old rows are cleared from both the content and Rows, so the two stay in step and a
        // repeated update adds no duplicates.
        content.RemoveChildren();
        Rows.Clear();
        foreach (var entry in _param.TrophyList)
        {
            // Must be set anew before each row is created, since the row takes its entry out of
            // this shared key when it initialises.
            VlDataManager.SetData(UnitClassTrophyClassComponentController.Key.Init, new UnitClassTrophyClassComponentController.Parameter { AssetLoader = _loader, UnitClassTrophyData = entry });
            var row = new UnitClassTrophyClassComponentController();
            CreateChild(content, row);
            Rows.Add(row);
        }
    }
}
