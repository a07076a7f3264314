using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>The configuration the client asks for at boot: this server has no store review.</summary>
internal sealed class PreSystemConfHandler : RequestHandler<PreSystemConfRequest, PreSystemConfResponse>
{
    public override bool ReadsPlayer => false;

    public override PreSystemConfResponse Answer(PreSystemConfRequest request, GameCall call) => new() { IsReview = false };
}
