namespace Quorin.Engine.Tweening;

/// <summary>
/// A tween of one value through a getter and a setter. The start value is read when the tween
/// starts (after its delay) unless <see cref="From"/> fixed it; the end value is set exactly at completion.
/// </summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private bool _hasStart;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp)
        : base(duration)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _lerp = lerp;
        EndValue = endValue;
    }

    public T StartValue { get; private set; }

    public T EndValue { get; }

    /// <summary>Starts from this value instead of the one read when the tween starts.</summary>
    public Tweener<T> From(T startValue)
    {
        StartValue = startValue;
        _hasStart = true;
        return this;
    }

    private protected override void Apply(float rate, long position, bool finished)
    {
        if (!_hasStart)
        {
            StartValue = _getter();
            _hasStart = true;
        }
        if (finished && rate == 1f)
        {
            _setter(EndValue);
            return;
        }
        _setter(_lerp(StartValue, EndValue, rate));
    }
}
