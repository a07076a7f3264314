using Quorin.Engine;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;

namespace Quorin;

/// <summary>
/// Darkens a HUD widget while a card is being targeted and brightens it again: its graphics fade to a grey
/// tint and its cover images to an alpha, once or, called again before a removal, twice. A widget whose
/// object is not active itself neither dims nor brightens.
/// </summary>
public sealed class BattleUiDimDown : Behaviour
{
    public const float Duration = 0.33f;

    public static readonly Color White = new(1f, 1f, 1f, 1f);
    public static readonly Color Dim = new(0.7f, 0.7f, 0.7f, 1f);
    public static readonly Color DoubleDim = new(0.49f, 0.49f, 0.49f, 1f);

    private bool _isDimDown;
    private bool _isDoubleDimDown;

    /// <summary>The graphics that are tinted; set in the template.</summary>
    public Graphic?[] _graphics { get; set; } = [];

    /// <summary>The cover images whose alpha fades; set in the template.</summary>
    public Image?[] _covers { get; set; } = [];

    /// <summary>The covers' alpha when not dimmed.</summary>
    public float DimWhite { get; set; }

    public float DimAlpha { get; set; } = 0.3f;

    public float DoubleDimAlpha { get; set; } = 0.51f;

    public bool IsDimDown => _isDimDown;

    public bool IsDoubleDimDown => _isDoubleDimDown;

    /// <summary>Dims once, or a second time when dimmed once; a third call goes back to the single dim. The argument changes nothing.</summary>
    public void DimDown(bool isDouble = false)
    {
        if (!SceneObject.ActiveSelf) return;
        if (_isDimDown && !_isDoubleDimDown)
        {
            Fade(DoubleDim, DoubleDimAlpha);
            _isDoubleDimDown = true;
            return;
        }
        Fade(Dim, DimAlpha);
        _isDimDown = true;
        _isDoubleDimDown = false;
    }

    public void DimRemove()
    {
        if (!_isDimDown || !SceneObject.ActiveSelf) return;
        Fade(White, DimWhite);
        _isDimDown = false;
        _isDoubleDimDown = false;
    }

    protected override void Start() => DimRemove();

    private void Fade(Color tint, float coverAlpha)
    {
        foreach (var graphic in _graphics)
        {
            if (graphic == null) continue;
            Tweens.Kill((this, graphic));
            graphic!.TweenColor(tint, Duration).SetId((this, graphic)).SetIgnoreTimeScale();
        }
        foreach (var cover in _covers)
        {
            if (cover == null) continue;
            Tweens.Kill((this, cover));
            cover!.TweenAlpha(coverAlpha, Duration).SetId((this, cover));
        }
    }
}
