using System.Numerics;

namespace Quorin.Engine.Skeletal;

/// <summary>A key of one number (a rotation) with the curve to the next key.</summary>
public readonly record struct ScalarKey(float Time, float Value, KeyCurve Curve = default) : ITimedKey;

/// <summary>A key of two numbers (a translation or a scale) with the curve to the next key.</summary>
public readonly record struct VectorKey(float Time, Vector2 Value, KeyCurve Curve = default) : ITimedKey;

/// <summary>A key of a colour with the curve to the next key.</summary>
public readonly record struct ColorKey(float Time, Color Color, KeyCurve Curve = default) : ITimedKey;

/// <summary>A key that shows the attachment of that name in the slot, or none when the name is null.</summary>
public readonly record struct AttachmentKey(float Time, string? Name) : ITimedKey;

/// <summary>A key that puts the slots in the order of the indices given, or back in the setup order when null.</summary>
public readonly record struct DrawOrderKey(float Time, int[]? Order) : ITimedKey;
