using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>Guilds: up to four records the caller builds, sent in one call in field order.</summary>
public sealed class GuildRequestGroup : GameApiRequestGroup<GuildRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new GuildRequestGroup();

    protected override void AddRequests(IVlApiWorker worker, Parameter param)
    {
        foreach (var request in new[] { param.Request, param.Request2, param.Request3, param.Request4 }) worker.AddRequest(request);
    }

    public sealed class Parameter
    {
        public GuildRequest? Request;
        public GuildRequest? Request2;
        public GuildRequest? Request3;
        public GuildRequest? Request4;
    }
}
