using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One home screen banner.</summary>
[MessagePackFormatter(typeof(HomeBannerMasterFormatter))]
public sealed class HomeBannerMaster : IHomeBannerMaster
{
    public HomeBannerMaster(
        int homeBannerId,
        int platformId,
        int imageId,
        int priority,
        int shopId,
        int linkType,
        int sceneKey,
        string? url,
        DateTime openTime,
        DateTime closeTime)
    {
        HomeBannerId = homeBannerId;
        PlatformId = platformId;
        ImageId = imageId;
        Priority = priority;
        ShopId = shopId;
        LinkType = linkType;
        SceneKey = sceneKey;
        Url = url;
        OpenTime = openTime;
        CloseTime = closeTime;
    }

    public int HomeBannerId { get; }

    public int PlatformId { get; }

    public int ImageId { get; }

    public int Priority { get; }

    public int ShopId { get; }

    /// <summary>1 moves to SceneKey with the shop tab ShopId; any other value opens Url.</summary>
    public int LinkType { get; }

    public int SceneKey { get; }

    /// <summary>A web address held as data; the application opens only http and https addresses.</summary>
    public string? Url { get; }

    public DateTime OpenTime { get; }

    public DateTime CloseTime { get; }
}
