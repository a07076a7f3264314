using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>Sways or bounces the track's object on every evaluation; the last values stay after the clip.</summary>
public sealed class WavingBehaviour : ClipBehaviour
{
    /// <summary>Two full swings over the clip: 4π in single precision.</summary>
    private const float TwoTurns = 12.566371f;

    private Transform? _boundTransform;

    public WavingClip? Clip { get; set; }

    public override void OnClipStart(TimelinePlayable playable)
    {
        if (Clip is null) return;
        _boundTransform = Clip.Track?.GetBindTransform(playable);
    }

    public override void ProcessFrame(TimelinePlayable playable)
    {
        if (Clip is null || _boundTransform == null) return;
        var t = playable.Progress;
        var wave = MathF.Sin(TwoTurns * t);
        switch (Clip.ControlType)
        {
            case WavingControlType.HorizontalMove:
                _boundTransform!.LocalPosition = new Vector3((1f - t) * wave * Clip.Intensity, 0f, 0f);
                break;
            case WavingControlType.VerticalScale:
                _boundTransform!.LocalScale = new Vector3(1f, (1f - t) * (wave * Clip.Intensity + 0.5f) + t, 1f);
                break;
        }
    }
}
