using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Quorin.DevServer.Hosting;
using Quorin.DevServer.Players;

namespace Quorin.DevServer.Web;

/// <summary>
/// The guilds' uploaded pictures at "GuildIcon/guildicon_" plus the eight-digit guild id and "_l.png"
/// or "_s.png" under <see cref="Root"/>: read from the guild records by the number alone, so no
/// other name reaches anything.
/// </summary>
internal static partial class GuildPictures
{
    public const string Root = "/market";

    public static void Map(IEndpointRouteBuilder routes, ServerContext server) =>
        routes.MapGet(Root + "/GuildIcon/{file}", async (string file, HttpContext context) =>
        {
            if (FileName().Match(file) is not { Success: true } match) return Results.NotFound();
            var guildId = int.Parse(match.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture);
            using var sql = await server.Database.BeginReadAsync(context.RequestAborted).ConfigureAwait(false);
            var png = new Guilds(sql).Picture(guildId, match.Groups[2].Value == "l");
            if (png is null) return Results.NotFound();
            context.Response.Headers["X-Content-Type-Options"] = "nosniff";
            return Results.Bytes(png, "image/png");
        });

    [GeneratedRegex("^guildicon_([0-9]{8})_([ls])\\.png$", RegexOptions.CultureInvariant)]
    private static partial Regex FileName();
}
