/*
 * Shows a pack's prizes sorted into stacked panels. Open stores the prizes under Key.Init and
 * opens the modal; Initialize reads them back, lets ShopItemListPanels group them, creates a panel
 * for each group that is not empty, and stacks these once all exist.
 */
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
        if (_param?.PrizeData is not { } prizes || view.ItemListPanelRoot is not { } root) return;
        m_panelControllerList.Clear();
        // The order must match ShopItemListPanels.TitleKeys and its kind numbers: a charm has kind
        // 2, so it lands in the third list and under the third title.
        List<ShopPrizeModel>[] groups = [m_quorinPrizeDataList, m_weaponPrizeDataList, m_charmPrizeDataList, m_skillCardPrizeDataList, m_itemPrizeDataList];
        ShopItemListPanels.Group(prizes, groups);
        // CreateChild is passed in so that the panels become this modal's children; each gets a
        // copy of its group's list.
        m_panelControllerList.AddRange(ShopItemListPanels.Create(groups, root, CreateChild));
        // Needs the finished panels, as each one's offset is the sum of the heights before it.
        ShopItemListPanels.Align(m_panelControllerList, root);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
