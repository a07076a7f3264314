using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Quorin.DevServer.Hosting;
using Quorin.DevServer.Players;

namespace Quorin.DevServer.Cdn;

/// <summary>
/// The kept battles' log parts at "/cdn/battlelog/{room}/{part}", with the access suffix of an asset
/// answer like every download. The room and part are looked up in the player database; neither
/// becomes a path.
/// </summary>
internal static class BattleLogEndpoints
{
    public const string Root = CdnEndpoints.Root + "/battlelog/";

    /// <summary>A part's path below <see cref="Root"/>, as the replay answer lists it.</summary>
    public static string PartPath(string roomId, int part) => roomId + "/" + part.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void Map(IEndpointRouteBuilder routes, ServerContext server) =>
        routes.MapGet(Root + "{room}/{part:int}", async (string room, int part, HttpRequest request, CancellationToken cancellation) =>
        {
            if (!server.Downloads.Allows(request.Query[DownloadAccess.ExpiresName], request.Query[DownloadAccess.SignatureName]))
            {
                return Results.StatusCode(StatusCodes.Status403Forbidden);
            }
            using var sql = await server.Database.BeginReadAsync(cancellation).ConfigureAwait(false);
            return new KeptBattles(sql).Part(room, part) is { } text ? Results.Text(text, "application/x-ndjson") : Results.NotFound();
        });
}
