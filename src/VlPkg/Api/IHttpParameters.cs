namespace VlPkg.Api;

/// <summary>The whole of one plain HTTPS request: address, body and headers.</summary>
public interface IHttpParameters
{
    string Url { get; }

    /// <summary>A URL-encoded form body, sent when there is neither a multipart form nor JSON.</summary>
    string PostData { get; }

    /// <summary>Name and value of each header, in the order they are set; a pair without a name is skipped.</summary>
    IReadOnlyList<KeyValuePair<string, string>>? Headers { get; }

    /// <summary>The text fields of a multipart form, in order.</summary>
    IReadOnlyList<HttpFormSection>? FormData { get; }
}
