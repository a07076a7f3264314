using Quorin.Engine;
using Quorin.Engine.UI;
using VlPkg.DataManager;
using VlPkg.Util;

namespace VlPkg.UISystem;

/// <summary>
/// The component on a scene's UI canvas that gives the screen manager one parent per layer and fixes
/// the drawing order of the layers and of the controllers in each. While it exists it is the canvas
/// registered under <see cref="VlUIDataKey.Canvas"/>, so a scene load swaps it for everyone.
/// Set the parents before the canvas wakes (in the scene's or template's builder).
/// </summary>
public sealed class VlSceneCanvas : Behaviour
{
    public Transform? MainUIParent { get; set; }

    public Transform? WindowParent { get; set; }

    public Transform? ModalParent { get; set; }

    public Transform? TransitionParent { get; set; }

    public Transform? OverlayParent { get; set; }

    /// <summary>Distance in sort order between two layers.</summary>
    public int sortOrderOffset { get; set; } = 200;

    /// <summary>Distance in sort order between two controllers of one layer.</summary>
    public int innerSortOrderOffset { get; set; } = 10;

    /// <summary>The registered canvas, or none.</summary>
    public static VlSceneCanvas? CurrentCanvas => VlDataManager.GetData<VlSceneCanvas?>(VlUIDataKey.Canvas, null) is { } canvas && canvas != null ? canvas : null;

    public static float Width => CurrentRect?.Rect.Width ?? 0f;

    public static float Height => CurrentRect?.Rect.Height ?? 0f;

    public static float AspectRatio => Width / Height;

    public static int SortOrderOffset => CurrentCanvas?.sortOrderOffset ?? 0;

    public static int InnerSortOrderOffset => CurrentCanvas?.innerSortOrderOffset ?? 0;

    /// <summary>True when the canvas belongs to a loaded scene, false when it is kept across scene loads.</summary>
    public bool IsDestroyable => !SceneObject.Scene.IsPersistent;

    private static RectTransform? CurrentRect => CurrentCanvas?.SceneObject.RectTransform;

    /// <summary>Where a controller at that position of the layer draws: layer offset × (layer − 1) + position × inner offset.</summary>
    public static int GetControllerSortOrder(VlSceneLayer layer, int siblingIndex) =>
        SortOrderOffset * ((int)layer - 1) + siblingIndex * InnerSortOrderOffset;

    /// <summary>The sorting layer of the layer parent's canvas; 0 without one.</summary>
    public static int GetLayerSortingId(VlSceneLayer layer) =>
        CurrentCanvas?.GetParent(layer)?.SceneObject.GetComponent<Canvas>() is { } canvas ? canvas.SortingLayer : 0;

    /// <summary>The render layer of the layer's parent object; 0 without one.</summary>
    public int GetLayerRenderLayer(VlSceneLayer layer) => GetParent(layer)?.SceneObject.Layer ?? 0;

    /// <summary>Moves the layer's parent and everything under it to the render layer.</summary>
    public void ChangeLayerRenderLayer(VlSceneLayer layer, int renderLayer)
    {
        if (GetParent(layer) is { } parent) VlUtil.RecursiveLayerChange(parent.SceneObject, renderLayer);
    }

    public int GetObjectCountInLayer(VlSceneLayer layer) => GetParent(layer)?.ChildCount ?? 0;

    /// <summary>The parent of a layer; none for <see cref="VlSceneLayer.Unknown"/> and values outside 1 to 5.</summary>
    public Transform? GetParent(VlSceneLayer layer)
    {
        var parent = layer switch
        {
            VlSceneLayer.MainUI => MainUIParent,
            VlSceneLayer.Window => WindowParent,
            VlSceneLayer.Modal => ModalParent,
            VlSceneLayer.Transition => TransitionParent,
            VlSceneLayer.Overlay => OverlayParent,
            _ => null,
        };
        return parent != null ? parent : null;
    }

    protected override void Awake()
    {
        VlDataManager.SetData(VlUIDataKey.Canvas, this);
        var order = 0;
        foreach (var parent in new[] { MainUIParent, WindowParent, ModalParent, TransitionParent, OverlayParent })
        {
            if (parent == null || parent.SceneObject.GetComponent<Canvas>() is not { } canvas) continue;
            canvas.OverrideSorting = true;
            canvas.SortingOrder = order;
            order += sortOrderOffset;
        }
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(VlUIDataKey.Canvas);
}
