using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quorin.ContentFormats;

/// <summary>
/// One content format: reads a file into its records within the bounds every format shares, and
/// writes records as the file. Reading refuses, with a <see cref="ContentFormatException"/>, a file
/// over <see cref="Formats.MaxBytes"/>, nested deeper than <see cref="Formats.MaxDepth"/>, of a version this program
/// does not read, or with a member its records lack.
/// </summary>
public sealed class ContentFormat<T> where T : class, IContentFile, new()
{
    private static readonly JsonDocumentOptions DocumentOptions = new() { MaxDepth = Formats.MaxDepth, CommentHandling = JsonCommentHandling.Skip };

    private readonly JsonTypeInfo<T> _type;

    internal ContentFormat(string name, JsonTypeInfo<T> type)
    {
        Name = name;
        _type = type;
    }

    /// <summary>What a file of the format is called in messages: "timeline", "skeleton", ...</summary>
    public string Name { get; }

    /// <summary>The one version of the format this program reads and writes.</summary>
    public int Version { get; } = new T().Version;

    /// <param name="file">What the file is called in messages (its address).</param>
    /// <exception cref="ContentFormatException">The file breaks a bound, is of another version, or does not fit the records.</exception>
    public T Read(ReadOnlySpan<byte> utf8, string file)
    {
        ArgumentNullException.ThrowIfNull(file);
        if (utf8.Length > Formats.MaxBytes) throw Fault(file, $"is {utf8.Length} bytes long; a {Name} file is at most {Formats.MaxBytes}");
        try
        {
            using var document = JsonDocument.Parse(utf8.ToArray(), DocumentOptions);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw Fault(file, $"is not a {Name} file: its root is not an object");
            if (root.TryGetProperty("version", out var version) && !(version.ValueKind == JsonValueKind.Number && version.TryGetInt32(out var number) && number == Version))
            {
                throw Fault(file, $"is of version {version.GetRawText()} of the {Name} format; this program reads version {Version}");
            }
            if (NullInArray(root, "$") is { } place) throw Fault(file, $"is not valid at {place}: an array holds null");
            return root.Deserialize(_type) ?? throw Fault(file, "is empty");
        }
        catch (JsonException error)
        {
            var place = string.IsNullOrEmpty(error.Path) || error.Message.Contains("Path:", StringComparison.Ordinal) ? "" : $" at {error.Path}";
            throw new ContentFormatException($"The {Name} file \"{file}\" is not valid{place}: {error.Message}", error);
        }
    }

    public T Read(string text, string file)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length > Formats.MaxBytes) throw Fault(file, $"is over {Formats.MaxBytes} bytes long; a {Name} file is at most {Formats.MaxBytes}");
        return Read(System.Text.Encoding.UTF8.GetBytes(text), file);
    }

    /// <summary>The records as a file: indented UTF-8 JSON, members without a value left out.</summary>
    public byte[] Write(T content)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (content.Version != Version) throw new ArgumentException($"A {Name} file is written in version {Version}.", nameof(content));
        return JsonSerializer.SerializeToUtf8Bytes(content, _type);
    }

    /// <summary>The place of the first null that stands in an array, if any: no list of a format holds one.</summary>
    private static string? NullInArray(JsonElement element, string path)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject())
                {
                    if (NullInArray(member.Value, $"{path}.{member.Name}") is { } place) return place;
                }
                return null;
            case JsonValueKind.Array:
                var i = 0;
                foreach (var item in element.EnumerateArray())
                {
                    var itemPath = $"{path}[{i++}]";
                    if (item.ValueKind == JsonValueKind.Null) return itemPath;
                    if (NullInArray(item, itemPath) is { } place) return place;
                }
                return null;
            default:
                return null;
        }
    }

    /// <summary>The fault of a file that fits the records but not what they must hold: "The skeleton file "x" <paramref name="problem"/>."</summary>
    public ContentFormatException Fault(string file, string problem) =>
        new(string.Create(CultureInfo.InvariantCulture, $"The {Name} file \"{file}\" {problem}."));
}
