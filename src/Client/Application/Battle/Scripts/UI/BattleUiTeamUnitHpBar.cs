using Quorin.Engine;
using Quorin.Engine.UI;
using R3;
using Velloran.Quorin.Logic;

namespace Quorin;

/// <summary>
/// One character's life under its side's bar, a smaller variant of it: its width is the life. A loss
/// darkens the lost part of the bar, a gain widens it at once and lights the gained part; half a second
/// after the last change the bar takes its new width and the overlay goes, without animation.
/// </summary>
public sealed class BattleUiTeamUnitHpBar : Behaviour
{
    public const float LifeChangeTimeSpanSec = 0.5f;
    public static readonly Color RecoveryColor = new(1f, 1f, 1f, 0.5f);
    public static readonly Color DamageColor = new(0f, 0f, 0f, 0.5f);

    private readonly LifeChangeStreams _life = new(LifeChangeTimeSpanSec);
    private UnitParam? _unit;
    private int _maxLife;
    private float _maxWidth;

    public Image? _imgBar { get; set; }

    /// <summary>The change overlay at the bar's right end.</summary>
    public Image? _imgDiffBar { get; set; }

    /// <summary>Its preferred width is the bar's width in the row.</summary>
    public LayoutElement? _layoutElement { get; set; }

    public BattleUiTeamUnitHpBar()
    {
        _life.LatestChanges.Subscribe(OnCurrentLife);
        _life.SettledChanges.Subscribe(OnSettled);
    }

    public UnitParam? Unit => _unit;

    public int CurrentLife => _life.Latest;

    /// <summary>The settled life.</summary>
    public int PrevLife => _life.Settled;

    public Observable<int> OnChangeCurrentLifeAsObservable() => _life.LatestChanges;

    public Observable<int> OnChangePrevLifeAsObservable() => _life.SettledChanges;

    public void Initialize(UnitParam unit, float width, Color color)
    {
        _unit = unit;
        _maxLife = unit.MaxLife;
        _maxWidth = width;
        SetPreferredWidth(width);
        if (_imgBar != null) _imgBar!.Color = color;
        SetDiffWidth(0f);
        _life.Reset(_maxLife);
    }

    public void UpdateUnitHp(UnitParam unit) => _life.Push(unit.CurrentLife);

    public bool IsUnitEqual(UnitParam unit) => _unit?.UniqueId?.Match(unit.UniqueId) == true;

    protected override void Update() => _life.Tick(Time.DeltaTime);

    protected override void OnDestroy()
    {
        _life.Dispose();
        _unit = null;
    }

    private void OnCurrentLife(int life)
    {
        var settled = _life.Settled;
        if (settled < life) SetPreferredWidth(WidthOf(life));
        if (_imgDiffBar != null) _imgDiffBar!.Color = settled < life ? RecoveryColor : DamageColor;
        var larger = Math.Max(settled, life);
        var share = larger > 0 ? 1f - (float)Math.Min(settled, life) / larger : 0f;
        SetDiffWidth(share * (_layoutElement?.PreferredWidth ?? 0f));
    }

    private void OnSettled(int life)
    {
        SetPreferredWidth(life < 1 ? 0f : WidthOf(life));
        SetDiffWidth(0f);
    }

    private float WidthOf(int life) => _maxLife > 0 ? _maxWidth * life / _maxLife : 0f;

    private void SetPreferredWidth(float width)
    {
        if (_layoutElement != null) _layoutElement!.PreferredWidth = width;
        if (SceneObject.RectTransform is { } rect) rect.SizeDelta = rect.SizeDelta with { X = width };
    }

    private void SetDiffWidth(float width)
    {
        if (_imgDiffBar?.SceneObject.RectTransform is { } rect) rect.SizeDelta = rect.SizeDelta with { X = width };
    }
}
