using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;

namespace Quorin;

/// <summary>A unit's life gauge and number.</summary>
public sealed class BattleUiHudHp : Behaviour
{
    public Image? _hpGauge { get; set; }

    public vlText? _text { get; set; }

    public void Initialize() => SceneObject.SetActive(false);

    public void SetHp(int current, int max)
    {
        // Mended: a maximum of 0 shows an empty gauge instead of dividing by 0.
        var fill = max == 0 ? 0f : Math.Clamp(current / (float)max, 0f, 1f);
        if (_hpGauge != null) _hpGauge.FillAmount = float.IsNaN(fill) ? 0f : fill;
        _text?.SetText(current.ToString(CultureInfo.InvariantCulture));
    }

    public void SetHpColor(Color color)
    {
        if (_hpGauge != null) _hpGauge.Color = color;
    }

    /// <summary>Hiding always hides; showing shows only with a unit.</summary>
    public void Visible(bool isVisible, UnitParam? unitParam)
    {
        if (!isVisible) SceneObject.SetActive(false);
        else if (unitParam is not null) SceneObject.SetActive(true);
    }
}
