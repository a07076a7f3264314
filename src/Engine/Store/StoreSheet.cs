/*
 * Asks the player to buy or cancel by building a small tree of scene objects for each question and
 * returning a task that completes with the answer. AskAsync lays out canvas, backdrop, panel,
 * texts and buttons through the Place, Text and Button helpers. The buttons and the Answer
 * component on the root share one TaskCompletionSource, and whichever sets it first decides the
 * result.
 */
using System.Numerics;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Quorin.Engine.Store;

/// <summary>
/// The store's sheet over the game: the product's title, description and price with a Buy and a
/// Cancel button, on a canvas of its own above every screen. The sheet answers once and removes
/// itself; a sheet removed by other means (a scene change) answers cancel.
/// </summary>
public sealed class StoreSheet : IStoreSheet
{
    public const string ObjectName = "StoreSheet";
    public const string BuyButtonName = "BuyButton";
    public const string CancelButtonName = "CancelButton";
    public const int SortingOrder = 32000;

    private static readonly Color Backdrop = new(0f, 0f, 0f, 0.55f);
    private static readonly Color Panel = new(0.96f, 0.96f, 0.97f, 1f);
    private static readonly Color Ink = new(0.1f, 0.1f, 0.12f, 1f);
    private static readonly Color BuyColor = new(0.15f, 0.45f, 0.9f, 1f);
    private static readonly Color CancelColor = new(0.8f, 0.8f, 0.83f, 1f);

    public Task<bool> AskAsync(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        // Made without asynchronous continuations, so code awaiting the answer may run inside
        // TrySetResult, while the sheet's objects still exist.
        var answer = new TaskCompletionSource<bool>();
        var root = new SceneObject(ObjectName, rect: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpace;
        canvas.SortingOrder = SortingOrder;
        root.AddComponent<CanvasScaler>();
        root.AddComponent<GraphicRaycaster>();
        // It sits on the root so that destroying the sheet, by whatever means, reaches its
        // OnDestroy and the waiting caller is not left hanging.
        root.AddComponent<Answer>().Result = answer;

        var backdrop = Place("Backdrop", root, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).AddComponent<Image>();
        backdrop.Color = Backdrop;
        // Anchored along the whole bottom edge and 360 high; the offset of 180 is half of that, so
        // with a centred pivot the panel rests on the edge.
        var panel = Place("Panel", root, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 180f), new Vector2(0f, 360f));
        panel.AddComponent<Image>().Color = Panel;
        var top = new Vector2(0f, 1f);
        Text(Place("Title", panel, top, Vector2.One, new Vector2(0f, -40f), new Vector2(-60f, 50f)), product.Title, 30f);
        Text(Place("Description", panel, top, Vector2.One, new Vector2(0f, -100f), new Vector2(-60f, 60f)), product.Description, 20f);
        Text(Place("Price", panel, top, Vector2.One, new Vector2(0f, -165f), new Vector2(-60f, 50f)), product.PriceText, 32f);
        var bottom = new Vector2(0.5f, 0f);
        // The two centres are 260 apart and each button is 220 wide, which leaves a gap of 40.
        Button(panel, CancelButtonName, "Cancel", CancelColor, Ink, bottom, new Vector2(-130f, 70f), () => Close(root, answer, false));
        Button(panel, BuyButtonName, "Buy", BuyColor, Color.White, bottom, new Vector2(130f, 70f), () => Close(root, answer, true));
        return answer.Task;
    }

    /// <summary>
    /// The answer must be set before the root is destroyed, because OnDestroy answers false and
    /// would otherwise be able to turn a purchase into a cancel. TrySetResult ignores a second
    /// click instead of throwing.
    /// </summary>
    private static void Close(SceneObject root, TaskCompletionSource<bool> answer, bool buy)
    {
        answer.TrySetResult(buy);
        EngineObject.Destroy(root);
    }

    private static void Button(SceneObject parent, string name, string caption, Color face, Color ink, Vector2 anchor, Vector2 position, Action clicked)
    {
        var place = Place(name, parent, anchor, anchor, position, new Vector2(220f, 76f));
        var image = place.AddComponent<Image>();
        image.Color = face;
        place.AddComponent<Button>().Clicked.AddListener(clicked);
        var label = Text(Place("Text", place, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), caption, 28f);
        // Replaces the dark ink that Text gives its labels, so the caption can suit the button's
        // face.
        label.Color = ink;
        label.RaycastTarget = false;
    }

    private static Label Text(SceneObject place, string text, float size)
    {
        var label = place.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Ink;
        // Keeps the label from catching clicks meant for what lies beneath it, such as the face of
        // a button.
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// Creates a child under the parent. The cast needs the object to be made with rect: true, and
    /// the parent is set before the anchors, position and size, which are relative to it.
    /// </summary>
    private static SceneObject Place(string name, SceneObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var child = new SceneObject(name, rect: true);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rect = (RectTransform)child.Transform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return child;
    }

    /// <summary>Answers cancel when the sheet goes before a button answered.</summary>
    private sealed class Answer : Behaviour
    {
        public TaskCompletionSource<bool>? Result { get; set; }

        /// <summary>
        /// Has no effect after a button has answered, since the first result stands. Result may
        /// still be null if the component goes before AskAsync has assigned it.
        /// </summary>
        protected internal override void OnDestroy() => Result?.TrySetResult(false);
    }
}
