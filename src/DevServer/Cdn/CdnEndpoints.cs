using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Velloran.Quorin.Addressable;
using Quorin.DevServer.Hosting;

namespace Quorin.DevServer.Cdn;

/// <summary>
/// The content delivery network: the content builder's list files and bundles at
/// "/cdn/{version}/{name}", where the version is the content's root hash and a bundle's name is
/// its key. Every download carries the access suffix of an asset answer. Names are looked up
/// among the content's own files; nothing of a request ever becomes a path. The file download
/// set lies at "/cdn/files/{platform}/{live folder}/{path}", its files looked up by their access
/// path among the set's own, under the same access suffix.
/// </summary>
internal static class CdnEndpoints
{
    public const string Root = "/cdn";

    /// <summary>The file download set's path, with the platform and the live asset folder the client fills in ("{0}", "{1}").</summary>
    public const string FilesRoot = Root + "/files";

    /// <summary>The prefix format the client's file downloads start with on this server.</summary>
    public static string FilesPrefixFormat(string webBase) => webBase + FilesRoot + "/{0}/{1}/";

    public static void Map(IEndpointRouteBuilder routes, ServerContext server)
    {
        routes.MapGet(FilesRoot + "/{platform}/{folder}/{**path}", (string path, HttpRequest request) =>
        {
            if (!server.Downloads.Allows(request.Query[DownloadAccess.ExpiresName], request.Query[DownloadAccess.SignatureName]))
            {
                return Results.StatusCode(StatusCodes.Status403Forbidden);
            }
            return server.Content.DownloadFiles.TryGetValue(path, out var file) ? Results.File(file, "application/octet-stream") : Results.NotFound();
        });
        routes.MapGet(Root + "/{version}/{name}", (string version, string name, HttpRequest request) =>
        {
            var content = server.Content;
            if (version != content.RootHash) return Results.NotFound();
            if (!server.Downloads.Allows(request.Query[DownloadAccess.ExpiresName], request.Query[DownloadAccess.SignatureName]))
            {
                return Results.StatusCode(StatusCodes.Status403Forbidden);
            }
            return name switch
            {
                LocationListJson.AssetsFileName => Results.Bytes(content.AssetsJson, "application/json"),
                LocationListJson.BundlesFileName => Results.Bytes(content.BundlesJson, "application/json"),
                LocationListJson.RootHashFileName => Results.Bytes(Encoding.UTF8.GetBytes(content.RootHash), "text/plain"),
                _ when content.BundleFiles.TryGetValue(name, out var file) => Results.File(file, "application/octet-stream"),
                _ => Results.NotFound(),
            };
        });
    }
}
