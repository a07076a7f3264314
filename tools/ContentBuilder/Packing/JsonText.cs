using System.Text.Json;

namespace Quorin.ContentBuilder.Packing;

/// <summary>
/// The JSON the content has beside its content formats (view templates, settings and lists), written one way:
/// members in the order the value gives them, indented.
/// </summary>
public static class JsonText
{
    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    public static byte[] Write(object value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);
}
