using Velloran.Quorin;

namespace Quorin.UI;

/// <summary>The picture of a shop entry, or of an item offered in the shop.</summary>
public sealed class ShopIcon : LoadedIcon
{
    public void Load(ShopPurchaseDisplayModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        Load(model.ImageId);
    }

    public void Load(ShopExchangeDisplayModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        Load(model.ImageId);
    }

    public void Load(int imageId) => LoadCycle(ResourceLoadUtil.Address.Shop(imageId));

    public void LoadItemIcon(int imageId) => LoadCycle(ResourceLoadUtil.Address.Item(imageId));
}
