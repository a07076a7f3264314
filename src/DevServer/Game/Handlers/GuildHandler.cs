using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.GuildRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// Guilds. No player of this server belongs to a guild yet, so the detail of a guild is refused:
/// the player is in none, and may ask only for the detail of their own.
/// </summary>
internal sealed class GuildHandler : RequestHandler<GuildRequest, GuildResponse>
{
    public override GuildResponse Answer(GuildRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)RequestFlg.GuildDetail);
        throw GameApiException.Invalid($"The player does not belong to the guild {request.GuildId}.");
    }
}
