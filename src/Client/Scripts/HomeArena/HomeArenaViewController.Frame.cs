using Quorin.Engine;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

// The frame the home view builds around itself: the footer tab bar, and the refreshes and children other components ask for.
public sealed partial class HomeArenaViewController
{
    private HomeFooterComponentController? footer;
    private HeaderRightComponentController? _headerRightComponentController;
    private HeaderLeftComponentController? _headerLeftComponentController;

    /// <summary>The footer tab bar on the home tab, drawn in its own order, dead while the tutorial runs.</summary>
    public HomeFooterComponentController? Footer => footer;

    public HeaderRightComponentController? HeaderRight => _headerRightComponentController;

    public HeaderLeftComponentController? HeaderLeft => _headerLeftComponentController;

    /// <summary>The banner carousel below the headers; built outside the tutorial only.</summary>
    public HomeBannerListView? HomeBannerList { get; private set; }

    /// <summary>Where the carousel's upper edge lies below the top of the design.</summary>
    public const float BannerListTop = 300f;

    private void CreateFrame()
    {
        if (PrefabObj is not { } root) return;
        VlDataManager.SetData(HeaderLeftComponentController.Key.Init, new HeaderLeftComponentController.Parameter { ParentController = this, UpdateCallback = UpdateView });
        _headerLeftComponentController = new HeaderLeftComponentController();
        CreateChild(root.Transform, _headerLeftComponentController);
        VlDataManager.SetData(HeaderRightComponentController.Key.Init, new HeaderRightComponentController.Parameter { ParentController = this });
        _headerRightComponentController = new HeaderRightComponentController();
        CreateChild(root.Transform, _headerRightComponentController);
        VlDataManager.SetData(HomeFooterComponentController.Key.Init, new HomeFooterComponentController.Parameter
        {
            TabType = HomeFooterComponentController.TabType.Home,
            IsUseRenderOrder = true,
            turorial = _tutorial,
        });
        footer = new HomeFooterComponentController();
        CreateChild(root.Transform, footer);
        var banners = Resources.Load<Template>(HomeBannerListView.TemplateName)!.Instantiate(root.Transform);
        banners.RectTransform!.AnchoredPosition = new System.Numerics.Vector2(banners.RectTransform.AnchoredPosition.X, -BannerListTop - HomeBannerListView.Height / 2f);
        HomeBannerList = banners.GetComponent<HomeBannerListView>();
        // The tutorial leaves the carousel out, its arrows too.
        if (_tutorial) banners.SetActive(false);
        else HomeBannerList?.Initialize();
    }

    /// <summary>Creates <paramref name="controller"/> as a child of this view under <paramref name="parent"/>.</summary>
    public void CreateChildByOther(Transform parent, IVlPrefabController controller) => CreateChild(parent, controller);

    /// <summary>Refreshes the headers, the footer's badges and the chest row.</summary>
    public void UpdateView()
    {
        UpdateTreasureButtons();
        _headerRightComponentController?.UpdateView();
        _headerLeftComponentController?.UpdateView();
        footer?.UpdateBadge();
    }

    /// <summary>Refreshes what the left header shows of the missions.</summary>
    public void UpdateMission() => _headerLeftComponentController?.UpdateMission();
}
