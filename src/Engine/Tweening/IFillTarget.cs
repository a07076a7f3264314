namespace Quorin.Engine.Tweening;

/// <summary>A graphic drawn only in part, by a fill amount from 0 to 1 (gauges, timers).</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}
