/*
 * Keeps the newest banner answer; a null update is ignored, so Response never returns to null once
 * set.
 */
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The last home banner answer.</summary>
public sealed class HomeBannerModel
{
    public HomeBannerResponse? Response { get; private set; }

    public void UpdateData(HomeBannerResponse? response)
    {
        if (response is not null) Response = response;
    }
}
