using Quorin.Engine;

namespace VlPkg.Api;

/// <summary>A plain HTTPS GET.</summary>
public class VlGetRequestGroup : VlHttpRequestGroup<VlGetRequestGroup.Parameter>
{
    protected VlGetRequestGroup()
    {
    }

    // The group keeps the parameter of its current call: one per run.
    private static readonly Ambient<VlGetRequestGroup> RequestSlot = new(static () => new VlGetRequestGroup());

    public static VlGetRequestGroup Request => RequestSlot.Value;

    public sealed class Parameter(string url, IReadOnlyList<KeyValuePair<string, string>>? headers = null) : IHttpParameters
    {
        public string Url { get; } = url;

        public string PostData => "";

        public IReadOnlyList<KeyValuePair<string, string>>? Headers { get; } = headers;

        public IReadOnlyList<HttpFormSection>? FormData => null;
    }
}
