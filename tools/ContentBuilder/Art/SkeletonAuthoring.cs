using Quorin.ContentFormats.Skeletons;

namespace Quorin.ContentBuilder.Art;

/// <summary>Short forms of the skeleton and atlas records the sample units and figures are made of.</summary>
internal static class SkeletonAuthoring
{
    /// <summary>Every key eases in and out.</summary>
    private static readonly Curve Ease = Curve.Of(0.4f, 0f, 0.6f, 1f);

    /// <summary>A page that is one region of its own name, drawn through a material of that name.</summary>
    public static AtlasPage PageOf(string name, string texture, int width, int height) => new()
    {
        Name = name,
        Texture = texture,
        Width = width,
        Height = height,
        Material = name,
        Regions = [new AtlasRegion { Name = name, Width = width, Height = height }],
    };

    /// <summary>A slot on a bone showing the attachment of its own name.</summary>
    public static Slot Slot(string name, string bone) => new() { Name = name, Bone = bone, Attachment = name };

    /// <summary>An attachment of its slot's name, cut from the region of that name.</summary>
    public static Attachment Picture(string slot, float x, float y, float width, float height) =>
        new() { Slot = slot, Name = slot, Region = slot, X = x, Y = y, Width = width, Height = height };

    /// <summary>An animation of the bones' keys, firing <paramref name="hitEvent"/> at <paramref name="hitAt"/> when given.</summary>
    public static Animation Motion(string name, BoneKeys[] bones, float? hitAt = null, string hitEvent = "hit") =>
        new() { Name = name, Bones = bones, Events = hitAt is { } time ? [new EventKey { Time = time, Name = hitEvent }] : null };

    public static BoneKeys Rotate(string bone, params (float Time, float Angle)[] keys) =>
        new() { Bone = bone, Rotate = [.. keys.Select(k => new RotateKey { Time = k.Time, Angle = k.Angle, Curve = Ease })] };

    public static BoneKeys Translate(string bone, params (float Time, float X, float Y)[] keys) =>
        new() { Bone = bone, Translate = [.. keys.Select(k => new VectorKey { Time = k.Time, X = k.X, Y = k.Y, Curve = Ease })] };
}
