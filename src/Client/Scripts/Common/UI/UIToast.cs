using System.Collections;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Routines;
using Quorin.Engine.Text;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// A toast on a canvas of its own, independent of the screen manager: a text badge that waits a few
/// frames, then rises while it fades, and is removed at the end.
/// </summary>
public static class UIToast
{
    public const string CanvasName = "ToastCanbas";
    public const int SortingOrder = 100;
    private const float SafetyLifetime = 1000f;
    private const float AlphaStep = 0.05f;

    public static Color imgColor = new(1f, 1f, 1f, 0.6f);
    public static Color textColor = new(0.1f, 0.1f, 0.1f, 0.9f);
    public static Vector2 startPos = Vector2.Zero;
    public static Vector2 endPos = new(0f, 150f);
    public static float fontSize = 30f;
    public static int moveFrame = 30;
    public static int waitFrame = 10;
    public static float pad = 100f;
    public static Sprite? imgSprite;
    public static Font? textFont;

    /// <summary>Kept with the other toast settings; no toast reads it.</summary>
    public static bool breakFlg;

    private static readonly Ambient<(SceneObject? Canvas, Routine? Routine)> Latest = new();

    /// <summary>The canvas of the latest toast.</summary>
    public static SceneObject? g => Latest.Value.Canvas;

    /// <summary>The routine of the latest toast.</summary>
    public static Routine? c => Latest.Value.Routine;

    /// <summary>Shows the value's text as a toast, its animation running on <paramref name="mb"/>.</summary>
    public static void Toast<T>(Behaviour mb, T m)
    {
        ArgumentNullException.ThrowIfNull(mb);
        var canvasObject = new SceneObject(CanvasName, rect: true);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpace;
        canvas.SortingOrder = SortingOrder;
        canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<GraphicRaycaster>();
        canvasObject.AddComponent<DestroyAfter>().Seconds = SafetyLifetime;

        var image = Child("Image", canvasObject).AddComponent<Image>();
        image.Sprite = imgSprite;
        image.Color = imgColor;
        image.RectTransform.AnchoredPosition = startPos;

        var label = Child("Text", image.SceneObject).AddComponent<Label>();
        label.Alignment = TextAnchor.MiddleCenter;
        label.Font = textFont;
        label.FontSize = fontSize;
        label.Text = m?.ToString() ?? "";
        label.Color = textColor;
        var preferred = new Vector2(label.PreferredWidth, label.PreferredHeight);
        label.RectTransform.SizeDelta = preferred;
        image.RectTransform.SizeDelta = preferred + new Vector2(pad, pad);

        var step = (endPos - startPos) / moveFrame;
        Latest.Value = (canvasObject, mb.StartCoroutine(Animate(canvasObject, image, label, step)));
    }

    private static IEnumerator Animate(SceneObject canvasObject, Image image, Label label, Vector2 step)
    {
        yield return new WaitForFrames(waitFrame);
        for (var i = 0; i < moveFrame; i++)
        {
            if (image == null) yield break;
            image.RectTransform.AnchoredPosition += step;
            label.Color = label.Color.WithAlpha(label.Color.A - AlphaStep);
            image.Color = image.Color.WithAlpha(image.Color.A - AlphaStep);
            yield return null;
        }
        EngineObject.Destroy(canvasObject);
    }

    private static SceneObject Child(string name, SceneObject parent)
    {
        var child = new SceneObject(name, rect: true);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }

    /// <summary>Removes its object after a time, whatever happens to the routine that animates it.</summary>
    private sealed class DestroyAfter : Behaviour
    {
        private float _elapsed;

        public float Seconds { get; set; }

        protected override void Update()
        {
            _elapsed += Time.UnscaledDeltaTime;
            if (_elapsed >= Seconds) EngineObject.Destroy(SceneObject);
        }
    }
}
