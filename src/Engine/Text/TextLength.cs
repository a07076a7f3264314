namespace Quorin.Engine.Text;

/// <summary>
/// A length in a rich-text tag: <see cref="Em"/> times the font size in force where the tag stands
/// (given by <see cref="SizeFactor"/> or <see cref="AbsoluteSize"/>), plus <see cref="Units"/> label units.
/// </summary>
internal readonly record struct TextLength(float Em, float Units, float SizeFactor, float? AbsoluteSize)
{
    public float Pixels(int basePixels, float scale) =>
        Em * (AbsoluteSize is { } absolute ? absolute * scale : basePixels * SizeFactor) + Units * scale;
}
