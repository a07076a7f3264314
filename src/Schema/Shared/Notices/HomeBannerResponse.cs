using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The home banners, carried in the home answer.</summary>
[MessagePackObject]
public sealed class HomeBannerResponse
{
    [Key(0)] public ProtoGetHomeBanner?[]? HomeBannerList { get; set; }
}
