namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "home_banner_m"; it leaves out Priority, ShopId, SceneKey and OpenTime.</summary>
public interface IHomeBannerMaster
{
    int HomeBannerId { get; }
    int PlatformId { get; }
    int ImageId { get; }
    int LinkType { get; }
    string? Url { get; }
    DateTime CloseTime { get; }
}
