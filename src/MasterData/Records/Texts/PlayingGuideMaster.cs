using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One link banner of the official guide and social media page.</summary>
[MessagePackFormatter(typeof(PlayingGuideMasterFormatter))]
public sealed class PlayingGuideMaster : IPlayingGuideMaster
{
    public PlayingGuideMaster(
        int playingGuideId,
        int imageId,
        string? lang,
        int bannerType,
        string? url1,
        string? url2,
        string? name,
        string? text)
    {
        PlayingGuideId = playingGuideId;
        ImageId = imageId;
        Lang = lang;
        BannerType = bannerType;
        Url1 = url1;
        Url2 = url2;
        Name = name;
        Text = text;
    }

    /// <summary>Also the display order; 1, 2 and 3 are the X, Wiki and Youtube guides.</summary>
    public int PlayingGuideId { get; }

    public int ImageId { get; }

    public string? Lang { get; }

    public int BannerType { get; }

    /// <summary>A web address held as data; the application opens only http and https addresses.</summary>
    public string? Url1 { get; }

    public string? Url2 { get; }

    public string? Name { get; }

    /// <summary>Caption shown verbatim, not a message key.</summary>
    public string? Text { get; }
}
