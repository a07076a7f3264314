namespace Quorin.ContentFormats.Timelines;

/// <summary>
/// A field value of a component that names an object of the same template, by its path of child names below the
/// template's root ("" the root): <c>{ "object": "Glow" }</c>. Each copy sets the field to that object of the copy,
/// or to the first component of the field's type on it or below it.
/// </summary>
public sealed record TimelineObjectReference
{
    /// <summary>The one member's name in a file.</summary>
    public const string Member = "object";

    public required string Object { get; set; }
}
