namespace Quorin.Engine.Particles;

/// <summary>A colour picked for each new particle between two colours, channel by channel; one colour when they are equal.</summary>
public readonly record struct ColorRange(Color First, Color Second)
{
    public ColorRange(Color color)
        : this(color, color)
    {
    }

    /// <summary>Every particle gets the same colour.</summary>
    public bool IsSingle => First == Second;

    /// <summary>The colour a fraction <paramref name="t"/> of the way from the first to the second.</summary>
    public Color At(float t) => IsSingle ? First : Color.Lerp(First, Second, t);
}
