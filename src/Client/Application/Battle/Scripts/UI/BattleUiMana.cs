using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>
/// The mana gauge out of <see cref="MaxOfMana"/>, with a separator between every two units: the part about
/// to be spent pulses between the gauge left and the mana held.
/// </summary>
public sealed class BattleUiMana : Behaviour
{
    private const float PulseSeconds = 0.5f;

    private int _current;
    private Tween? _tween;

    public vlText? _currentText { get; set; }

    public vlText? _maxText { get; set; }

    public Image? _normalGauge { get; set; }

    /// <summary>The pulsing gauge behind the normal one.</summary>
    public Image? _lostGauge { get; set; }

    public Transform? _gaugeBarParent { get; set; }

    /// <summary>A separator, made once between every two units of mana.</summary>
    public Template? _gaugeBar { get; set; }

    /// <summary>The mana shown.</summary>
    public int Current => _current;

    public void Initialize()
    {
        _current = InitializeMana;
        SetManaMaxText();
        SetManaText(_current);
        SetLostGauge(0);
    }

    public void SetManaGauge(int current)
    {
        _current = current;
        SetManaText(current);
        SetLostGauge(0);
    }

    /// <summary>The gauge left after spending <paramref name="cost"/> over the pulsing mana held.</summary>
    public void SetLostGauge(int cost)
    {
        if (_normalGauge != null) _normalGauge.FillAmount = (_current - cost) / (float)MaxOfMana;
        if (_lostGauge != null) _lostGauge.FillAmount = _current / (float)MaxOfMana;
    }

    public void SetManaText(int value) => _currentText?.SetText(value.ToString(CultureInfo.InvariantCulture));

    public void SetManaMaxText() => _maxText?.SetText(MaxOfMana.ToString(CultureInfo.InvariantCulture));

    protected override void Start()
    {
        if (_lostGauge != null) _tween = _lostGauge.TweenColor(new Color(1f, 1f, 1f, 1f), PulseSeconds).SetLoops(-1, LoopType.Yoyo);
        Initialize();
        PlaceSeparators();
    }

    protected override void OnDestroy() => _tween?.Kill();

    private void PlaceSeparators()
    {
        if (_gaugeBarParent == null || _gaugeBar is null) return;
        var width = SceneObject.RectTransform?.Rect.Width ?? 0f;
        for (var i = 1; i < MaxOfMana; i++)
        {
            var bar = _gaugeBar.Instantiate(_gaugeBarParent).RectTransform!;
            bar.AnchoredPosition = new System.Numerics.Vector2(width / MaxOfMana * i - width / 2f, 0f);
        }
    }
}
