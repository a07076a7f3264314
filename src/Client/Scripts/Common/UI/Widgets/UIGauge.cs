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
        if (Gauge != null) Gauge.Image.FillAmount = Math.Clamp((float)num / limit, 0f, 1f);
    }
}
