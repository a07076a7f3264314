/*
 * Checks how GenerateComponentXD.GenerateComponent turns a layer's name into components. Each test
 * builds a SceneObject whose name carries dot-separated tags, each with an optional value after an
 * underscore, then a hyphen and the display name. It runs the generator and reads back the
 * components, the shortened name or the log. Components the generator binds to, such as a Button
 * or child toggles, are put in place before the call. Tests of slides and scene moves also step
 * the headless host, because those results take frames to appear.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Particles;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using XdLayoutExtensions;
using XdScript;

namespace Quorin.Client.Tests.UISystem.Layout;

public sealed class LayoutTagTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.1);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A log file that does not exist yet reads as empty text, so an assertion on it fails with a
    /// plain mismatch instead of an exception.
    /// </summary>
    private static string LogText => File.Exists(Debug.LogFilePath) ? File.ReadAllText(Debug.LogFilePath) : "";

    private static SceneObject Layer(string name, SceneObject? parent = null)
    {
        var layer = new SceneObject(name, rect: true);
        if (parent != null) layer.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return layer;
    }

    [Theory]
    [InlineData("Button", "Button")]
    [InlineData("tgl-Button", "Button")]
    [InlineData("tgl-ignored-Button", "Button")]
    [InlineData("tgl-Buttonxdk", "Button")]
    [InlineData("tgl-XDKey", "XDKey")]
    public void The_display_name_is_the_last_piece(string layerName, string shown)
    {
        var layer = Layer(layerName);
        GenerateComponentXD.GenerateComponent(layer);
        Assert.Equal(shown, layer.Name);
        // Each row with a hyphen starts with the tgl tag, so a hyphen stands for an expected
        // Toggle. The plain name "Button" is a single piece and yields a display name but no
        // component. The rows also show that a trailing "xdk" is dropped, while the "XDK" inside
        // "XDKey" stays.
        Assert.Equal(layerName.Contains('-'), layer.GetComponent<Toggle>() != null);
    }

    [Fact]
    public void A_scene_and_toggle_tag_add_a_scene_move_and_a_toggle()
    {
        var layer = Layer("scene_Home.tgl-Button");
        var button = layer.AddComponent<Button>();
        GenerateComponentXD.GenerateComponent(layer);
        var move = layer.GetComponent<SceneMove>()!;
        Assert.Equal("Home", move.moveSceneName);
        Assert.Same(button, move.moveButton);
        Assert.NotNull(layer.GetComponent<Toggle>());
        Assert.Equal("Button", layer.Name);
    }

    [Fact]
    public void A_scene_tag_without_a_button_logs_and_leaves_the_move_unbound()
    {
        // The upper-case tag shows that tags match whatever their case.
        var layer = Layer("SCENE_Home-Plain");
        GenerateComponentXD.GenerateComponent(layer);
        Assert.Null(layer.GetComponent<SceneMove>()!.moveButton);
        Assert.Contains("Unknown Button Component", LogText);
    }

    [Fact]
    public void A_scene_move_with_a_disable_image_starts_disabled()
    {
        var layer = Layer("scene_Home-Button");
        var button = layer.AddComponent<Button>();
        // The cover sits two levels down and is inactive, so it is found only if the search goes
        // through all descendants and includes inactive ones.
        var cover = Layer("DisableImage", Layer("Frame", layer));
        cover.SetActive(false);
        GenerateComponentXD.GenerateComponent(layer);
        _host.Step();
        Assert.True(cover.ActiveSelf);
        Assert.False(button.Interactable);
    }

    [Theory]
    [InlineData("la", "l", true, 300f, 0f)]
    [InlineData("u", "u", false, 0f, -80f)]
    [InlineData("dA", "d", true, 0f, 80f)]
    public void A_slide_tag_gives_the_direction_and_the_fade(string value, string direction, bool fades, float offsetX, float offsetY)
    {
        // The value holds a direction letter and an optional "a" in either case for the fade. With
        // a 300 × 80 layer, "la" starts 300 to the right and "u" starts 80 below, so the layer
        // travels towards the named side by its own size.
        var layer = Layer($"slid_{value}-Panel");
        layer.RectTransform!.SizeDelta = new Vector2(300f, 80f);
        GenerateComponentXD.GenerateComponent(layer);
        var slide = layer.GetComponent<XdSlideManager>()!;
        Assert.Equal((direction, fades), (slide.startDirection, slide.isAlpha));
        // No frame has run yet, so Initialize is called by hand before the resting position is
        // read. SlideIn then moves the layer to its offset at once, which is why the next
        // assertion needs no step.
        slide.Initialize();
        var start = layer.RectTransform.LocalPosition;
        slide.SlideIn(slide.startDirection, 0f, null);
        Assert.Equal(start + new Vector3(offsetX, offsetY, 0f), layer.RectTransform.LocalPosition);
        _host.StepSeconds(0.6);
        Assert.Equal(start, layer.RectTransform.LocalPosition);
    }

    [Fact]
    public void Toggle_group_and_toggle_tags_wire_their_children()
    {
        var tabs = Layer("tglgrp-Tabs");
        var other = Layer("tgl-other", tabs).AddComponent<Toggle>();
        // This toggle has the same component as the other but no tgl tag, and the tag decides who
        // joins the group.
        var lone = Layer("Lone", tabs).AddComponent<Toggle>();
        GenerateComponentXD.GenerateComponent(tabs);
        var group = tabs.GetComponent<ToggleGroup>();
        Assert.Same(group, other.Group);
        Assert.Null(lone.Group);

        var toggleLayer = Layer("tgl-Option");
        var check = Layer("Checkmark", toggleLayer);
        GenerateComponentXD.GenerateComponent(toggleLayer);
        Assert.Same(check, toggleLayer.GetComponent<ToggleIndicator>()!.OnObject);
    }

    [Fact]
    public void An_effect_tag_adds_a_particle_system_and_the_placeholder_tags_add_nothing()
    {
        var layer = Layer("eff.ani.btnopt-Sparkle");
        GenerateComponentXD.GenerateComponent(layer);
        Assert.NotNull(layer.GetComponent<ParticleSystem>());
        // The exact list proves that ani and btnopt add nothing: RectTransform comes from the
        // layer itself and ParticleSystem from eff.
        Assert.Equal(["RectTransform", "ParticleSystem"], layer.GetComponents<Component>().Select(c => c.GetType().Name));
        Assert.Equal("Sparkle", layer.Name);
    }

    [Fact]
    public void A_component_tag_adds_only_widget_types_of_the_allowed_table()
    {
        // SceneMove is a real component type, yet it is refused with a log line because it is not
        // in the table. System.IO.File has no assertion of its own; the call only has to get past
        // it without throwing.
        var layer = Layer("cmp_vlText.cmp_SceneMove.cmp_System.IO.File-Label");
        GenerateComponentXD.GenerateComponent(layer);
        Assert.NotNull(layer.GetComponent<vlText>());
        Assert.Null(layer.GetComponent<SceneMove>());
        Assert.Contains("Layer component type not allowed: SceneMove", LogText);
        Assert.Contains("vlText", LayoutComponentTypes.Names);
    }

    [Fact]
    public void The_scene_switch_waits_for_its_permission()
    {
        SceneManager.Register("LayoutFrom", static _ => { });
        SceneManager.Register("LayoutTo", static _ => { });
        SceneManager.LoadScene("LayoutFrom");
        _host.Step();
        var layer = Layer("scene_LayoutTo-Go");
        layer.AddComponent<Button>();
        GenerateComponentXD.GenerateComponent(layer);
        var move = layer.GetComponent<SceneMove>()!;
        // Gives the new SceneMove its first frame before the move is requested.
        _host.Step();
        move.MoveScene();
        _host.StepFrames(5);
        Assert.Equal("LayoutFrom", SceneManager.ActiveScene.Name);
        // Five frames without permission left the old scene active. Granting it lets the pending
        // move finish without a second MoveScene call, and the old scene can then no longer be
        // found by name.
        move.IsAllowTransition = true;
        _host.StepFrames(5);
        Assert.Equal("LayoutTo", SceneManager.ActiveScene.Name);
        Assert.Null(SceneManager.GetSceneByName("LayoutFrom"));
    }
}
