namespace Quorin.ContentFormats.Skeletons;

/// <summary>Degrees added to the bone's setup rotation.</summary>
public sealed record RotateKey
{
    public float Time { get; set; }

    public float Angle { get; set; }

    public Curve? Curve { get; set; }
}

/// <summary>An x and y, each with the default of its group when absent.</summary>
public sealed record VectorKey
{
    public float Time { get; set; }

    public float? X { get; set; }

    public float? Y { get; set; }

    public Curve? Curve { get; set; }
}

/// <summary>The slot's colour "#RRGGBB[AA]"; white when absent.</summary>
public sealed record SlotColorKey
{
    public float Time { get; set; }

    public string? Color { get; set; }

    public Curve? Curve { get; set; }
}

/// <summary>The attachment the slot shows; none when absent.</summary>
public sealed record AttachmentKey
{
    public float Time { get; set; }

    public string? Name { get; set; }
}

/// <summary>Every slot's name once, in draw order; the setup order when absent.</summary>
public sealed record DrawOrderKey
{
    public float Time { get; set; }

    public IReadOnlyList<string>? Order { get; set; }
}

/// <summary>Fires the event; values it leaves out are the event's own.</summary>
public sealed record EventKey
{
    public float Time { get; set; }

    public required string Name { get; set; }

    public int? Int { get; set; }

    public float? Float { get; set; }

    public string? String { get; set; }
}
