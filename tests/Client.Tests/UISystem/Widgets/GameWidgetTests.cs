/*
 * Checks the game's buttons, toggles, sliders, images, labels and camera stack by building them on
 * a test canvas and tapping them. Sounds are recognised by loudness: Tap returns the loudest one
 * heard, and WidgetHost.Heard gives the value expected for a sound. Frames must be stepped between
 * a change and its check, because start-up, sound and camera work happen as frames run. Tap and
 * the camera test do this themselves.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Sound.SoundSettings;

namespace Quorin.Client.Tests.UISystem.Widgets;

public sealed class GameWidgetTests : IDisposable
{
    private readonly WidgetHost _host = new();
    /// <summary>
    /// One pixel is enough, since the sprites made from it are compared by reference and not by
    /// look.
    /// </summary>
    private readonly Texture2D _texture = new(1, 1);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The two outcomes exclude each other: a usable button counts a click and no disabled tap, an
    /// unusable one the reverse, and each has its own sound.
    /// </summary>
    [Theory]
    [InlineData(true, UI_SE.Ok, 1, 0)]
    [InlineData(false, UI_SE.SystemLock, 0, 1)]
    public void AButtonTapPlaysItsSoundAndAnUnusableOneReportsTheTapAndPlaysTheLockSound(bool interactable, UI_SE heard, int clicks, int disabledTaps)
    {
        var button = Button();
        button.Interactable = interactable;
        var (clicked, disabled) = (0, 0);
        button.AddClickListener(() => clicked++);
        button.AddDisabledClickListener(() => disabled++);

        var loudest = Tap(button);

        Assert.Equal((clicks, disabledTaps), (clicked, disabled));
        Assert.Equal(WidgetHost.Heard(heard), loudest, 4);
    }

    [Fact]
    public void AnUnusableButtonWhoseDisabledSoundIsNoneIsSilent()
    {
        var button = Button();
        button.Interactable = false;
        // An unusable button plays the lock sound unless told otherwise, so None has to be set for
        // silence.
        button.SetOnDisabledClickSE(UI_SE.None);
        Assert.Equal(0f, Tap(button));
    }

    [Fact]
    public void AClickFromCodeThatMakesTheButtonUnusableAlsoFiresTheDisabledTapAndItsSound()
    {
        var button = Button();
        // The click sound differs from the lock sound and is also switched off in the call below,
        // so the lock sound heard at the end can come only from the disabled tap.
        button.SetOnClickSE(UI_SE.ModalOpen);
        var events = new List<string>();
        button.AddClickListener(() =>
        {
            events.Add("click");
            button.Interactable = false;
        });
        button.AddDisabledClickListener(() => events.Add("disabled"));
        // Reading the loudest sound here drops what was heard while the button was being built.
        _host.TakeLoudest();

        // The button is usable when the call starts, so the click runs. Its listener then makes
        // the button unusable, and the disabled tap follows within the same call or the frames
        // after it.
        button.SendClickListener(playSe: false);
        _host.StepFrames(2);

        Assert.Equal(["click", "disabled"], events);
        Assert.Equal(WidgetHost.Heard(UI_SE.SystemLock), _host.TakeLoudest(), 4);
    }

    [Fact]
    public void PressStartAndEndAreReportedOnlyForAUsableButton()
    {
        var button = Button();
        var events = new List<string>();
        button.AddPressStartListener(() => events.Add("start"));
        button.AddPressEndListener(() => events.Add("end"));

        Tap(button);
        // The second tap adds nothing, so the list still holds the one pair from the first.
        button.Interactable = false;
        Tap(button);

        Assert.Equal(["start", "end"], events);
    }

    [Fact]
    public void TheExtraGraphicsTakeTheStateColourOfTheButtonsColourBlock()
    {
        Image extra = null!;
        var button = _host.Build(canvas =>
        {
            var item = WidgetHost.Place("Button", canvas, 10, 10);
            extra = WidgetHost.Place("Extra", item.Transform, 0, 0).GetComponent<Image>()!;
            var created = item.AddComponent<vlButton>();
            created.AddTargetGraphic(extra);
            // A null graphic is accepted and must not stop the others from being coloured.
            created.AddTargetGraphic(null);
            return created;
        });
        _host.Step();

        button.Interactable = false;
        // The tint is compared exactly, so ten frames are run to let the change to the disabled
        // colour finish.
        _host.StepFrames(10);

        Assert.Equal(ColorBlock.Default.Disabled, extra.Tint);
    }

    [Theory]
    [InlineData(false, UI_SE.Ok)]
    [InlineData(true, UI_SE.None)]
    public void AToggleTurnedOnPlaysItsClickSoundAndTurnedOffByDefaultPlaysNothing(bool startOn, UI_SE heard)
    {
        var toggle = _host.Build(canvas => WidgetHost.Place("Toggle", canvas, 10, 10).AddComponent<vlToggle>());
        // Setting the start value is not part of the measurement, because Tap drops whatever was
        // heard before it presses.
        toggle.SetOn(startOn);

        var loudest = Tap(toggle);

        Assert.Equal(!startOn, toggle.IsOn);
        Assert.Equal(WidgetHost.Heard(heard), loudest, 4);
    }

    [Fact]
    public void AnUnusableToggleReportsTheTapEvenWithoutListenersAndPlaysTheLockSound()
    {
        var toggle = _host.Build(canvas => WidgetHost.Place("Toggle", canvas, 10, 10).AddComponent<vlToggle>());
        toggle.Interactable = false;
        var disabled = 0;
        // This is the sole listener on the toggle; the tap is reported without a click or value
        // listener. The value must stay off.
        toggle.AddDisabledClickListener(() => disabled++);

        var loudest = Tap(toggle);

        Assert.False(toggle.IsOn);
        Assert.Equal(1, disabled);
        Assert.Equal(WidgetHost.Heard(UI_SE.SystemLock), loudest, 4);
    }

    [Fact]
    public void ASpriteToggleShowsItsOnAndOffSprites()
    {
        // Both sprites share a texture, so they can be told apart only as objects, which is why
        // Assert.Same is used.
        var on = new Sprite(_texture);
        var off = new Sprite(_texture);
        var toggle = _host.Build(canvas =>
        {
            var item = WidgetHost.Place("Toggle", canvas, 10, 10);
            var created = item.AddComponent<vlToggle>();
            created.ToggleType = vlToggle.Type.Sprite;
            created.toggleSpriteImage = WidgetHost.Place("Mark", item.Transform, 0, 0).AddComponent<vlImage>();
            created.toggleSpriteOn = on;
            created.toggleSpriteOff = off;
            return created;
        });

        // Both ways of setting the value, with and without sound, have to change the sprite.
        toggle.SetOnWithPlaySe(true);
        Assert.Same(on, toggle.toggleSpriteImage!.Image.Sprite);
        toggle.SetOn(false);
        Assert.Same(off, toggle.toggleSpriteImage.Image.Sprite);
    }

    /// <summary>
    /// An action on release takes the place of the sound, so the first row is silent although its
    /// sound is Ok. Without an action Ok is heard at 0.05, while Slider gives no loudness on
    /// release.
    /// </summary>
    [Theory]
    [InlineData(true, UI_SE.Ok, 0f)]
    [InlineData(false, UI_SE.Ok, 0.05f)]
    [InlineData(false, UI_SE.Slider, 0f)]
    public void ASliderReleaseRunsItsActionWithoutSoundOrElsePlaysItsChangeSound(bool withAction, UI_SE sound, float heard)
    {
        var slider = _host.Build(canvas => WidgetHost.Place("Slider", canvas, 10, 10).AddComponent<vlSlider>());
        slider.OnChangeFinishSE = sound;
        var actions = 0;
        if (withAction) slider.ActionPointerUp = () => actions++;

        var loudest = Tap(slider);

        Assert.Equal(withAction ? 1 : 0, actions);
        Assert.Equal(heard, loudest, 4);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ImagesAndLabelsLetTouchesThroughUnlessTheTemplateKeepsTheirSetting(bool keep, bool touchable)
    {
        var image = _host.Build(canvas =>
        {
            var created = WidgetHost.Place("Image", canvas, 10, 10).AddComponent<vlImage>();
            // The flag says that the default settings are already done. Left false, the defaults
            // are applied, touches are turned off and the flag becomes true. Set to true
            // beforehand, the touch setting stays as the template had it. Both rows therefore end
            // with the flags true.
            created.setDefaultSettings = keep;
            return created;
        });
        var text = _host.Build(canvas =>
        {
            var label = WidgetHost.Place("Label", canvas, 10, 100);
            label.AddComponent<Label>();
            var created = label.AddComponent<vlText>();
            created.setDefaultSettingsStart = keep;
            return created;
        });
        _host.Step();

        Assert.Equal(touchable, image.Image.RaycastTarget);
        Assert.Equal(touchable, text.Label.RaycastTarget);
        Assert.True(image.setDefaultSettings && text.setDefaultSettingsStart);
    }

    /// <summary>
    /// The steps build on each other: without a world camera the UI camera is the base, the first
    /// world camera turns it into an overlay, a second takes over the stack, and destroying that
    /// one makes the UI camera the base again.
    /// </summary>
    [Fact]
    public void TheCameraStackPutsTheUiCamerasOverTheWorldCameraAndANewWorldCameraReplacesTheOld()
    {
        var ui = Camera("UICamera", ui: true);
        var overlay = Camera("UIOverlayCamera", overlay: true);
        _host.Step();
        Assert.Equal(CameraRenderType.Base, ui.RenderType);
        Assert.Same(ui, vlCameraStack.UiCamera);

        var firstWorld = Camera("World1");
        _host.Step();
        Assert.Equal(CameraRenderType.Overlay, ui.RenderType);
        // The order of the stack is checked too: the overlay camera comes after the UI camera and
        // so is drawn over it.
        Assert.Equal([ui, overlay], firstWorld.Stack);
        // The world camera alone draws the world's objects; the UI cameras still draw every layer's canvases.
        var figureObject = new SceneObject("Figure", rect: true);
        figureObject.RectTransform!.SizeDelta = new(10f, 10f);
        var figure = figureObject.AddComponent<ShapeRenderer>();
        _host.Step();
        Assert.Single(_host.LastDrawList.Commands, c => c.Source == figure);
        // A mask of -1 has all bits set, so the UI cameras are not kept from drawing the figure by
        // their layers. Its single draw command must come from another rule.
        Assert.Equal((-1, -1), (ui.CullingMask, overlay.CullingMask));

        var secondWorld = Camera("World2");
        _host.StepFrames(2);
        // The older world camera is destroyed together with its object, not merely taken off the
        // stack.
        Assert.True(firstWorld.SceneObject == null);
        Assert.Equal([ui, overlay], secondWorld.Stack);

        EngineObject.Destroy(secondWorld.SceneObject);
        _host.StepFrames(2);
        Assert.Equal(CameraRenderType.Base, ui.RenderType);
    }

    /// <summary>
    /// With both flags false this is a world camera. The flags are set after the component is
    /// added, so a frame must be stepped before the stack is checked.
    /// </summary>
    private Camera Camera(string name, bool ui = false, bool overlay = false)
    {
        var item = new SceneObject(name);
        var camera = item.AddComponent<Camera>();
        if (overlay) camera.RenderType = CameraRenderType.Overlay;
        var stack = item.AddComponent<vlCameraStack>();
        stack.isUiCamera = ui;
        stack.isUiOverlayCamera = overlay;
        return camera;
    }

    private vlButton Button() => _host.Build(canvas => WidgetHost.Place("Button", canvas, 10, 10).AddComponent<vlButton>());

    /// <summary>Taps the widget and returns the loudest sound heard by the frame after.</summary>
    private float Tap(Component widget)
    {
        // The order matters: the first step lets a new widget start and be laid out, the first
        // reading drops earlier sounds, and the step after the tap lets its sound be heard.
        _host.Step();
        _host.TakeLoudest();
        _host.Tap(widget.SceneObject.RectTransform!);
        _host.Step();
        return _host.TakeLoudest();
    }
}
