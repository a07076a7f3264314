/*
 * Describes a GET for VlHttpWorker, which uses that method for a parameter that is not a POST one
 * and then reads just its Url and Headers, so PostData and FormData stay empty.
 */
namespace VlPkg.Api;

/// <summary>A plain HTTPS GET.</summary>
public class VlGetRequestGroup : VlHttpRequestGroup<VlGetRequestGroup.Parameter>
{
    protected VlGetRequestGroup()
    {
    }

    public static VlGetRequestGroup Request { get; } = new();

    public sealed class Parameter(string url, IReadOnlyList<KeyValuePair<string, string>>? headers = null) : IHttpParameters
    {
        public string Url { get; } = url;

        public string PostData => "";

        public IReadOnlyList<KeyValuePair<string, string>>? Headers { get; } = headers;

        public IReadOnlyList<HttpFormSection>? FormData => null;
    }
}
