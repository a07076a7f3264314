/*
 * Puts one UI tree through named changes and compares two drawings of the same state, one where
 * the canvas may reuse its last drawing and one where everything was marked to be drawn again.
 * Build makes the tree, Apply makes one change, DrawAnew forces the full redraw, and Drawing takes
 * a snapshot with touch hits. Host.Step has to run between a change and its snapshot, because
 * Drawing reads the draw list of the last frame. Snapshots are compared through the equality of
 * Drawn, which looks at contents and not at array references. A separate test changes a font
 * behind a label's back and measures the new width.
 */
using System.Numerics;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Rendering;
using Quorin.Engine.Text;
using Quorin.Engine.UI;
using static Quorin.Engine.Tests.UiBuilder;

namespace Quorin.Engine.Tests;

/// <summary>
/// A canvas copies the parts of its last drawing that did not change: every kind of change shows on
/// the next frame exactly as a drawing made anew from nothing shows it, touches included.
/// </summary>
public sealed class CanvasRedrawTests : HostedTest
{
    private readonly Font _font = new("fake", new FakeFace("fake"));

    /// <summary>A tree of the kinds a canvas draws: groups, images, labels, a mask, a soft mask, a layout, a nested canvas.</summary>
    private sealed class Tree
    {
        public required Canvas Canvas { get; init; }
        public required CanvasGroup Group { get; init; }
        public required SceneObject Panel { get; init; }
        public required Image Back { get; init; }
        public required Image Front { get; init; }
        public required Label Title { get; init; }
        public required Mask Mask { get; init; }
        public required Image Clipped { get; init; }
        public required VerticalLayoutGroup Column { get; init; }
        public required LayoutElement Row { get; init; }
        public required ContentSizeFitter Fitter { get; init; }
        public required Label FittedLabel { get; init; }
        public required Canvas Nested { get; init; }
        /// <summary>
        /// Carries no graphic when built, so that "add a graphic" has an object on which an Image
        /// can newly appear.
        /// </summary>
        public required SceneObject Empty { get; init; }
        /// <summary>
        /// Built but not put on any graphic. The "material" and "material value" changes attach it
        /// later.
        /// </summary>
        public required Material Material { get; init; }
    }

    /// <summary>
    /// Places the parts so that each change can be seen. The event system is needed too, since
    /// Drawing asks it for touch hits.
    /// </summary>
    private Tree Build()
    {
        AddEventSystem();
        var canvas = AddCanvas("Canvas");
        canvas.SceneObject.AddComponent<CanvasScaler>();
        var panel = Place("Panel", canvas.Transform, new Rect(20, 20, 400, 600));
        var group = panel.AddComponent<CanvasGroup>();
        // Back is the first child and as large as the panel, so making it the last sibling later
        // puts it over the others.
        var back = AddImage("Back", panel.Transform, new Rect(0, 0, 400, 600), Color.FromBytes(40, 40, 60));
        var front = AddImage("Front", panel.Transform, new Rect(10, 10, 100, 100), Color.FromBytes(200, 80, 80));
        var title = Place("Title", panel.Transform, new Rect(10, 500, 300, 40)).AddComponent<Label>();
        title.Font = _font;
        title.Text = "Title";
        var maskObject = Place("Mask", panel.Transform, new Rect(150, 150, 100, 100));
        maskObject.AddComponent<Image>();
        var mask = maskObject.AddComponent<Mask>();
        // The image runs from -20 to 120 in a mask of 100 by 100, so it sticks out by 20 on each
        // side and the mask has something to cut.
        var clipped = AddImage("Clipped", maskObject.Transform, new Rect(-20, -20, 140, 140), Color.FromBytes(80, 200, 80));
        var softObject = Place("Soft", panel.Transform, new Rect(300, 300, 80, 80));
        softObject.AddComponent<SoftMask>().Softness = new Vector4(8, 8, 8, 8);
        AddImage("Softened", softObject.Transform, new Rect(0, 0, 80, 80));
        var columnObject = Place("Column", panel.Transform, new Rect(10, 200, 120, 200));
        var column = columnObject.AddComponent<VerticalLayoutGroup>();
        // The rows below get an empty rectangle, so their heights have to come from their
        // preferred heights, 30 and 40, with the spacing of 4 between them.
        column.ChildControlHeight = true;
        column.Spacing = 4;
        var row = AddImage("Row 1", columnObject.Transform, default).SceneObject.AddComponent<LayoutElement>();
        row.PreferredHeight = 30;
        AddImage("Row 2", columnObject.Transform, default).SceneObject.AddComponent<LayoutElement>().PreferredHeight = 40;
        // The width of 10 is only a start. The fitter replaces it with the preferred width of the
        // label's text.
        var fittedObject = Place("Fitted", panel.Transform, new Rect(150, 400, 10, 30));
        var fitter = fittedObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        var fitted = fittedObject.AddComponent<Label>();
        fitted.Font = _font;
        fitted.Text = "Fits";
        var nested = AddCanvas("Nested", parent: panel.Transform);
        AddImage("In nested", nested.Transform, new Rect(200, 20, 50, 50));
        var empty = Place("Empty", panel.Transform, new Rect(260, 20, 60, 60));
        var material = new Material(Shader.ChromaticAberration, "aberration");
        return new Tree
        {
            Canvas = canvas, Group = group, Panel = panel, Back = back, Front = front, Title = title, Mask = mask, Clipped = clipped,
            Column = column, Row = row, Fitter = fitter, FittedLabel = fitted, Nested = nested, Empty = empty, Material = material,
        };
    }

    /// <summary>
    /// Each name must have a case in Apply. The order matters to the test that runs them in one go
    /// on one tree: "destroy a graphic" removes Back and "destroy a child" removes Front, so they
    /// come after the changes that still use those two.
    /// </summary>
    private static readonly string[] ChangeNames =
    [
        "move", "move the parent", "rotate the parent", "scale the parent", "resize", "colour", "tint", "sprite", "fill",
        "material", "material value", "text", "font size", "alignment", "label colour",
        "group alpha", "group lets touches through", "deactivate", "activate again", "disable a graphic", "touch target off",
        "add a graphic", "add a child", "sibling order", "move to another parent",
        "mask hides its graphic", "mask off", "add a mask", "layout spacing", "layout element", "fitter off",
        "fitted text", "nested canvas draws itself", "screen size", "destroy a graphic", "destroy a child",
    ];

    public static TheoryData<string> Changes => new(ChangeNames);

    /// <summary>
    /// Takes one change on a fresh tree. The frame must repeat itself while nothing changes, differ
    /// after the change, repeat itself again, and then equal the frame drawn after DrawAnew.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeShowsOnTheNextFrameAsADrawingMadeAnewShowsIt(string change)
    {
        var tree = Build();
        Host.Step();
        var before = Drawing();
        Host.Step();
        // Drawn again by copying, the frame is the same.
        Assert.Equal(before, Drawing());

        Apply(tree, change);
        Host.Step();
        var after = Drawing();
        // Without this check a change that shows nowhere would pass, as the later comparisons
        // would only compare the same unchanged frame.
        Assert.NotEqual(before, after);
        // One more frame without a change: what was kept from the changed frame must give the same
        // result when it is used again.
        Host.Step();
        Assert.Equal(after, Drawing());

        DrawAnew(tree);
        Host.Step();
        Assert.Equal(after, Drawing());
    }

    /// <summary>
    /// Changes pile up on one tree, so each is tried on top of the states the earlier ones left
    /// behind. It isn't checked that each change shows, only that the two ways of drawing agree.
    /// </summary>
    [Fact]
    public void ChangesOneAfterAnotherKeepShowingAsADrawingMadeAnew()
    {
        var tree = Build();
        Host.Step();
        foreach (var change in ChangeNames)
        {
            Apply(tree, change);
            Host.Step();
            // Taken before DrawAnew, while the frame still comes from the ordinary path. Taken
            // later, both sides would be full redraws and the test would prove nothing.
            var after = Drawing();
            DrawAnew(tree);
            Host.Step();
            // The operator on records calls the Equals written in Drawn, so contents are compared.
            // The message names the change, which a failure inside a loop would otherwise not
            // tell.
            Assert.True(after == Drawing(), $"After \"{change}\" the copied drawing differs from one made anew.");
        }
    }

    [Fact]
    public void ALabelIsLaidOutAgainWhenItsFontsFacesChangeThoughNothingIsSetOnIt()
    {
        // The predicate turns down 'W', the one character the label uses, so a fallback added
        // later can take over the whole text.
        var font = new Font("narrow", new FakeFace("narrow", c => c != 'W'));
        var canvas = AddCanvas("Canvas");
        var label = Place("label", canvas.Transform, new Rect(0, 0, 300, 40)).AddComponent<Label>();
        label.Font = font;
        label.Text = "WW";
        Host.Step();
        // ToArray keeps the bounds of this frame, so the next Step cannot alter what is compared.
        var before = Host.LastDrawList.Commands.Select(c => c.Bounds).ToArray();

        // Only the font is touched. The label's own properties stay as they were, so it has to
        // notice the new face by itself.
        font.AddFallback(new WideFace());
        Host.Step();

        var after = Host.LastDrawList.Commands.Select(c => c.Bounds).ToArray();
        // The label begins at x 0, so the right edge of the last command measures the text's
        // width. With the wide face it must be twice as far out, compared to three decimals.
        Assert.Equal(2 * before[^1].XMax, after[^1].XMax, 3);
    }

    /// <summary>A face as wide as <see cref="FakeFace"/> is narrow: every character as wide as the pixel size.</summary>
    private sealed class WideFace : IFontFace
    {
        public string Name => "wide";

        /// <summary>
        /// Claims every character, so the 'W' that the first face lacks is found here.
        /// </summary>
        public bool HasGlyph(int codepoint) => true;

        /// <summary>
        /// The first two numbers add up to the third: at a pixel size of 20 they are 16, 4 and 20.
        /// </summary>
        public FaceMetrics GetMetrics(int pixelSize) => new(pixelSize * 0.8f, pixelSize * 0.2f, pixelSize);

        public Glyph GetGlyph(int codepoint, int pixelSize, bool bold) => new(pixelSize, 0, pixelSize * 0.8f, pixelSize, pixelSize * 0.8f, null, default);
    }

    /// <summary>
    /// Makes the change and leaves the drawing of it to the caller's next Step. Two cases run a
    /// frame of their own in between, because their change only means something after that frame.
    /// </summary>
    private void Apply(Tree tree, string change)
    {
        switch (change)
        {
            case "move":
                tree.Front.RectTransform.AnchoredPosition += new Vector2(7, 3);
                break;
            case "move the parent":
                tree.Panel.RectTransform!.AnchoredPosition += new Vector2(5, 9);
                break;
            case "rotate the parent":
                tree.Panel.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
                break;
            case "scale the parent":
                tree.Panel.Transform.LocalScale = new Vector3(0.5f, 0.75f, 1f);
                break;
            case "resize":
                tree.Front.RectTransform.SizeDelta = new Vector2(60, 130);
                break;
            case "colour":
                tree.Front.Color = Color.FromBytes(10, 20, 250);
                break;
            case "tint":
                tree.Back.Tint = Color.FromBytes(128, 128, 128);
                break;
            case "sprite":
                tree.Front.Sprite = new Sprite(new Texture2D(16, 16));
                break;
            case "fill":
                tree.Front.Type = ImageType.Filled;
                tree.Front.FillAmount = 0.4f;
                break;
            case "material":
                tree.Front.Material = tree.Material;
                break;
            case "material value":
                tree.Back.Material = tree.Material;
                // A frame is drawn with the material in place first. After it only a value inside
                // the material changes and no property of the image, so the canvas must notice the
                // material's own change.
                Host.Step();
                tree.Material.SetFloat("_intensity", 0.75f);
                break;
            case "text":
                tree.Title.Text = "Another title";
                break;
            case "font size":
                tree.Title.FontSize = 30;
                break;
            case "alignment":
                tree.Title.Alignment = TextAnchor.MiddleRight;
                break;
            case "label colour":
                tree.Title.Color = Color.FromBytes(250, 200, 0);
                break;
            case "group alpha":
                tree.Group.Alpha = 0.5f;
                break;
            case "group lets touches through":
                // This shows in the touch hits of the snapshot, as does switching off a touch
                // target below, which is why Drawing records them beside the commands.
                tree.Group.BlocksRaycasts = false;
                break;
            case "deactivate":
                tree.Mask.SceneObject.SetActive(false);
                break;
            case "activate again":
                tree.Mask.SceneObject.SetActive(false);
                // One frame passes with the mask hidden, and the clipped image is recoloured while
                // inactive. Bringing back the drawing from before would show the old colour, and
                // without the new colour the frame would match the first one.
                Host.Step();
                tree.Clipped.Color = Color.FromBytes(1, 2, 3);
                tree.Mask.SceneObject.SetActive(true);
                break;
            case "disable a graphic":
                tree.Back.Enabled = false;
                break;
            case "touch target off":
                tree.Front.RaycastTarget = false;
                break;
            case "add a graphic":
                tree.Empty.AddComponent<Image>().Color = Color.FromBytes(9, 99, 199);
                break;
            case "destroy a graphic":
                // Destroys the component alone and leaves its object in the tree. "destroy a
                // child" takes away the whole object.
                EngineObject.DestroyImmediate(tree.Back);
                break;
            case "add a child":
                AddImage("Added", tree.Panel.Transform, new Rect(30, 300, 40, 40));
                break;
            case "destroy a child":
                EngineObject.DestroyImmediate(tree.Front.SceneObject);
                break;
            case "sibling order":
                tree.Back.Transform.SetAsLastSibling();
                break;
            case "move to another parent":
                // With worldPositionStays false the image keeps its local placement, so it moves
                // on the screen along with its new parent.
                tree.Front.Transform.SetParent(tree.Mask.Transform, worldPositionStays: false);
                break;
            case "mask hides its graphic":
                tree.Mask.ShowMaskGraphic = false;
                break;
            case "mask off":
                tree.Mask.Enabled = false;
                break;
            case "add a mask":
                // The mask is added before the image, so for a moment it sits on an object that
                // has no graphic to mask with.
                tree.Panel.AddComponent<Mask>();
                tree.Panel.AddComponent<Image>();
                break;
            case "layout spacing":
                tree.Column.Spacing = 20;
                break;
            case "layout element":
                tree.Row.PreferredHeight = 70;
                break;
            case "fitter off":
                tree.Fitter.HorizontalFit = FitMode.Unconstrained;
                // Switching the fitter off may leave the width where the fitter last put it.
                // Setting the width to 200 makes the change visible and shows that the fitter no
                // longer overrides it.
                tree.FittedLabel.RectTransform.SizeDelta = new Vector2(200, 30);
                break;
            case "fitted text":
                tree.FittedLabel.Text = "Fits a longer text";
                break;
            case "nested canvas draws itself":
                // The nested canvas now sorts by itself, at -1, so its commands change their place
                // among those of the root canvas.
                tree.Nested.OverrideSorting = true;
                tree.Nested.SortingOrder = -1;
                break;
            case "screen size":
                // No component is touched here. The canvas has to follow the new screen size
                // through its scaler.
                Host.Backend.Resize(1080, 1920);
                break;
            default:
                // A name added to ChangeNames without a case fails here instead of passing as a
                // change that does nothing.
                throw new ArgumentOutOfRangeException(nameof(change), change, "No such change.");
        }
    }

    /// <summary>Makes the next frame draw every canvas and every graphic from nothing.</summary>
    private static void DrawAnew(Tree tree)
    {
        // Enabled ends as true, so only the effects of switching off and on remain. The nested
        // canvas is switched as well, since it may be drawing itself by then.
        foreach (var canvas in new[] { tree.Canvas, tree.Nested })
        {
            canvas.Enabled = false;
            canvas.Enabled = true;
        }
        // Restarting the canvases is not enough for a drawing from nothing: the graphics' own
        // vertices are marked to be made again too.
        foreach (var graphic in tree.Canvas.GetComponentsInChildren<Graphic>()) graphic.SetVerticesDirty();
    }

    /// <summary>The frame's commands, its texture passes, and what a touch hits at points over the whole screen.</summary>
    private Drawn Drawing()
    {
        // Needs a current event system, which Build adds. A test that skips Build cannot call
        // this.
        var events = EventSystem.Current!;
        var hits = new List<string>();
        // Touches are tried on a grid 20 pixels apart. On a screen of 1080 by 1920 that is 54
        // times 96, or 5184 points.
        for (var x = 0; x < Screen.Width; x += 20)
        {
            for (var y = 0; y < Screen.Height; y += 20)
            {
                // The names are joined in the order the raycast gives them, so a change of order
                // counts as a difference. A point that hits nothing adds an empty string, which
                // keeps the points of two snapshots lined up.
                hits.Add(string.Join(",", events.RaycastAll(new Vector2(x, y)).Select(r => r.Graphic?.Name)));
            }
        }
        var list = Host.LastDrawList;
        // The commands are copied into arrays of the snapshot's own, so it stays as it is when
        // later frames are drawn.
        return new Drawn([.. list.Commands], [.. list.Passes.SelectMany(p => p.Commands)], hits);
    }

    private sealed record Drawn(DrawCommand[] Commands, DrawCommand[] InPasses, List<string> Hits)
    {
        /// <summary>
        /// The equality a record gets by itself would compare the arrays and the list by reference,
        /// and two snapshots would never be equal. Here the elements are compared in order.
        /// </summary>
        public bool Equals(Drawn? other) =>
            other is not null && Commands.SequenceEqual(other.Commands, SameCommand) && InPasses.SequenceEqual(other.InPasses, SameCommand) && Hits.SequenceEqual(other.Hits);

        /// <summary>
        /// Equal drawings have equally many commands, so this agrees with Equals. Unequal drawings
        /// may share a hash, which is allowed.
        /// </summary>
        public override int GetHashCode() => Commands.Length;
    }

    // Triangles are made in new arrays each frame (a soft mask's composite): their vertices are compared, not the arrays.
    private static readonly IEqualityComparer<DrawCommand> SameCommand = EqualityComparer<DrawCommand>.Create((a, b) =>
        a with { Vertices = null } == b with { Vertices = null } && (a.Vertices ?? []).SequenceEqual(b.Vertices ?? []));
}
