namespace Quorin.Engine.UI;

/// <summary>
/// Animates the characters of the label on its object one after another in game time: each rises into
/// place while it fades in, and after <see cref="AlphaDelay"/> seconds they fade out in the same order.
/// </summary>
public sealed class TextCharacterAnimator : Behaviour, IGlyphEffect
{
    private Label? _label;
    private float _elapsed;
    private bool _playing;

    /// <summary>Seconds between the starts of two characters.</summary>
    public float CharacterInterval { get; set; } = 0.03f;

    public float InDuration { get; set; } = 0.15f;

    /// <summary>How far below its place a character starts, in the label's units.</summary>
    public float Rise { get; set; } = 12f;

    /// <summary>Seconds from the start until the first character starts to fade out.</summary>
    public float AlphaDelay { get; set; } = 1f;

    public float FadeDuration { get; set; } = 0.3f;

    public bool IsPlaying => _playing;

    /// <summary>The seconds since the animation started.</summary>
    public float Elapsed => _elapsed;

    public void Play()
    {
        _label ??= GetComponent<Label>();
        if (_label == null) return;
        _label.GlyphEffect = this;
        _elapsed = 0f;
        _playing = true;
        _label.SetVerticesDirty();
    }

    public void Apply(int index, ref Rect quad, ref Color color)
    {
        if (!_playing) return;
        var local = _elapsed - index * CharacterInterval;
        var appear = InDuration <= 0f ? 1f : Math.Clamp(local / InDuration, 0f, 1f);
        var fade = FadeDuration <= 0f ? (local >= AlphaDelay ? 1f : 0f) : Math.Clamp((local - AlphaDelay) / FadeDuration, 0f, 1f);
        var settle = 1f - (1f - appear) * (1f - appear);
        quad = quad with { Y = quad.Y - Rise * (1f - settle) };
        color = color.WithAlpha(color.A * appear * (1f - fade));
    }

    protected internal override void Update()
    {
        if (!_playing || _label == null) return;
        _elapsed += Time.DeltaTime;
        _label.SetVerticesDirty();
    }

    protected internal override void OnDestroy()
    {
        if (_label != null && ReferenceEquals(_label.GlyphEffect, this)) _label.GlyphEffect = null;
    }
}
