/*
 * Carries one banner's ids, priority, link fields and opening and closing times as eleven values
 * addressed by key number. Url can be null, while the two times cannot: left unset, they are
 * DateTime.MinValue rather than absent.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One home banner.</summary>
[MessagePackObject]
public sealed class ProtoGetHomeBanner
{
    [Key(0)] public int HomeBannerId { get; set; }
    [Key(1)] public int PlatformId { get; set; }
    [Key(2)] public int ImageId { get; set; }
    [Key(3)] public int Priority { get; set; }
    [Key(4)] public int ShopId { get; set; }
    [Key(5)] public int LinkType { get; set; }
    [Key(6)] public int SceneKey { get; set; }
    [Key(7)] public string? Url { get; set; }
    [Key(8)] public DateTime OpenTime { get; set; }
    [Key(9)] public DateTime CloseTime { get; set; }
    [Key(10)] public int BannerType { get; set; }
}
