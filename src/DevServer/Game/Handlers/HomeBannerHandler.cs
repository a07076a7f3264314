using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The home banners: the banner rows live now, and the friend-invite campaign's banner while an
/// invite campaign runs.
/// </summary>
internal sealed class HomeBannerHandler : RequestHandler<HomeBannerRequest, HomeBannerResponse>
{
    /// <summary>The invite campaign's banner type and the image ids of its banners (this plus the campaign id).</summary>
    public const int InviteBannerType = 1;
    public const int InviteImageBase = 900;

    public override HomeBannerResponse Answer(HomeBannerRequest request, GameCall call)
    {
        var now = call.Now.UtcDateTime;
        var banners = call.Master.HomeBannerMasterTable.All
            .Where(b => b.OpenTime <= now && now < b.CloseTime)
            .Select(b => new ProtoGetHomeBanner
            {
                HomeBannerId = b.HomeBannerId,
                PlatformId = b.PlatformId,
                ImageId = b.ImageId,
                Priority = b.Priority,
                ShopId = b.ShopId,
                LinkType = b.LinkType,
                SceneKey = b.SceneKey,
                Url = b.Url,
                OpenTime = b.OpenTime,
                CloseTime = b.CloseTime,
            });
        var invites = call.Master.InviteMasterTable.All
            .Where(i => i.OpenDateTime <= now && now < i.CloseDateTime)
            .Select(i => new ProtoGetHomeBanner
            {
                ImageId = InviteImageBase + i.InviteId,
                Priority = 0,
                BannerType = InviteBannerType,
                OpenTime = i.OpenDateTime,
                CloseTime = i.CloseDateTime,
            });
        return new HomeBannerResponse { HomeBannerList = [.. banners, .. invites] };
    }
}
