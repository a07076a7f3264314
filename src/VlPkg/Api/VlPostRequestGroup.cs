using Quorin.Engine;

namespace VlPkg.Api;

/// <summary>A plain HTTPS POST: a multipart form, a JSON body or a URL-encoded form.</summary>
public class VlPostRequestGroup : VlHttpRequestGroup<VlPostRequestGroup.Parameter>
{
    protected VlPostRequestGroup()
    {
    }

    // The group keeps the parameter of its current call: one per run.
    private static readonly Ambient<VlPostRequestGroup> RequestSlot = new(static () => new VlPostRequestGroup());

    public static VlPostRequestGroup Request => RequestSlot.Value;

    /// <summary>The address of the current parameter.</summary>
    public string? Url => CurrentParameters?.Url;

    public sealed class Parameter : IHttpParameters
    {
        public string Url { get; set; } = "";

        public string PostData { get; init; } = "";

        /// <summary>A JSON body, sent when there is no multipart form.</summary>
        public string Json { get; init; } = "";

        public IReadOnlyList<KeyValuePair<string, string>>? Headers { get; set; }

        public IReadOnlyList<HttpFormSection>? FormData { get; set; }
    }
}
