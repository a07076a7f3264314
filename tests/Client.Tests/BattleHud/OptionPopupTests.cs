/*
 * Opens the options pop-up in its window and follows the window's scale, its blocker and the two
 * volume sliders. The constructor gives the sound manager a music source and builds the window
 * that OptionPopup.Open uses. Scaling takes several frames, so the tests step part of the way to
 * catch it moving and eight frames to be sure it has ended.
 */
using System.Numerics;
using Quorin.Client.Tests.UISystem.Widgets;
using Quorin.Engine;
using Quorin.Engine.Audio;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Key = Velloran.Quorin.LocalDataManager.DATA_KEY;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>The options pop-up in the scene's pop-up window: the window's scaling and blocker, the sliders over the saved volumes.</summary>
public sealed class OptionPopupTests : IDisposable
{
    private readonly WidgetHost _host = new();
    private readonly PopupWindow _window;

    public OptionPopupTests()
    {
        SoundManager.Ins._AudioSourceBGM = new SceneObject("BGM").AddComponent<AudioSource>();
        _window = Resources.Load<Template>(PopupWindow.TemplateName)!.Instantiate(_host.Canvas).GetComponent<PopupWindow>()!;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Null until Open has put the pop-up into the window; closing leaves it there.
    /// </summary>
    private OptionPopup? Popup => _window._base!.GetComponentInChildren<OptionPopup>();

    private float Scale => _window._base!.Transform.LocalScale.X;

    [Fact]
    public void TheWindowGrowsInOverItsDurationAndShrinksAwayKeepingItsContent()
    {
        Assert.Same(_window, PopupWindow.Instance);
        Assert.False(_window._background!.Enabled);

        OptionPopup.Open();
        Assert.NotNull(Popup);
        // The blocker is on from the moment of opening and goes off only when the shrinking has
        // ended, so it covers both animations.
        Assert.True(_window._background.Enabled);
        _host.StepFrames(3);
        Assert.InRange(Scale, 0.3f, 0.99f);
        _host.StepFrames(4);
        Assert.Equal(1f, Scale);

        _window.Close();
        _host.StepFrames(3);
        Assert.InRange(Scale, 0.01f, 0.9f);
        Assert.True(_window._background.Enabled);
        _host.StepFrames(4);
        Assert.Equal((0f, false), (Scale, _window._background.Enabled));
        Assert.NotNull(Popup);
    }

    [Fact]
    public void APressOnTheBlockerClosesTheWindowOnceItsScalingHasEnded()
    {
        OptionPopup.Open();
        // This press comes while the window is still growing and must be ignored, so the scale
        // still reaches 1.
        PressAt(new Vector2(4f, 4f));
        _host.StepFrames(8);
        Assert.Equal(1f, Scale);

        // A press on the pop-up's panel is not one on the window.
        _host.Tap(Popup!.SceneObject.Transform.Find("Panel")!.SceneObject.RectTransform!);
        _host.StepFrames(8);
        Assert.Equal(1f, Scale);

        PressAt(new Vector2(4f, 4f));
        _host.StepFrames(8);
        Assert.Equal((0f, false), (Scale, _window._background!.Enabled));
    }

    [Fact]
    public void TheSlidersStartAtTheSavedVolumesAndSetAndSaveThemAsTheyMove()
    {
        // Set before opening, because the sliders take their values at that point. The effects
        // volume is left at its default.
        SoundManager.Ins.ChangeVolumeBGM(0.3f);
        OptionPopup.Open();
        var popup = Popup!;
        Assert.Equal((0.3f, SoundManager.DefaultVolumeSE), (popup._bgmSlider!.Value, popup._seSlider!.Value));

        popup._bgmSlider.Value = 0.8f;
        popup._seSlider.Value = 0.05f;

        Assert.Equal((0.8f, 0.05f), (SoundManager.Ins.VolumeBGM, SoundManager.Ins.VolumeSE));
        Assert.Equal(0.8f, SoundManager.Ins._AudioSourceBGM!.Volume);
        // Volumes are saved as whole percentages: 0.8 as 80 and 0.05 as 5.
        Assert.Equal((80, 5), (LocalDataManager.GetDataInt(Key.VOLUME_BGM_2), LocalDataManager.GetDataInt(Key.VOLUME_SE_2)));

        _host.StepFrames(8);
        _host.Tap(popup._closeButton!.SceneObject.RectTransform!);
        _host.StepFrames(8);
        Assert.Equal(0f, Scale);
    }

    /// <summary>
    /// Presses at a bare screen point, for places without a widget to aim at. The step between down
    /// and release lets the press be handled first.
    /// </summary>
    private void PressAt(Vector2 point)
    {
        _host.Input.PointerDown(point);
        _host.Step();
        _host.Release();
    }
}
