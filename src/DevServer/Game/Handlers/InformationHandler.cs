using Quorin.DevServer.Content;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.InformationRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The notices with what the player read of them, the unread ids that pop up on their own, and the read
/// reports: an id that is not one of the server's notices refuses the whole report.
/// </summary>
internal sealed class InformationHandler : RequestHandler<InformationRequest, InformationResponse>
{
    public override InformationResponse Answer(InformationRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)(RequestFlg.InformationList | RequestFlg.UpdateRead | RequestFlg.GetForcePopupInfo));
        if ((request.RequestBf & (int)RequestFlg.UpdateRead) != 0)
        {
            var ids = request.ReadList ?? [];
            if (ids.FirstOrDefault(id => !SampleNotices.Contains(id), -1) is var unknown and not -1)
            {
                throw GameApiException.Invalid($"There is no notice {unknown} to mark as read.");
            }
            foreach (var id in ids) call.Campaigns.MarkNoticeRead(id);
        }
        ProtoInformationData?[]? list = null;
        if ((request.RequestBf & (int)RequestFlg.InformationList) != 0)
        {
            var read = call.Campaigns.ReadNotices();
            list = [.. SampleNotices.All.Select(n => SampleNotices.Record(n, read.Contains(n.Id)))];
        }
        return new InformationResponse
        {
            InformationList = list,
            ForcePopupInformationIds = (request.RequestBf & (int)RequestFlg.GetForcePopupInfo) != 0 ? ForcePopUps(call) : null,
        };
    }

    /// <summary>The forced notices the player has not read yet, while the server has arrival pop-ups on.</summary>
    private static int[] ForcePopUps(GameCall call)
    {
        if (!call.Server.Options.ArrivalPopUps) return [];
        var read = call.Campaigns.ReadNotices();
        return [.. SampleNotices.ForcePopUpIds.Where(id => !read.Contains(id))];
    }
}
