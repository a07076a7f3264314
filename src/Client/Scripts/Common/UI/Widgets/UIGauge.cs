using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>A filled gauge with its number and its limit.</summary>
public sealed class UIGauge : Behaviour
{
    public vlText? Num { get; set; }

    public vlText? Limit { get; set; }

    public vlImage? Gauge { get; set; }

    public void Set(int num, int limit)
    {
        Num?.SetText(num.ToString(CultureInfo.InvariantCulture));
        Limit?.SetText(limit.ToString(CultureInfo.InvariantCulture));
        if (Gauge == null) return;
        // 0 of 0 divides to NaN, which no clamp holds; such a gauge is empty.
        var share = (float)num / limit;
        Gauge.Image.FillAmount = float.IsNaN(share) ? 0f : Math.Clamp(share, 0f, 1f);
    }
}
