using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>A pack's contents: every prize grouped by kind (units, weapons, charms, skill cards, everything else), one stacked panel per group.</summary>
public sealed class ShopItemListModalController : UISystem.ModalPrefabController<ShopItemListModal>
{
    private readonly List<ShopPrizeModel> m_quorinPrizeDataList = [];
    private readonly List<ShopPrizeModel> m_weaponPrizeDataList = [];
    private readonly List<ShopPrizeModel> m_charmPrizeDataList = [];
    private readonly List<ShopPrizeModel> m_skillCardPrizeDataList = [];
    private readonly List<ShopPrizeModel> m_itemPrizeDataList = [];
    private readonly List<ShopItemListPanelController> m_panelControllerList = [];
    private Parameter? _param;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public ShopPrizeModel[] PrizeData { get; init; } = [];
    }

    public override string Name => ShopItemListModal.TemplateName;

    public IReadOnlyList<ShopItemListPanelController> Panels => m_panelControllerList;

    public static void Open(ShopPrizeModel[] prizes)
    {
        VlDataManager.SetData(Key.Init, new Parameter { PrizeData = prizes });
        VlSceneManager.OpenModal(new ShopItemListModalController(), null);
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UISystem.UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        if (_param?.PrizeData is not { } prizes) return;
        m_panelControllerList.Clear();
        foreach (var list in new[] { m_quorinPrizeDataList, m_weaponPrizeDataList, m_charmPrizeDataList, m_skillCardPrizeDataList, m_itemPrizeDataList }) list.Clear();
        foreach (var prize in prizes) GroupOf(prize).Add(prize);
        AddPanel(view, "COMMON_QUORIN", m_quorinPrizeDataList);
        AddPanel(view, "COMMON_WEAPON", m_weaponPrizeDataList);
        AddPanel(view, "COMMON_CHARM", m_charmPrizeDataList);
        AddPanel(view, "COMMON_SKILL_CARD", m_skillCardPrizeDataList);
        AddPanel(view, "COMMON_ITEM", m_itemPrizeDataList);
        var y = 0f;
        foreach (var panel in m_panelControllerList)
        {
            panel.SetPosY(y);
            y += panel.GetHeight();
        }
        if (view.ItemListPanelRoot is { } root) root.SizeDelta = new System.Numerics.Vector2(root.SizeDelta.X, y);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    private List<ShopPrizeModel> GroupOf(ShopPrizeModel prize) => (ShopPrizeModel.CategoryType)prize.PrizeCategoryId switch
    {
        ShopPrizeModel.CategoryType.Quorin => m_quorinPrizeDataList,
        ShopPrizeModel.CategoryType.Weapon => m_weaponPrizeDataList,
        ShopPrizeModel.CategoryType.Charm => m_charmPrizeDataList,
        ShopPrizeModel.CategoryType.SkillCard => m_skillCardPrizeDataList,
        _ => m_itemPrizeDataList,
    };

    private void AddPanel(ShopItemListModal view, string titleKey, List<ShopPrizeModel> prizes)
    {
        if (prizes.Count == 0 || view.ItemListPanelRoot is null) return;
        VlDataManager.SetData(ShopItemListPanelController.Key.Init, new ShopItemListPanelController.Parameter { TitleName = titleKey, PrizeDataList = [.. prizes] });
        var panel = new ShopItemListPanelController();
        CreateChild(view.ItemListPanelRoot, panel);
        m_panelControllerList.Add(panel);
    }
}
