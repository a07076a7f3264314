using Grpc.Core;

namespace Velloran.Quorin.Api.Main;

/// <summary>Edits of a call's header list by name, as the client filters make them.</summary>
internal static class CallHeaders
{
    public static bool Has(this Metadata headers, string name) => headers.IndexOf(name) >= 0;

    /// <summary>Replaces the first entry of the name in place, or appends one.</summary>
    public static void Set(this Metadata headers, string name, string value)
    {
        var at = headers.IndexOf(name);
        if (at < 0) headers.Add(name, value);
        else headers[at] = new Metadata.Entry(name, value);
    }

    /// <summary>Removes every entry of the name.</summary>
    public static void RemoveAll(this Metadata headers, string name)
    {
        for (var at = headers.IndexOf(name); at >= 0; at = headers.IndexOf(name)) headers.RemoveAt(at);
    }

    /// <summary>Removes every entry of the name, then appends one.</summary>
    public static void Replace(this Metadata headers, string name, string value)
    {
        headers.RemoveAll(name);
        headers.Add(name, value);
    }

    private static int IndexOf(this Metadata headers, string name)
    {
        for (var at = 0; at < headers.Count; at++)
        {
            if (string.Equals(headers[at].Key, name, StringComparison.OrdinalIgnoreCase)) return at;
        }
        return -1;
    }
}
