namespace Quorin.Engine.Skeletal;

/// <summary>
/// A bone of a skeleton as authored: its parent and its setup pose relative to the parent. Rotation
/// and shear are in degrees; shear turns the bone's x and y axes apart from its rotation.
/// </summary>
public sealed class BoneData(int index, string name, BoneData? parent)
{
    public int Index { get; } = index;

    public string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    /// <summary>The parent bone; null for a root.</summary>
    public BoneData? Parent { get; } = parent;

    public float Length { get; init; }

    public float X { get; init; }

    public float Y { get; init; }

    public float Rotation { get; init; }

    public float ScaleX { get; init; } = 1f;

    public float ScaleY { get; init; } = 1f;

    public float ShearX { get; init; }

    public float ShearY { get; init; }

    public override string ToString() => Name;
}
