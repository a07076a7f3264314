using System.Numerics;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.UI.Immediate;

/// <summary>
/// The immediate-mode GUI: controls drawn and answered in the call that names them, over all canvases.
/// Positions are screen pixels from the upper-left corner, y growing downwards. Inside an area the
/// controls stack downwards at the area's width; a scroll view clips its content and scrolls by the
/// wheel or by dragging its bar. A button is clicked when the pointer is pressed and released on it.
/// </summary>
public sealed class ImmediateGui
{
    private const float LineSpacing = 1.25f;
    private const float ButtonFontSize = 20f;

    private readonly Stack<Region> _regions = new();
    private readonly Dictionary<int, float> _contentHeights = [];
    private DrawList _drawList = new();
    private int _nextId;
    private int _pressedId = -1;

    /// <summary>The tint of the controls drawn next; white draws them as they are.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The font size of the labels drawn next.</summary>
    public float LabelFontSize { get; set; } = 16f;

    /// <summary>The width of the vertical scroll bar of the scroll views drawn next.</summary>
    public float ScrollbarWidth { get; set; } = 16f;

    public static float ScreenWidth => Screen.Width;

    public static float ScreenHeight => Screen.Height;

    /// <summary>A box of <paramref name="color"/> (tinted by <see cref="Color"/>) at a rectangle of the screen.</summary>
    public void Box(Rect rect, Color color) => Fill(rect, color);

    /// <summary>Begins an area: the controls that follow stack downwards from its top.</summary>
    public void BeginArea(Rect rect) => _regions.Push(new Region(rect.X, rect.Y, rect.Width, rect.Y, _drawList.Clip, rect.Height, -1));

    public void EndArea() => _regions.Pop();

    /// <summary>Leaves an empty stretch of the given height.</summary>
    public void Space(float height) => Current.Cursor += height;

    /// <summary>A button of the area's width (or <paramref name="width"/>); true in the frame it is clicked.</summary>
    public bool Button(string text, float height, float? width = null)
    {
        var id = _nextId++;
        var rect = Take(width ?? Current.Width, height);
        var pointer = Pointer();
        var over = rect.Contains(pointer) && Visible(pointer);
        if (over && Input.GetMouseButtonDown(0)) _pressedId = id;
        var clicked = false;
        if (Input.GetMouseButtonUp(0) && _pressedId == id)
        {
            clicked = over;
            _pressedId = -1;
        }
        var face = _pressedId == id && over ? new Color(0.55f, 0.55f, 0.55f, 1f) : new Color(0.3f, 0.3f, 0.3f, 1f);
        Fill(rect, face);
        Text(text, rect, ButtonFontSize, Color.White, TextAnchor.MiddleCenter);
        return clicked;
    }

    /// <summary>Text at the area's width, as tall as its lines at <see cref="LabelFontSize"/>.</summary>
    public void Label(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = 1 + text.Count(static c => c == '\n');
        var rect = Take(Current.Width, lines * LabelFontSize * LineSpacing);
        Text(text, rect, LabelFontSize, Color.White, TextAnchor.UpperLeft);
    }

    /// <summary>
    /// Begins a scroll view filling the rest of the area less <paramref name="reserveBelow"/>, at the
    /// offset <paramref name="position"/>; answers the offset moved by this frame's wheel or bar drag.
    /// </summary>
    public Vector2 BeginScrollView(Vector2 position, float reserveBelow = 0f)
    {
        var id = _nextId++;
        var outer = Current;
        var height = Math.Max(0f, outer.Top + outer.Height - outer.Cursor - reserveBelow);
        var view = Take(outer.Width, height);
        var content = _contentHeights.GetValueOrDefault(id);
        var range = Math.Max(0f, content - view.Height);
        var pointer = Pointer();
        if (view.Contains(pointer)) position.Y -= Input.MouseScrollDelta.Y * LabelFontSize * 3f;
        var bar = new Rect(view.X + view.Width - ScrollbarWidth, view.Y, ScrollbarWidth, view.Height);
        if (Input.GetMouseButton(0) && bar.Contains(pointer) && view.Height > 0f) position.Y = (pointer.Y - view.Y) / view.Height * range;
        position.Y = Math.Clamp(position.Y, 0f, range);

        Fill(bar, new Color(0.2f, 0.2f, 0.2f, 0.8f));
        if (range > 0f)
        {
            var thumbHeight = Math.Max(ScrollbarWidth, view.Height * view.Height / content);
            var thumbTop = view.Y + (view.Height - thumbHeight) * position.Y / range;
            Fill(new Rect(bar.X, thumbTop, ScrollbarWidth, thumbHeight), new Color(0.7f, 0.7f, 0.7f, 1f));
        }
        var clip = ToEngine(new Rect(view.X, view.Y, view.Width - ScrollbarWidth, view.Height));
        _drawList.Clip = _drawList.Clip is { } outerClip ? Intersect(outerClip, clip) : clip;
        _regions.Push(new Region(view.X, view.Y - position.Y, view.Width - ScrollbarWidth, view.Y - position.Y, outer.Clip, view.Height, id) { View = view });
        return position;
    }

    public void EndScrollView()
    {
        var region = _regions.Pop();
        _contentHeights[region.Id] = region.Cursor - region.Top;
        _drawList.Clip = region.Clip;
    }

    /// <summary>Runs the frame's drawing of every GUI behaviour into the frame's draw list.</summary>
    internal void Run(IReadOnlyList<GuiBehaviour> behaviours, DrawList drawList, Action<Exception, string> report)
    {
        if (behaviours.Count == 0) return;
        _drawList = drawList;
        var clip = drawList.Clip;
        foreach (var behaviour in behaviours.ToArray())
        {
            _nextId = behaviour.GetHashCode() & 0x3FFF_FFFF;
            _regions.Clear();
            _regions.Push(new Region(0f, 0f, ScreenWidth, 0f, null, ScreenHeight, -1));
            drawList.Clip = null;
            try
            {
                behaviour.OnGUI(this);
            }
            catch (Exception failure)
            {
                report(failure, "OnGUI");
            }
        }
        drawList.Clip = clip;
    }

    private Region Current => _regions.Peek();

    private Rect Take(float width, float height)
    {
        var region = Current;
        var rect = new Rect(region.X, region.Cursor, width, height);
        region.Cursor += height;
        return rect;
    }

    // A control under the pointer inside a scroll view answers only where the view shows it.
    private bool Visible(Vector2 pointer) => _regions.All(region => region.View is not { } view || view.Contains(pointer));

    private static Vector2 Pointer()
    {
        var position = Input.MousePosition;
        return new Vector2(position.X, ScreenHeight - position.Y);
    }

    private void Fill(Rect rect, Color color) => _drawList.Rectangle(ToEngine(rect), Tint(color));

    private void Text(string text, Rect rect, float size, Color color, TextAnchor anchor) => _drawList.Text(text, ToEngine(rect), size, Tint(color), anchor);

    private Color Tint(Color color) => new(color.R * Color.R, color.G * Color.G, color.B * Color.B, color.A * Color.A);

    private static Rect ToEngine(Rect rect) => new(rect.X, ScreenHeight - rect.Y - rect.Height, rect.Width, rect.Height);

    private static Rect Intersect(Rect a, Rect b)
    {
        var x = Math.Max(a.X, b.X);
        var y = Math.Max(a.Y, b.Y);
        return new Rect(x, y, Math.Max(0f, Math.Min(a.XMax, b.XMax) - x), Math.Max(0f, Math.Min(a.YMax, b.YMax) - y));
    }

    private sealed class Region(float x, float top, float width, float cursor, Rect? clip, float height, int id)
    {
        public float X { get; } = x;
        public float Top { get; } = top;
        public float Width { get; } = width;
        public float Height { get; } = height;
        public float Cursor { get; set; } = cursor;
        public Rect? Clip { get; } = clip;
        public int Id { get; } = id;
        public Rect? View { get; init; }
    }
}
