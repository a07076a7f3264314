using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The arena season answer: the current and previous season, the previous one's joining, the season's times and banner.</summary>
public sealed class SeasonModel
{
    private readonly SeasonResponse _seasonResponse;

    /// <summary>A season of an empty answer: no current or previous season, times at their minimum.</summary>
    public SeasonModel()
        : this(new SeasonResponse())
    {
    }

    public SeasonModel(SeasonResponse seasonResponse)
    {
        ArgumentNullException.ThrowIfNull(seasonResponse);
        _seasonResponse = seasonResponse;
    }

    public int ImageId => _seasonResponse.ImageId;

    public bool PreviousJoin => _seasonResponse.PreviousJoin;

    public ProtoSeasonInfo? SeasonPrevious => _seasonResponse.SeasonPrevious;

    public ProtoSeasonInfo? SeasonNow => _seasonResponse.SeasonNow;

    public DateTime OpenTime => _seasonResponse.OpenTime;

    public DateTime EndTime => _seasonResponse.EndTime;

    /// <summary>Loads the season banner; the callback gets the picture only when it arrived.</summary>
    public void LoadBannerImage(AssetLoader loader, Action<Sprite>? successCallBack) => ModelIcon.Load(loader, ResourceLoadUtil.Address.SeasonBanner(ImageId), successCallBack);
}
