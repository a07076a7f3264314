/*
 * Checks the helpers that set sprites, colours, text and sorting layers, the clickable object, and
 * the conversion from world points to UI coordinates. The tests build small scenes from engine
 * objects and read the result back from the components. Setters act at once, while destruction and
 * fades need frames, so those tests step the host before they look. NoneRules is one table of
 * operations run twice, against absent and against destroyed graphics.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Quorin.Client.Tests.Core;

public sealed class ComponentExGraphicsTests : HostedTest
{
    private static readonly Sprite Icon = new(new Texture2D(8, 8), name: "icon");
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    // Each graphics operation on an absent and on a destroyed image or label: no failure, nothing changed.
    public static TheoryData<string, Action<Image?, Label?>> NoneRules => new()
    {
        { "SetText", (_, label) => label.SetText("x") },
        { "SetText of an integer", (_, label) => label.SetText(7) },
        { "SetSprite", (image, _) => image.SetSprite(Icon) },
        { "CrossFadeSprite", (image, _) => image.CrossFadeSprite(Icon) },
        { "SetColor of a graphic", (image, _) => image.SetColor(Red) },
        { "SetAlpha", (image, _) => image.SetAlpha(0.5f) },
        { "SetColor of an object", (image, _) => (image is null ? null : image.SceneObject).SetColor(Red) },
        { "VlUtil.SetImage", (image, _) => VlUtil.SetImage(image, Icon) },
    };

    /// <summary>
    /// The test passes when the call does not throw. The operation text just names the case.
    /// </summary>
    [Theory]
    [MemberData(nameof(NoneRules))]
    public void AnAbsentGraphicIsANoOp(string operation, Action<Image?, Label?> call)
    {
        call(null, null);
        Assert.NotNull(operation);
    }

    [Theory]
    [MemberData(nameof(NoneRules))]
    public void ADestroyedGraphicIsANoOp(string operation, Action<Image?, Label?> call)
    {
        var image = new SceneObject("image", rect: true).AddComponent<Image>();
        var label = new SceneObject("label", rect: true).AddComponent<Label>();
        EngineObject.Destroy(image.SceneObject);
        EngineObject.Destroy(label.SceneObject);
        // Destruction is completed by the next frame. The local variables still refer to the
        // components afterwards, which is the case under test.
        Host.Step();

        call(image, label);

        // A null sprite, white and empty text are the values of untouched components, so any write
        // by the operation would show here.
        Assert.True(image.Sprite is null && image.Color == Color.White && label.Text == "", operation);
    }

    /// <summary>
    /// SetSprite ties Enabled to the sprite: null hides the image and a sprite shows it.
    /// VlUtil.SetImage changes the sprite alone, so the image disabled by hand must stay disabled.
    /// </summary>
    [Fact]
    public void SpritesShowTheImageExactlyWhenPresent()
    {
        var image = new SceneObject("image", rect: true).AddComponent<Image>();

        image.SetSprite(null);
        Assert.False(image.Enabled);
        image.SetSprite(Icon);
        Assert.True(image.Enabled);
        Assert.Same(Icon, image.Sprite);

        image.Enabled = false;
        VlUtil.SetImage(image, null);
        Assert.Null(image.Sprite);
        VlUtil.SetImage(image, Icon);
        Assert.Same(Icon, image.Sprite);
        Assert.False(image.Enabled);
    }

    [Fact]
    public void ACrossFadeLaysTheOldSpriteOnTopAndFadesItOut()
    {
        var old = new Sprite(new Texture2D(4, 4), name: "old");
        var parent = new SceneObject("parent", rect: true);
        var image = new SceneObject("image", rect: true).AddComponent<Image>();
        image.Transform.SetParent(parent.Transform);
        // A later sibling makes the copy's place visible: it must be inserted at index 1, right
        // after the image and before this object, not appended at the end.
        new SceneObject("after", rect: true).Transform.SetParent(parent.Transform);
        image.Transform.Position = new Vector3(30, 40, 0);
        // The image is turned so that the identity rotation expected of the copy differs from the
        // image's own. The copy takes over the position but not the rotation.
        image.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0f, 0f, 0.3f);
        image.SetSprite(old);

        image.CrossFadeSprite(Icon);

        var copy = parent.Transform.GetChild(1).SceneObject.GetComponent<Image>()!;
        Assert.Same(Icon, image.Sprite);
        Assert.Same(old, copy.Sprite);
        Assert.Equal(new Vector3(30, 40, 0), copy.Transform.Position);
        Assert.Equal(Quaternion.Identity, copy.Transform.Rotation);
        // After 0.25 seconds the old sprite is about half transparent, and at 0.55 seconds in all
        // the fade is over and the copy destroyed.
        Host.StepSeconds(0.25);
        Assert.InRange(copy.Color.A, 0.4f, 0.6f);
        Host.StepSeconds(0.3);
        // The variable still holds the object, so this relies on the engine's own == operator,
        // which treats a destroyed object as null. Assert.Null would compare the reference and
        // fail.
        Assert.True(copy == null);
        Assert.Equal(2, parent.Transform.ChildCount);
    }

    [Fact]
    public void ColoursAndAlphaReachTheGraphicAndTheRenderer()
    {
        var owner = new SceneObject("badge", rect: true);
        var label = owner.AddComponent<Label>();
        var shape = new SceneObject("shape").AddComponent<ShapeRenderer>();

        label.SetColor(new Color(0.2f, 0.4f, 0.6f, 1f));
        // SetAlpha replaces the alpha and keeps the red, green and blue set just before.
        label.SetAlpha(0.25f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), label.Color);

        // Called on an object, SetColor finds what to colour there: a label on one, a shape
        // renderer on the other.
        owner.SetColor(Red);
        shape.SceneObject.SetColor(Blue);
        Assert.Equal(Red, label.Color);
        Assert.Equal(Blue, shape.Color);

        label.SetText(-42);
        Assert.Equal("-42", label.Text);
    }

    [Fact]
    public void SortingLayersReachEveryRendererBelowButNotCanvases()
    {
        VlSortingLayers.Register("Effect", 4);
        var root = new SceneObject("root");
        var own = root.AddComponent<ShapeRenderer>();
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        // The child is inactive on purpose: the layer must reach renderers that are not being
        // shown too.
        child.SetActive(false);
        var below = child.AddComponent<ShapeRenderer>();
        below.SortingOrder = 9;
        var canvas = new SceneObject("canvas", rect: true).AddComponent<Canvas>();
        canvas.Transform.SetParent(root.Transform);

        // Without an order argument the layer changes and the orders stay, 0 on the root and 9 on
        // the child.
        own.SetSortingLayer("Effect");
        Assert.Equal((4, 0), (own.SortingLayer, own.SortingOrder));
        Assert.Equal((4, 9), (below.SortingLayer, below.SortingOrder));
        Assert.Equal(0, canvas.SortingLayer);

        // An unregistered name falls back to layer 0. The order given here is applied to the child
        // as well and replaces its 9.
        own.SetSortingLayer("unknown", 3);
        Assert.Equal((0, 3), (below.SortingLayer, below.SortingOrder));
    }

    /// <summary>
    /// Unlike SetSortingLayer, Apply stops at the given transform's own object, so the child keeps
    /// layer 0 and order 0.
    /// </summary>
    [Fact]
    public void SortingLayerInfoSetsOnlyTheOwnObjectsRenderers()
    {
        VlSortingLayers.Register("Front", 2);
        var own = new SceneObject("own").AddComponent<ShapeRenderer>();
        var below = new SceneObject("below").AddComponent<ShapeRenderer>();
        below.Transform.SetParent(own.Transform);

        var info = new SortingLayerInfo();
        Assert.Equal(("Default", 0), (info.layerName, info.orderInLayer));
        new SortingLayerInfo { layerName = "Front", orderInLayer = 5 }.Apply(own.Transform);

        Assert.Equal((2, 5), (own.SortingLayer, own.SortingOrder));
        Assert.Equal((0, 0), (below.SortingLayer, below.SortingOrder));
    }

    [Fact]
    public void AClickableObjectReportsTheScreenPositionUntilCleared()
    {
        // A tap needs the whole chain: an event system, a raycaster on the canvas and a graphic to
        // hit. The anchors tie the background to the canvas's size.
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        var background = new SceneObject("background", rect: true);
        background.Transform.SetParent(canvas.Transform);
        var rect = background.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        background.AddComponent<Image>();
        var clickable = background.AddComponent<ClickableObject>();
        var clicks = new List<Vector2>();
        clickable.OnClick = clicks.Add;
        // Runs a frame before the screen rectangle is measured and tapped.
        Host.Step();

        var point = UIGeometry.ScreenRect(rect).Center;
        Host.Tap(point);
        // The same point is tapped before and after Clear, so one entry in the list shows that the
        // second tap was no longer reported.
        clickable.Clear();
        Host.Tap(point);

        Assert.Equal([point], clicks);
    }

    [Fact]
    public void DestroyingAClickableObjectClearsItsAction()
    {
        var clickable = new SceneObject("background", rect: true).AddComponent<ClickableObject>();
        clickable.OnClick = _ => { };
        EngineObject.Destroy(clickable.SceneObject);
        Host.Step();
        // The action is dropped with the object, so a kept reference to the component does not
        // hold on to what the action captured.
        Assert.Null(clickable.OnClick);
    }

    [Fact]
    public void WorldPointsLandInTheAnchorsLocalSpace()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        // The camera has the same X and Y as the world point, so the point must land in the middle
        // of the screen.
        camera.Transform.Position = new Vector3(10, 20, 0);
        var canvas = new SceneObject("Canvas", rect: true).AddComponent<Canvas>();
        var anchor = new SceneObject("anchor", rect: true).RectTransform!;
        anchor.SetParent(canvas.Transform);
        anchor.AnchorMin = anchor.AnchorMax = Vector2.Zero;
        anchor.AnchoredPosition = new Vector2(100, 50);

        var screen = MathUtil.ConvertWorldToScreen(new Vector3(10, 20, 0), camera);
        Assert.Equal(new Vector2(Screen.Width, Screen.Height) / 2f, screen);
        var local = MathUtil.ConvertWorldToUILocal(new Vector3(10, 20, 0), camera, canvas, anchor);
        Assert.Equal(MathUtil.ConvertScreenToUILocal(screen, canvas, anchor), local);
        // With no scaling or rotation set on the anchor, the local point is the screen point minus
        // the anchor's position.
        Assert.Equal(screen - new Vector2(anchor.Position.X, anchor.Position.Y), local);

        // A scale of zero cannot be inverted to get back to local space. The conversion must then
        // give zero, not infinite or undefined coordinates.
        anchor.LocalScale = Vector3.Zero;
        Assert.Equal(Vector2.Zero, MathUtil.ConvertScreenToUILocal(screen, canvas, anchor));
    }
}
