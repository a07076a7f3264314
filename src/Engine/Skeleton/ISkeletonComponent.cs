namespace Quorin.Engine.Skeletal;

/// <summary>
/// A component posing a skeleton in its object's space, one skeleton unit being
/// <see cref="UnitsPerSkeletonUnit"/> units of that space: a world skeleton or an interface graphic.
/// </summary>
public interface ISkeletonComponent
{
    Skeleton? Skeleton { get; }

    Transform Transform { get; }

    float UnitsPerSkeletonUnit { get; }
}
