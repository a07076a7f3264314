using Quorin.Engine.UI;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The download's progress bar: the share of bytes done, a caption and the two byte counts.</summary>
public sealed class DownloadBarOverlayController : OverlayPrefabController<DownloadBarOverlay>
{
    public enum Key
    {
        Init = 0,
    }

    /// <summary>The bar's parameter; it has no fields.</summary>
    public sealed class Parameter;

    public override string Name => DownloadBarOverlay.TemplateName;

    /// <summary>The bar at <paramref name="value"/> of <paramref name="MaxValue"/> bytes, the caption, and both counts: "512 B/3.00 MB".</summary>
    public void SetDownloadBytes(float value, float MaxValue)
    {
        if (PrefabScript is not { } view) return;
        if (view.slider != null) view.slider.Value = value / MaxValue;
        view.text?.SetText(vlText.GetTextByKey("DOWNLOAD_BAR_MESSAGE"));
        view.text2?.SetText(UIUtil.ValueToByteString(value) + "/" + UIUtil.ValueToByteString(MaxValue));
    }

    protected override void Initialize()
    {
    }

    /// <summary>The band's canvas takes the sorting order of the modal layer's canvas, when it has one.</summary>
    protected override void ShowView()
    {
        if (PrefabScript?.backGroundCanvas is { } background && VlSceneCanvas.CurrentCanvas?.ModalParent?.SceneObject.GetComponent<Canvas>() is { } modal)
        {
            background.SortingOrder = modal.SortingOrder;
        }
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
