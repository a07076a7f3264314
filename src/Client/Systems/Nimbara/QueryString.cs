using System.Net;

namespace Nimbara;

/// <summary>
/// The host protocol's query strings. Requests are URL-encoded with spaces as "+"; the host's
/// answers are percent-decoded, where "+" stays "+" (the host writes a space as "%20").
/// </summary>
public static class QueryString
{
    /// <summary>The pairs in order as key=value joined by "&amp;".</summary>
    public static string Encode(IEnumerable<KeyValuePair<string, string>> parameters) =>
        string.Join("&", parameters.Select(pair => WebUtility.UrlEncode(pair.Key) + "=" + WebUtility.UrlEncode(pair.Value ?? "")));

    /// <summary>
    /// Leading "?" removed, split at "&amp;", each part at "=": the trimmed key and the trimmed,
    /// percent-decoded value (empty without "="; anything after a second "=" dropped). Keys keep the order
    /// they first appear in; a repeated key collects its values joined by ",".
    /// </summary>
    public static OrderedDictionary<string, string> Parse(string? query)
    {
        var pairs = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var part in (query ?? "").TrimStart('?').Split('&'))
        {
            var pieces = part.Split('=');
            var key = pieces[0].Trim();
            var value = pieces.Length > 1 ? Uri.UnescapeDataString(pieces[1].Trim()) : "";
            pairs[key] = pairs.TryGetValue(key, out var earlier) ? earlier + "," + value : value;
        }
        return pairs;
    }
}
