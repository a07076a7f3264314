using System.Globalization;
using Velloran.Quorin.MasterData.Tables;

namespace Velloran.Quorin.MasterData;

/// <summary>
/// The scheme value a deep link carries: after the marker "arg?" (or "arg%3F") come the parts
/// "serial", a scheme id and the value, joined by underscores. Further parts are ignored.
/// </summary>
public static class SchemeDeepLink
{
    /// <summary>Longest link looked at; the link comes from outside the game.</summary>
    public const int MaxLinkLength = 2048;

    /// <summary>Longest scheme value passed on to the server.</summary>
    public const int MaxValueLength = 256;

    private const string Marker = "arg?";
    private const string EncodedMarker = "arg%3F";
    private const string SerialPart = "serial";

    /// <summary>
    /// The value to send for the link, or none when the link does not follow the form, names a
    /// scheme id without row, or is longer than the bounds above.
    /// </summary>
    public static string? FindSchemeValue(string? link, SchemeMasterTable schemes)
    {
        ArgumentNullException.ThrowIfNull(schemes);
        if (link is null || link.Length > MaxLinkLength)
        {
            return null;
        }
        var rest = AfterMarker(link);
        if (rest is null)
        {
            return null;
        }
        var parts = rest.Split('_');
        if (parts.Length < 3 || parts[0] != SerialPart
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var schemeId)
            || !schemes.TryFindBySchemeId(schemeId, out _)
            || parts[2].Length > MaxValueLength)
        {
            return null;
        }
        return parts[2];
    }

    private static string? AfterMarker(string link)
    {
        var at = link.IndexOf(Marker, StringComparison.Ordinal);
        if (at >= 0)
        {
            return link[(at + Marker.Length)..];
        }
        at = link.IndexOf(EncodedMarker, StringComparison.Ordinal);
        return at >= 0 ? link[(at + EncodedMarker.Length)..] : null;
    }
}
