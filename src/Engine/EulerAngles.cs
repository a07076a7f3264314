using System.Numerics;

namespace Quorin.Engine;

/// <summary>Degrees about x, y and z, applied z first, then x, then y, to and from quaternions.</summary>
internal static class EulerAngles
{
    private const float DegreesToRadians = MathF.PI / 180f;

    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * DegreesToRadians, degrees.X * DegreesToRadians, degrees.Z * DegreesToRadians);

    public static Vector3 FromQuaternion(Quaternion q)
    {
        var pitch = MathF.Asin(Math.Clamp(2f * (q.W * q.X - q.Y * q.Z), -1f, 1f));
        var yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        var roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new(Wrap(pitch), Wrap(yaw), Wrap(roll));
    }

    private static float Wrap(float radians)
    {
        var degrees = radians / DegreesToRadians;
        degrees %= 360f;
        if (degrees < 0f) degrees += 360f;
        // Rounding can leave 359.99997 for a full turn; that is 0.
        return degrees >= 359.9999f ? 0f : degrees;
    }
}
