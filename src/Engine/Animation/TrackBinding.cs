/*
 * Writes one track's value at a given time onto the object found when the clip was bound; a
 * playback applies its bindings in list order before sending events, so a later track overwrites
 * an earlier one on the same property.
 */
using System.Numerics;
using Quorin.Engine.Tweening;

namespace Quorin.Engine.Animation;

/// <summary>A track tied to the object it animates in one playing clip.</summary>
internal sealed class TrackBinding(AnimationTrack track, SceneObject target)
{
    public void Apply(float time)
    {
        // The binding holds its object for the whole play, so one destroyed midway is skipped
        // while the other bindings go on.
        if (target.IsDestroyed) return;
        var value = track.Evaluate(time);
        var transform = target.Transform;
        switch (track.Property)
        {
            case AnimatedProperty.LocalPosition:
                transform.LocalPosition = new Vector3(value.X, value.Y, value.Z);
                break;
            case AnimatedProperty.AnchoredPosition:
                if (target.RectTransform is { } rect) rect.AnchoredPosition = new Vector2(value.X, value.Y);
                break;
            case AnimatedProperty.LocalScale:
                transform.LocalScale = new Vector3(value.X, value.Y, value.Z);
                break;
            case AnimatedProperty.LocalRotation:
                // Rotation keys hold Euler angles in X, Y and Z, not a quaternion; W is ignored.
                transform.LocalEulerAngles = new Vector3(value.X, value.Y, value.Z);
                break;
            case AnimatedProperty.Color:
                if (target.GetComponent<IColorTarget>() is { } colored) colored.Color = new Color(value.X, value.Y, value.Z, value.W);
                break;
            case AnimatedProperty.Alpha:
                // An alpha target wins over a colour target on the same object; otherwise only the
                // colour's alpha changes, so red at X = 0.25 stays red.
                if (target.GetComponent<IAlphaTarget>() is { } group) group.Alpha = value.X;
                else if (target.GetComponent<IColorTarget>() is { } graphic) graphic.Color = graphic.Color.WithAlpha(value.X);
                break;
            case AnimatedProperty.FillAmount:
                if (target.GetComponent<IFillTarget>() is { } filled) filled.FillAmount = value.X;
                break;
        }
    }
}
