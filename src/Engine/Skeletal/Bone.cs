using System.Numerics;

namespace Quorin.Engine.Skeletal;

/// <summary>
/// A bone of a skeleton: its local pose (set by animations, or by hand between applying and
/// <see cref="Skeleton.UpdateWorldTransform"/>) and its world transform in the skeleton's space,
/// x' = A·x + B·y + WorldX, y' = C·x + D·y + WorldY.
/// </summary>
public sealed class Bone
{
    internal Bone(BoneData data, Skeleton skeleton, Bone? parent)
    {
        Data = data;
        Skeleton = skeleton;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }

    public Skeleton Skeleton { get; }

    public Bone? Parent { get; }

    public string Name => Data.Name;

    public float X { get; set; }

    public float Y { get; set; }

    public float Rotation { get; set; }

    public float ScaleX { get; set; }

    public float ScaleY { get; set; }

    public float ShearX { get; set; }

    public float ShearY { get; set; }

    public float A { get; private set; }

    public float B { get; private set; }

    public float C { get; private set; }

    public float D { get; private set; }

    public float WorldX { get; private set; }

    public float WorldY { get; private set; }

    /// <summary>The angle of the bone's x axis in the skeleton's space, in degrees.</summary>
    public float WorldRotation => MathF.Atan2(C, A) * 180f / MathF.PI;

    /// <summary>The length of the bone's x axis in the skeleton's space.</summary>
    public float WorldScaleX => MathF.Sqrt(A * A + C * C);

    /// <summary>The length of the bone's y axis in the skeleton's space.</summary>
    public float WorldScaleY => MathF.Sqrt(B * B + D * D);

    // The local pose as it was below the animation track being applied.
    internal float BaseX;
    internal float BaseY;
    internal float BaseRotation;
    internal float BaseScaleX;
    internal float BaseScaleY;

    /// <summary>A point of the bone's space in the skeleton's space.</summary>
    public Vector2 LocalToWorld(Vector2 local) => new(A * local.X + B * local.Y + WorldX, C * local.X + D * local.Y + WorldY);

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
        ShearX = Data.ShearX;
        ShearY = Data.ShearY;
    }

    internal void CaptureBase()
    {
        (BaseX, BaseY, BaseRotation, BaseScaleX, BaseScaleY) = (X, Y, Rotation, ScaleX, ScaleY);
    }

    /// <summary>Computes the world transform from the local pose and the parent's world transform (already updated).</summary>
    internal void UpdateWorldTransform()
    {
        const float toRadians = MathF.PI / 180f;
        var (sinX, cosX) = MathF.SinCos((Rotation + ShearX) * toRadians);
        var (sinY, cosY) = MathF.SinCos((Rotation + 90f + ShearY) * toRadians);
        float la = cosX * ScaleX, lb = cosY * ScaleY, lc = sinX * ScaleX, ld = sinY * ScaleY;
        if (Parent is not { } p)
        {
            var (sx, sy) = (Skeleton.ScaleX, Skeleton.ScaleY);
            (A, B, C, D) = (la * sx, lb * sx, lc * sy, ld * sy);
            (WorldX, WorldY) = (X * sx + Skeleton.X, Y * sy + Skeleton.Y);
            return;
        }
        (A, B) = (p.A * la + p.B * lc, p.A * lb + p.B * ld);
        (C, D) = (p.C * la + p.D * lc, p.C * lb + p.D * ld);
        (WorldX, WorldY) = (p.A * X + p.B * Y + p.WorldX, p.C * X + p.D * Y + p.WorldY);
    }

    public override string ToString() => Name;
}
