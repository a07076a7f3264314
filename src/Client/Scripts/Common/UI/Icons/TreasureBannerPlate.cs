using Velloran.Quorin;
namespace Quorin.UI;

/// <summary>The banner or the name plate of a treasure.</summary>
public sealed class TreasureBannerPlate : LoadedIcon
{
    public void LoadBanner(int imageId) => LoadCycle(ResourceLoadUtil.Address.TreasureBanner(imageId));

    public void LoadPlate(int imageId) => LoadCycle(ResourceLoadUtil.Address.TreasurePlate(imageId));
}
