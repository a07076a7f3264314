/*
 * Samples the colour and position of two animated characters at chosen moments of
 * TextCharacterAnimator's timeline. The constructor sets up the label and timings; a test sets
 * AlphaDelay, calls Play, steps the host's clock and reads the drawn glyphs through Glyphs.
 */
using Quorin.Engine.Text;
using Quorin.Engine.UI;
using static Quorin.Engine.Tests.UiBuilder;

namespace Quorin.Engine.Tests;

public sealed class TextCharacterAnimatorTests : HostedTest
{
    private readonly Label _label;
    private readonly TextCharacterAnimator _animator;

    public TextCharacterAnimatorTests()
    {
        _label = Place("label", AddCanvas("Canvas").Transform, new Rect(100, 100, 200, 50)).AddComponent<Label>();
        _label.Font = new Font("fake", new FakeFace("fake"));
        _label.Text = "ab";
        _label.FontSize = 20;
        _animator = _label.SceneObject.AddComponent<TextCharacterAnimator>();
        // With these timings the first character rises from 0 to 0.2 s and the second from 0.1 to
        // 0.3 s.
        _animator.CharacterInterval = 0.1f;
        _animator.InDuration = 0.2f;
        _animator.Rise = 10f;
        _animator.FadeDuration = 0.5f;
    }

    [Fact]
    public void CharactersRiseInOneAfterAnotherAndFadeOutAfterTheAlphaDelay()
    {
        _animator.AlphaDelay = 1f;
        _animator.Play();

        Host.Step();
        var (a0, b0) = Glyphs();
        // The samples fall at about 0.5, 1.25 and 1.75 s: after both rises, inside the half-second
        // fades that follow the 1 s delay, and after them.
        Host.StepSeconds(0.5);
        var (a1, b1) = Glyphs();
        Host.StepSeconds(0.75);
        var (a2, b2) = Glyphs();
        Host.StepSeconds(0.5);
        var (a3, b3) = Glyphs();

        // The second character starts a tenth later: lower and fainter at first.
        Assert.True(b0.Color.A < a0.Color.A && b0.Bounds.Y < a0.Bounds.Y);
        Assert.Equal((1f, 1f), (a1.Color.A, b1.Color.A));
        // 134 is the rectangle's top, 100 + 50, less the 16 down to the first baseline at size 20,
        // so nothing of the rise is left.
        Assert.Equal(134f, a1.Bounds.Y);
        // Past the delay the first fades ahead of the second; then both are gone.
        Assert.True(a2.Color.A < b2.Color.A && b2.Color.A < 1f);
        Assert.Equal((0f, 0f), (a3.Color.A, b3.Color.A));
    }

    [Fact]
    public void ALongerAlphaDelayKeepsTheTextLonger()
    {
        _animator.AlphaDelay = 2f;
        _animator.Play();

        // With a delay of 1 s the fade would be well under way by now; with 2 s it has not begun.
        Host.StepSeconds(1.5);

        Assert.Equal((1f, 1f), (Glyphs().A.Color.A, Glyphs().B.Color.A));
    }

    private (Rendering.DrawCommand A, Rendering.DrawCommand B) Glyphs()
    {
        // Relies on one command per character in text order, and on fully faded characters still
        // being drawn, as the last sample above needs both.
        var glyphs = Host.LastDrawList.Commands.Where(c => c.Source == _label).ToList();
        return (glyphs[0], glyphs[1]);
    }
}
