/*
 * Builds a vertical list in which 14 cell views stand in for 1,000 items. Build lays out the
 * canvas, title, masked viewport and content, then hands one Cell controller per pooled view to
 * VlScrollViewBase.Setup. From there the scroll view drives the cells through
 * IVlListItemController: Load supplies a view, the setters place it and UpdateDataByIndex repaints
 * it for an item. The controllers share one Template, filled by BuildCell, and each keeps only its
 * current view.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;
using Quorin.Engine.Text;
using Quorin.Engine.UI;
using VlPkg.UISystem;

namespace Quorin.Demos;

/// <summary>
/// A list of 1,000 items recycled over <see cref="PoolSize"/> cell views (--scene scroll-list): the
/// scene for looking at the recycling list and for its window test. Each cell is coloured by its
/// index (<see cref="CellColor"/>), so a screenshot tells which items are shown where.
/// </summary>
public static class ScrollListScene
{
    public const string Name = "scroll-list";
    public const string ListName = "ScrollList";
    public const int ItemCount = 1000;
    /// <summary>
    /// Must cover the cells that can show at once. A cell and its gap take 74 + 6 = 80 units, so
    /// the 820-unit list shows 11 cells at the top and at most 12 in mid-scroll. A taller list or
    /// smaller cells need a larger pool.
    /// </summary>
    public const int PoolSize = 14;
    public const float CellHeight = 74f;
    public const float CellSpacing = 6f;

    public static readonly Color Background = Color.FromHex("#1B2A41");

    /// <summary>
    /// CellColor wraps around these six entries, so items 1 and 7 look alike; a negative index
    /// would throw.
    /// </summary>
    private static readonly Color[] Palette =
    [
        Color.FromHex("#E63946"), Color.FromHex("#F4A259"), Color.FromHex("#43AA4B"),
        Color.FromHex("#3A86FF"), Color.FromHex("#8338EC"), Color.FromHex("#F1FAEE"),
    ];

    /// <summary>The colour of the cell that shows the item.</summary>
    public static Color CellColor(int index) => Palette[index % Palette.Length];

    public static void Build(Scene scene)
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var root = DesignCanvas.Create("ScrollListCanvas", Background);
        var title = Place(new SceneObject("Title", rect: true), root, new Vector2(20f, 880f), new Vector2(500f, 60f)).SceneObject.AddComponent<Label>();
        Configure(title, $"{ItemCount:N0} items over {PoolSize} views", 28f);

        var list = Place(new SceneObject(ListName, rect: true), root, new Vector2(20f, 40f), new Vector2(500f, 820f));
        list.SceneObject.AddComponent<Image>().Color = Color.FromHex("#2E4A6B");
        var viewport = new SceneObject("Viewport", rect: true);
        viewport.Transform.SetParent(list, worldPositionStays: false);
        viewport.RectTransform!.Stretch();
        viewport.AddComponent<Mask>();
        var content = new SceneObject("Content", rect: true);
        var contentRect = content.RectTransform!;
        contentRect.SetParent(viewport.Transform, worldPositionStays: false);
        // With the pivot on the top edge, the content extends downwards as its height grows, and
        // the first item stays at the top.
        contentRect.Pivot = new Vector2(0.5f, 1f);
        contentRect.SizeDelta = Vector2.Zero;
        content.AddComponent<VlInfiniteScroll>();
        var view = list.SceneObject.AddComponent<VlScrollViewBase>();
        view.Viewport = viewport.RectTransform;

        var cell = new Template("Cell", BuildCell);
        var controllers = new List<IVlListItemController>();
        for (var i = 0; i < PoolSize; i++) controllers.Add(new Cell(cell));
        var setting = new VlScrollViewSetting();
        setting.SetControlType(VlScrollViewControlType.LIMITED);
        setting.SetSpacing(0f, CellSpacing);
        view.Setup(controllers, ItemCount, PoolSize, 0, setting);
    }

    /// <summary>
    /// The child's name "Text" is a contract with Cell.UpdateDataByIndex, which finds the label by
    /// it. The text stays empty until an index is assigned.
    /// </summary>
    private static SceneObject BuildCell()
    {
        var root = new SceneObject("Cell", rect: true);
        var rect = root.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(480f, CellHeight);
        root.AddComponent<Image>();
        var label = Place(new SceneObject("Text", rect: true), root.Transform, new Vector2(16f, 0f), new Vector2(260f, CellHeight)).SceneObject.AddComponent<Label>();
        Configure(label, "", 26f);
        label.Color = Color.Black;
        return root;
    }

    /// <summary>
    /// Anchors and pivot share the lower-left corner, so the position is an offset from the
    /// parent's lower-left corner and SizeDelta is the plain size.
    /// </summary>
    private static RectTransform Place(SceneObject sceneObject, Transform parent, Vector2 position, Vector2 size)
    {
        var rect = sceneObject.RectTransform!;
        rect.SetParent(parent, worldPositionStays: false);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    private static void Configure(Label label, string text, float size)
    {
        label.Font = SystemFonts.For(FontLanguage.Latin);
        label.Text = text;
        label.FontSize = size;
        label.Alignment = TextAnchor.MiddleLeft;
        label.RaycastTarget = false;
    }

    /// <summary>The controller of one cell: it paints the pooled view it is given with the item's colour and number.</summary>
    private sealed class Cell(Template template) : IVlListItemController
    {
        /// <summary>
        /// Null until Load or SetPrefab supplies a view, and again after ReleasePrefab; the setters
        /// and UpdateDataByIndex do nothing meanwhile.
        /// </summary>
        private SceneObject? _view;

        public Template? CreatePrefab() => template;

        /// <summary>
        /// Instantiates a view only when none is held; otherwise the held one moves to the new
        /// parent.
        /// </summary>
        public void Load(Transform parent)
        {
            if (_view is null) _view = template.Instantiate(parent);
            else _view.Transform.SetParent(parent, worldPositionStays: false);
        }

        public void SetPrefab(SceneObject view) => _view = view;

        /// <summary>
        /// Only drops the reference; the view itself is not destroyed here.
        /// </summary>
        public void ReleasePrefab() => _view = null;

        public void SetLocalPosition(Vector3 position)
        {
            if (_view?.RectTransform is { } rect) rect.AnchoredPosition = new Vector2(position.X, position.Y);
        }

        public void SetAnchorMin(Vector2 anchor)
        {
            if (_view?.RectTransform is { } rect) rect.AnchorMin = anchor;
        }

        public void SetAnchorMax(Vector2 anchor)
        {
            if (_view?.RectTransform is { } rect) rect.AnchorMax = anchor;
        }

        /// <summary>
        /// The argument is used as a zero-based item index, despite its name: 0 gives the first
        /// colour and "Item 1".
        /// </summary>
        public void UpdateDataByIndex(int itemCount)
        {
            if (_view is null) return;
            _view.GetComponent<Image>()!.Color = CellColor(itemCount);
            _view.Transform.Find("Text")!.SceneObject.GetComponent<Label>()!.Text = $"Item {itemCount + 1}";
        }

        public void Update()
        {
        }
    }
}
