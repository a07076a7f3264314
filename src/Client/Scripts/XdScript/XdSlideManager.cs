/*
 * Moves a layer between its rest position and a point one width or height away, with an optional
 * alpha fade beside the move. Initialize must find the rectangle and record the rest position
 * first, since every slide is computed from that position and does nothing without it. Start or
 * OnEnable can play the entrance by flag; otherwise Start only initializes, and other code calls
 * PlayIn or PlayOut.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;

namespace XdScript;

/// <summary>Slides a layout layer in from, or out to, one side ("l", "r", "u", "d"), optionally fading it.</summary>
public sealed class XdSlideManager : Behaviour
{
    private RectTransform? _rect;
    private Vector3 _initPos;
    private bool _initialized;

    public SceneObject? slidObject { get; set; }

    public string startDirection { get; set; } = "u";

    public float width { get; set; }

    public float height { get; set; }

    public bool playOnAwake { get; set; }

    public bool playOnEnable { get; set; }

    public bool isAlpha { get; set; }

    public float duration { get; set; } = 0.5f;

    public float delay { get; set; }

    public CanvasGroup? canvasGroup { get; set; }

    public void Initialize()
    {
        slidObject ??= SceneObject;
        _rect = slidObject.RectTransform;
        if (_rect == null) return;
        _initPos = _rect.LocalPosition;
        // A size of 0 means "take it from the rectangle"; a size set beforehand is kept as the
        // slide distance.
        if (width == 0f) width = _rect.Rect.Width;
        if (height == 0f) height = _rect.Rect.Height;
        _initialized = true;
    }

    /// <summary>
    /// With rest X 100 and width 300, "l" gives 400, so a slide in runs from 400 down to 100 and a
    /// slide out runs back to 400. An unknown letter gives the rest position, hence no movement.
    /// </summary>
    public Vector3 OffsetPosition(string direction) => direction switch
    {
        "l" => _initPos with { X = _initPos.X + width },
        "r" => _initPos with { X = _initPos.X - width },
        "u" => _initPos with { Y = _initPos.Y - height },
        "d" => _initPos with { Y = _initPos.Y + height },
        _ => _initPos,
    };

    public void SlideIn(string direction, float delaySeconds, Action? callback) => Slide(OffsetPosition(direction), _initPos, delaySeconds, callback);

    public void SlideOut(string direction, float delaySeconds, Action? callback) => Slide(_initPos, OffsetPosition(direction), delaySeconds, callback);

    public void PlayIn(Action? callback)
    {
        SlideIn(startDirection, delay, callback);
        if (isAlpha) FadeIn();
    }

    public void PlayOut(Action? callback)
    {
        SlideOut(startDirection, delay, callback);
        if (isAlpha) FadeOut();
    }

    public void FadeIn() => Fade(0f, 1f);

    public void FadeOut() => Fade(1f, 0f);

    protected override void Start()
    {
        if (playOnAwake) Play();
        else if (!playOnEnable) Initialize();
    }

    protected override void OnEnable()
    {
        if (playOnEnable) Play();
    }

    private void Play()
    {
        Initialize();
        PlayIn(null);
    }

    private void Slide(Vector3 from, Vector3 to, float delaySeconds, Action? callback)
    {
        if (!_initialized || _rect == null) return;
        // Set before the tween, so the layer already waits at its starting point during the delay.
        _rect.LocalPosition = from;
        var tween = _rect.TweenLocalPosition(to, duration).SetDelay(delaySeconds);
        if (callback != null) tween.OnComplete(callback);
    }

    private void Fade(float start, float end)
    {
        canvasGroup ??= GetComponent<CanvasGroup>();
        if (canvasGroup == null) return;
        canvasGroup.Alpha = start;
        // The local keeps the running tween on this group even if the property is reassigned
        // meanwhile.
        var group = canvasGroup;
        Tweens.To(() => group.Alpha, value => group.Alpha = value, end, duration).SetTarget(group);
    }
}
