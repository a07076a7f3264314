/*
 * Checks when XdSlideManager plays and where it puts its panel. Panel builds a layer with a
 * resting position, a CanvasGroup and a configured slide but runs no frame, so the play flags are
 * set before the component's first frame. The tests then step 0.1-second frames, or switch the
 * layer off and on, and compare position and alpha with the resting state.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using XdScript;

namespace Quorin.Client.Tests.UISystem.Layout;

public sealed class SlideManagerTests : IDisposable
{
    /// <summary>
    /// Not at the origin, so an offset applied as an absolute position would show up as a wrong
    /// result.
    /// </summary>
    private static readonly Vector3 Home = new(10f, 20f, 0f);
    private readonly HeadlessHost _host = new(frameSeconds: 0.1);

    public void Dispose() => _host.Dispose();

    private static (XdSlideManager Slide, SceneObject Layer, CanvasGroup Group) Panel(bool playOnAwake, bool playOnEnable)
    {
        var layer = new SceneObject("Panel", rect: true);
        layer.RectTransform!.SizeDelta = new Vector2(300f, 80f);
        layer.RectTransform.LocalPosition = Home;
        var group = layer.AddComponent<CanvasGroup>();
        var slide = layer.AddComponent<XdSlideManager>();
        slide.startDirection = "r";
        // Takes the place of the rect's width of 300 for sideways slides, so the start lies 100
        // from home.
        slide.width = 100f;
        slide.isAlpha = true;
        slide.delay = 0.2f;
        slide.playOnAwake = playOnAwake;
        slide.playOnEnable = playOnEnable;
        return (slide, layer, group);
    }

    [Fact]
    public void Played_on_its_first_frame_it_slides_and_fades_in_after_its_delay_and_plays_out_with_a_callback()
    {
        var (slide, layer, group) = Panel(playOnAwake: true, playOnEnable: false);
        _host.Step();
        // Direction "r" moves rightwards, so the panel starts 100 to the left of home, at (-90,
        // 20).
        Assert.Equal(Home - new Vector3(100f, 0f, 0f), layer.RectTransform!.LocalPosition);
        Assert.Equal(0f, group.Alpha);
        _host.StepSeconds(0.8);
        Assert.Equal(Home, layer.RectTransform.LocalPosition);
        Assert.Equal(1f, group.Alpha);

        var done = 0;
        slide.PlayOut(() => done++);
        // PlayOut does not move the panel in the call itself; it leaves only as frames pass, and
        // the callback has run exactly once by the end.
        Assert.Equal(Home, layer.RectTransform.LocalPosition);
        _host.StepSeconds(0.8);
        Assert.Equal(Home - new Vector3(100f, 0f, 0f), layer.RectTransform.LocalPosition);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Played_on_enable_it_plays_each_time_it_is_enabled()
    {
        var (_, layer, group) = Panel(playOnAwake: false, playOnEnable: true);
        _host.StepSeconds(0.8);
        Assert.Equal(Home, layer.RectTransform!.LocalPosition);
        layer.SetActive(false);
        layer.SetActive(true);
        // No frame is stepped between enabling and this check, so the start position and zero
        // alpha must be applied during SetActive itself.
        Assert.Equal(Home - new Vector3(100f, 0f, 0f), layer.RectTransform.LocalPosition);
        Assert.Equal(0f, group.Alpha);
        _host.StepSeconds(0.8);
        Assert.Equal(Home, layer.RectTransform.LocalPosition);
    }

    [Fact]
    public void Without_a_play_flag_it_only_takes_its_place_and_a_fade_without_a_canvas_group_does_nothing()
    {
        var (slide, layer, _) = Panel(playOnAwake: false, playOnEnable: false);
        _host.Step();
        Assert.Equal(Home, layer.RectTransform!.LocalPosition);
        // A vertical slide uses the rect's height of 80 and ignores the width of 100, giving (10,
        // 100). An unknown direction has no offset.
        Assert.Equal(Home + new Vector3(0f, 80f, 0f), slide.OffsetPosition("d"));
        Assert.Equal(Home, slide.OffsetPosition("x"));

        var bare = new SceneObject("Bare", rect: true).AddComponent<XdSlideManager>();
        bare.Initialize();
        // Without a CanvasGroup the fade must return quietly, and it must not add a group either.
        bare.FadeIn();
        Assert.Null(bare.canvasGroup);
    }
}
