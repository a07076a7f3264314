using System.Text.Json.Serialization;

namespace Quorin.UI;

/// <summary>The wrapper a list is written to and read from JSON in: one object whose "target" holds the list.</summary>
public sealed class Serialization<T>
{
    public Serialization()
    {
    }

    public Serialization(List<T> target) => this.target = target;

    [JsonPropertyName("target")]
    public List<T>? target { get; set; }

    /// <summary>The list read; empty when the object held none.</summary>
    public List<T> ToList() => target ?? [];
}
