using System.Numerics;
using Quorin.Engine.Tweening;

namespace Quorin.Engine.Animation;

/// <summary>A value at a time of a clip; <paramref name="Ease"/> shapes the way to this key from the one before.</summary>
/// <param name="Value">The value's components: x, y, z, w for vectors, r, g, b, a for colours, x alone for numbers.</param>
public readonly record struct Keyframe(float Time, Vector4 Value, Ease Ease = Ease.Linear);
