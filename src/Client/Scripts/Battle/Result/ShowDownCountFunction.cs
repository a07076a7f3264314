using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// One head-to-head count: the total shown at least two digits wide; a play shows one less and
/// runs the count clip, whose event calls <see cref="CountUpFunction"/> when the number turns. A play
/// while the counter is hidden (the result panel waits for its figures) runs when it shows.
/// </summary>
public sealed class ShowDownCountFunction : Behaviour
{
    /// <summary>The clip that plays the count; its event at the turn calls <see cref="CountUpFunction"/>.</summary>
    public const string CountClip = "ShowDownCount";

    private int _value;
    private bool _playPending;

    public vlText? numberText { get; set; }

    public ViewAnimator? anim { get; set; }

    public int Value => _value;

    public void SetValue(int value)
    {
        _value = value;
        Show(_value);
    }

    public void Play()
    {
        Show(_value - 1);
        _playPending = !IsActiveAndEnabled;
        if (!_playPending) anim?.PlayClip(CountClip);
    }

    /// <summary>Called by the count clip's event.</summary>
    public void CountUpFunction() => Show(_value);

    protected override void OnEnable()
    {
        if (!_playPending) return;
        _playPending = false;
        anim?.PlayClip(CountClip);
    }

    private void Show(int value) => numberText?.SetText(value.ToString("D2", CultureInfo.InvariantCulture));
}
