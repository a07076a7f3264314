using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The guild answer, applied once for every guild request of the batch, in batch order, by that request's flags.</summary>
public sealed class GuildResponseHandler : ResponseHandler<GuildResponse>
{
    protected override void Apply(GuildResponse response, ApiRequest request)
    {
        var guild = UserDataManager.Ins.Guild;
        foreach (var asked in (request.ReqList ?? []).OfType<GuildRequest>()) guild.UpdateData((GuildRequest.RequestFlg)asked.RequestBf, response);
    }
}
