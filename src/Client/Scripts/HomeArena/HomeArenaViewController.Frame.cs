using VlPkg.DataManager;

namespace Velloran.Quorin;

// The frame the home view builds around itself: the footer tab bar, and the refreshes other components call.
public sealed partial class HomeArenaViewController
{
    private HomeFooterComponentController? footer;
    private HeaderRightComponentController? _headerRightComponentController;

    /// <summary>The footer tab bar on the home tab, drawn in its own order, dead while the tutorial runs.</summary>
    public HomeFooterComponentController? Footer => footer;

    public HeaderRightComponentController? HeaderRight => _headerRightComponentController;

    private void CreateFrame()
    {
        if (PrefabObj is not { } root) return;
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
    }

    /// <summary>Refreshes the headers and the footer's badges.</summary>
    public void UpdateView()
    {
        _headerRightComponentController?.UpdateView();
        footer?.UpdateBadge();
    }
}
