using System.Text.Json;

namespace Quorin.ContentFormats.Timelines;

/// <summary>Field values as a timeline file holds them, made of plain values (text, flags, numbers and arrays of numbers or of text) and of names of the template's objects.</summary>
public static class TimelineFields
{
    public static JsonElement Value(object value) => value switch
    {
        string text => JsonSerializer.SerializeToElement(text, ContentJson.Default.String),
        bool flag => JsonSerializer.SerializeToElement(flag, ContentJson.Default.Boolean),
        int number => JsonSerializer.SerializeToElement(number, ContentJson.Default.Int32),
        double number => JsonSerializer.SerializeToElement(number, ContentJson.Default.Double),
        double[] numbers => JsonSerializer.SerializeToElement(numbers, ContentJson.Default.DoubleArray),
        string[] texts => JsonSerializer.SerializeToElement(texts, ContentJson.Default.StringArray),
        TimelineObjectReference reference => JsonSerializer.SerializeToElement(reference, ContentJson.Default.TimelineObjectReference),
        _ => throw new ArgumentException($"A field holds text, a flag, a number or an array of numbers or of text, or an object of the template, not {value?.GetType().Name ?? "null"}.", nameof(value)),
    };
}
