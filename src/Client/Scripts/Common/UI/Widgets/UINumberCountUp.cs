/*
 * Counts a text from one number to another over Sec seconds. Play only stores the run's values;
 * Update then waits out the delay, lowers _counter from Sec to zero and writes the interpolated
 * value each frame. The component idles while _counter is zero or less, as it is before the first
 * Play.
 */
using VlPkg.Util;
using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>A number that counts linearly from one value to another, with an action shortly before the end.</summary>
public sealed class UINumberCountUp : Behaviour
{
    private int _before;
    private int _after;
    private float _counter;
    private float _delay;
    private bool _omitPlus;
    private Action? _finAction;

    public vlText? Text { get; set; }

    /// <summary>How long the count runs, in seconds.</summary>
    public float Sec { get; set; } = 1f;

    /// <summary>Seconds before the end at which the finish action runs.</summary>
    public float FinActionRemain { get; set; } = 0.1f;

    public string Format { get; set; } = "{0:#,0}";

    protected override void Awake() => Text ??= GetComponent<vlText>();

    /// <summary>
    /// Calling this during a run restarts it and replaces a finish action that has not run yet.
    /// </summary>
    public void Play(int before, int after, Action? onfinActionTiming = null, bool omitPlus = false, float delay = 0f)
    {
        _before = before;
        _after = after;
        _omitPlus = omitPlus;
        _counter = Sec;
        _delay = delay;
        _finAction = onfinActionTiming;
    }

    protected override void Update()
    {
        if (_counter <= 0f) return;
        if (_delay > 0f)
        {
            Show(_before, plus: false);
            _delay -= Time.DeltaTime;
            // The frame that uses up the delay still ends here, so counting starts on the next
            // one.
            return;
        }
        _counter -= Time.DeltaTime;
        // From 100 to 200 with Sec at 1 and 0.25 left, this gives 0.75 * 100 + 100 = 175. A
        // counter below zero is taken as zero, so the last frame lands on the target.
        var value = (1f - Math.Max(_counter, 0f) / Sec) * (_after - _before) + _before;
        value = _after >= _before ? Math.Min(value, _after) : Math.Max(value, _after);
        Show(value, plus: _after > 0 && !_omitPlus);
        if (_counter <= FinActionRemain && _finAction is { } action)
        {
            // Cleared before the call, so it runs once and an action that calls Play again does
            // not lose the new finish action.
            _finAction = null;
            action();
        }
    }

    private void Show(float value, bool plus)
    {
        var text = VlUtil.Format(Format, value);
        Text?.SetText(plus ? "+" + text : text);
    }
}
