using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Quorin.DevServer.Hosting;
using Quorin.DevServer.Players;

namespace Quorin.DevServer.Web;

/// <summary>
/// The players' uploaded icon pictures at "app/user_icon/" plus the decimal user id and ".png" under
/// the market root: read from the player's record by the number alone, so no other name reaches anything.
/// </summary>
internal static partial class UserIcons
{
    public static void Map(IEndpointRouteBuilder routes, ServerContext server) =>
        routes.MapGet(GuildPictures.Root + "/app/user_icon/{file}", async (string file, HttpContext context) =>
        {
            if (FileName().Match(file) is not { Success: true } match
                || !long.TryParse(match.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var userId)) return Results.NotFound();
            using var sql = await server.Database.BeginReadAsync(context.RequestAborted).ConfigureAwait(false);
            var png = new Profiles(sql, userId).Picture();
            if (png is null) return Results.NotFound();
            context.Response.Headers["X-Content-Type-Options"] = "nosniff";
            return Results.Bytes(png, "image/png");
        });

    [GeneratedRegex("^([0-9]{1,19})\\.png$", RegexOptions.CultureInvariant)]
    private static partial Regex FileName();
}
