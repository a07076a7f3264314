using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The home banners inside the home answer; the banner model keeps its banners when none come.</summary>
public sealed class HomeBannerResponseHandler : ResponseHandler<HomeBannerResponse>
{
    protected override void Apply(HomeBannerResponse response, ApiRequest request) => UserDataManager.Ins.BannerModel.UpdateData(response);

    protected override void Missing(ApiRequest request) => UserDataManager.Ins.BannerModel.UpdateData(null);
}
