using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Quorin.DevServer.Hosting;
using Quorin.DevServer.Login;

namespace Quorin.DevServer.Web;

/// <summary>
/// The web server's pages at the paths the game's settings name (help, legal and prize pages,
/// notices, the account pages): each a plain stand-in page naming what it stands for; a numbered
/// information page is named by its id. The account
/// pages open only with the player's access token in the "Authorization" header, as the game's
/// web view sends it.
/// </summary>
internal static class WebPages
{
    private static readonly (string Path, string Title)[] Pages =
    [
        ("/support", "Support"),
        ("/policy", "Privacy policy"),
        ("/agreement", "End-user agreement"),
        ("/license", "Licences"),
        ("/specifictrade", "Commercial transactions"),
        ("/paymentagreement", "Payment terms"),
        ("/information/championship", "Championship notice"),
        ("/gachainformation", "Gacha information"),
        ("/GachaPrizeList", "Gacha prizes"),
        ("/treasure/{kind}", "Treasure chest prizes"),
        ("/championship/reward", "Championship rewards"),
        ("/pc/viewer", "Viewer"),
        ("/video/{name}", "Video guide"),
    ];

    private static readonly (string Path, string Title)[] AccountPages =
    [
        ("/common/login_mail", "Account login"),
        ("/common/data_linkage", "Account link"),
    ];

    public static void Map(IEndpointRouteBuilder routes, ServerContext server)
    {
        foreach (var (path, title) in Pages) routes.MapGet(path, () => Page(title));
        routes.MapGet("/information", (HttpRequest request) => Page(InformationPages.TitleOf(request.Query["id"])));
        foreach (var (path, title) in AccountPages)
        {
            routes.MapGet(path, async (HttpRequest request) =>
            {
                using var sql = await server.Database.BeginReadAsync(request.HttpContext.RequestAborted).ConfigureAwait(false);
                return BearerToken.PlayerOf(request, sql, server) is null ? Results.StatusCode(StatusCodes.Status401Unauthorized) : Page(title);
            });
        }
    }

    private static IResult Page(string title) => Results.Content(
        $"<!DOCTYPE html><html><head><meta charset=\"utf-8\"><title>{WebUtility.HtmlEncode(title)}</title></head>"
        + $"<body><h1>{WebUtility.HtmlEncode(title)}</h1><p>This page is a stand-in of the Quorin development server.</p></body></html>",
        "text/html; charset=utf-8");
}
