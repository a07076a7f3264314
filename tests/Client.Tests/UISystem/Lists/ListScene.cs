/*
 * Builds, in its constructor, the object tree that the list tests scroll, and offers helpers to
 * read it. The tree grows from the outside in: list, viewport, content, then the scroll view
 * component, which is told its viewport. The view is left without items, so a test makes its item
 * controllers from Cell and calls Setup on View, usually with a Setting. After that it moves
 * Content and reads the outcome from Content or PoolIndices.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.UI;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Lists;

/// <summary>
/// A canvas with a scroll view: "List" at (20, 100) of <see cref="ViewSize"/> on a 540 × 960 screen,
/// its masked "Viewport" and the "Content" under it (pivot at its top), and a cell template of
/// <see cref="CellSize"/> anchored at the content's top centre, its pivot at its top unless given.
/// </summary>
public sealed class ListScene
{
    public ListScene(Vector2? viewSize = null, Vector2? cellSize = null, bool pooled = true, Vector2? position = null, Transform? parent = null, Vector2? cellPivot = null)
    {
        ViewSize = viewSize ?? new Vector2(300f, 400f);
        CellSize = cellSize ?? new Vector2(300f, 50f);
        // A caller that passes a parent has to bring its own canvas and event system, as neither
        // is made in that case.
        if (parent is null)
        {
            new SceneObject("EventSystem").AddComponent<EventSystem>();
            var canvas = new SceneObject("Canvas", rect: true);
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<GraphicRaycaster>();
            parent = canvas.Transform;
        }
        var list = Place(new SceneObject("List", rect: true), parent, position ?? new Vector2(20f, 100f), ViewSize);
        list.SceneObject.AddComponent<Image>().Color = Color.Black;
        var viewport = new SceneObject("Viewport", rect: true);
        viewport.Transform.SetParent(list, worldPositionStays: false);
        viewport.RectTransform!.Stretch();
        viewport.AddComponent<Mask>();
        var content = new SceneObject("Content", rect: true);
        var contentRect = content.RectTransform!;
        contentRect.SetParent(viewport.Transform, worldPositionStays: false);
        contentRect.Pivot = new Vector2(0.5f, 1f);
        contentRect.SizeDelta = Vector2.Zero;
        // With pooled false Infinite stays null, and PoolIndices must not be read.
        if (pooled) Infinite = content.AddComponent<VlInfiniteScroll>();
        View = list.SceneObject.AddComponent<VlScrollViewBase>();
        View.Viewport = viewport.RectTransform;
        Content = contentRect;
        var cell = CellSize;
        var pivot = cellPivot ?? new Vector2(0.5f, 1f);
        // Both anchors are the same point, so SizeDelta is the cell's real size whatever the
        // content's width.
        Cell = new Template("Cell", () =>
        {
            var root = new SceneObject("Cell", rect: true);
            var rect = root.RectTransform!;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
            rect.Pivot = pivot;
            rect.SizeDelta = cell;
            root.AddComponent<Image>();
            return root;
        });
    }

    public Vector2 ViewSize { get; }

    public Vector2 CellSize { get; }

    public VlScrollViewBase View { get; }

    public VlInfiniteScroll? Infinite { get; }

    public RectTransform Content { get; }

    public Template Cell { get; }

    /// <summary>The data indices of the pool, in pool order.</summary>
    public int[] PoolIndices => [.. Infinite!.ItemList.Select(entry => entry.listIndex)];

    /// <summary>
    /// Each call makes a new setting, so a test can change its own freely.
    /// </summary>
    public static VlScrollViewSetting Setting(VlScrollViewControlType type, VlScrollViewDirection dir = VlScrollViewDirection.VERTICAL)
    {
        var setting = new VlScrollViewSetting();
        setting.SetControlType(type);
        setting.SetDirection(dir);
        return setting;
    }

    /// <summary>A screen point in the middle of the list.</summary>
    public Vector2 Centre => UIGeometry.ScreenRect(View.SceneObject.RectTransform!).Center;

    /// <summary>
    /// Anchors and pivot at the parent's lower left corner make position the offset of the rect's
    /// own lower left corner and size its full extent. The default list therefore spans x 20 to 320
    /// and y 100 to 500. The parent is set first, since the values are relative to it.
    /// </summary>
    public static RectTransform Place(SceneObject sceneObject, Transform parent, Vector2 position, Vector2 size)
    {
        var rect = sceneObject.RectTransform!;
        rect.SetParent(parent, worldPositionStays: false);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }
}
