/*
 * Fills one class block of the skill shop with a cell for each chest it is given. Initialize only
 * reads the parameter from the data registry; drawing waits for ShowView, which calls UpdateView.
 * Taps are not handled here: the click callback from the parameter is handed on to every cell.
 */
using Quorin.Engine;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>One unit class's block of the skill shop: its emblem and title, then its chests by priority.</summary>
public sealed class ShopSkillClassComponentController : ComponentPrefabController<ShopSkillClassComponent>
{
    private readonly List<SkillShopItemComponentController> _prefabList = [];
    private Parameter? _param;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public List<ShopExchangeDisplayModel> ShopExchangeDisplayListModel { get; init; } = [];

        public Action<Transform, ShopExchangeDisplayModel>? ClickCallback { get; init; }

        public BattleLogicDefine.UnitClass UnitClass { get; init; }
    }

    public override string Name => ShopSkillClassComponent.TemplateName;

    public Parameter? Param => _param;

    public IReadOnlyList<SkillShopItemComponentController> Cells => _prefabList;

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override void ShowView() => UpdateView();

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    /// <summary>
    /// Swaps the parameter without redrawing, so UpdateView must be called afterwards for the new
    /// entries to appear.
    /// </summary>
    public void LoadData(Parameter param) => _param = param;

    public void UpdateView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        // The former cells go first, which lets the method run repeatedly without doubling the
        // chests.
        foreach (var cell in _prefabList) DestroyChild(cell);
        _prefabList.Clear();
        view.ClassIcon?.SetClassIcon(param.UnitClass, false, false, true);
        view.TitleText?.SetTextByKeyFormat("SHOP_SKILL_CLASS_TITLE", param.UnitClass.ToKanaMessageString());
        foreach (var entry in ShopListModels.ByPriority(param.ShopExchangeDisplayListModel))
        {
            // All cells read the same registry key, so each parameter is stored directly before
            // its cell is created. An empty entry list leaves the emblem and title over no cells.
            VlDataManager.SetData(SkillShopItemComponentController.Key.Init, new SkillShopItemComponentController.Parameter { ExchangeDisplayModel = entry, ClickCallback = param.ClickCallback, ImageId = entry.ImageId });
            var cell = new SkillShopItemComponentController();
            CreateChild(view.ShopItemRoot, cell);
            _prefabList.Add(cell);
        }
    }
}
