/*
 * Plays a clip that carries a sound event and measures what the host's audio output gives. Frames
 * last 0.05 seconds and the loudest level is taken before and after the event is due, so both the
 * choice of sound and its timing are covered.
 */
using Quorin.Client.Tests.UISystem.Widgets;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Velloran.Quorin;
using Velloran.Quorin.Sound;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.Effects;

/// <summary>The sound events of UI animations, sent by a clip to the view's <see cref="UIAnimationEvents"/>.</summary>
public sealed class UIAnimationEventsTests : IDisposable
{
    private readonly WidgetHost _host = new(frameSeconds: 0.05);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(nameof(UIAnimationEvents.PlaySound), SoundSettings.Se.Ok, "se_002")]
    [InlineData(nameof(UIAnimationEvents.PlaySound), SoundSettings.Se.ModalOpen, "se_004")]
    [InlineData(nameof(UIAnimationEvents.PlaySound), SoundSettings.Se.None, null)]
    [InlineData(nameof(UIAnimationEvents.PlayCv), SoundSettings.Se.Ok, null)]
    public void AClipsSoundEventPlaysTheSoundOfItsNumberAtItsTime(string method, SoundSettings.Se se, string? heard)
    {
        var view = new SceneObject("View", rect: true);
        view.AddComponent<UIAnimationEvents>();
        var animator = view.AddComponent<ViewAnimator>();
        // The event carries the sound as a plain integer, the number of the enum value.
        animator.AddClip(new ViewAnimationClip("open", "ui-open")).AddEvent(new AnimationEvent(0.2f, method) { IntParameter = (int)se });
        _host.Step();
        // Discards whatever was heard during setup, so the next reading covers the clip alone.
        _host.TakeLoudest();

        animator.Play("ui-open");
        // 3 frames reach 0.15 seconds, before the event at 0.2; the next 3 reach 0.3 and pass it.
        _host.StepFrames(3);
        Assert.Equal(0f, _host.TakeLoudest());
        _host.StepFrames(3);

        var expected = heard is null ? 0f : WidgetHost.Tones[heard] * SoundManager.DefaultVolumeSE;
        Assert.Equal(expected, _host.TakeLoudest(), 3);
    }
}
