using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;

namespace Quorin;

/// <summary>
/// A HUD element that other widgets move and fade frame by frame: between a start and an end position
/// by a fraction, and by the alpha of its canvas group. Its first set-up fixes its initial position.
/// </summary>
public sealed class BattleUiAnimatorContent : Behaviour
{
    private Vector2 _initialPosition;
    private Vector2 _srcPosition;
    private Vector2 _dstPosition;

    /// <summary>The element's rectangle; its own when not set.</summary>
    public RectTransform? _rect { get; set; }

    /// <summary>The element's canvas group; its own when not set.</summary>
    public CanvasGroup? _canvasGroup { get; set; }

    public Vector2 InitialPosition => _initialPosition;

    public Vector2 SrcPosition => _srcPosition;

    public Vector2 DstPosition => _dstPosition;

    public Vector2 CurrentPosition => _rect is { } rect ? new Vector2(rect.LocalPosition.X, rect.LocalPosition.Y) : Vector2.Zero;

    public float Width => _rect?.SizeDelta.X ?? 0f;

    public float Height => _rect?.SizeDelta.Y ?? 0f;

    /// <summary>Takes the own rectangle and canvas group when none is set; the first rectangle's position becomes the initial, start and end position.</summary>
    public void Setup()
    {
        if (_rect == null)
        {
            _rect = SceneObject.RectTransform;
            _initialPosition = CurrentPosition;
            _srcPosition = _initialPosition;
            _dstPosition = _initialPosition;
        }
        if (_canvasGroup == null) _canvasGroup = GetComponent<CanvasGroup>();
    }

    public void SetPosition(Vector2 position)
    {
        Setup();
        if (_rect != null) _rect!.LocalPosition = new Vector3(position.X, position.Y, 0f);
    }

    public void ResetPosition()
    {
        Setup();
        SetPosition(_initialPosition);
    }

    public void SetDstPosition()
    {
        Setup();
        SetPosition(_dstPosition);
    }

    public void PrepareForMove(Vector2 src, Vector2 dst)
    {
        Setup();
        _srcPosition = src;
        _dstPosition = dst;
        SetPosition(src);
    }

    /// <summary>Puts the element the fraction <paramref name="value"/> (held to 0 … 1) of the way from the start to the end.</summary>
    public void Move(float value)
    {
        Setup();
        SetPosition(_srcPosition + (_dstPosition - _srcPosition) * Math.Clamp(value, 0f, 1f));
    }

    public void SetAlpha(float alpha)
    {
        Setup();
        if (_canvasGroup != null) _canvasGroup!.Alpha = alpha;
    }
}
