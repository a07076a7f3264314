using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Benchmarks;

/// <summary>The size question of a first start's download, confirmed as its button's tap would, once per question.</summary>
internal static class DownloadQuestion
{
    private static MessageModalController? _confirmed;

    /// <summary>Confirms the question when it is open; always true, for a wait's condition.</summary>
    public static bool Confirm()
    {
        var dialog = VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false) ?? VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Overlay, false);
        if (dialog?.PrefabScript is not { } view || ReferenceEquals(dialog, _confirmed) || view.Title?.text != vlText.GetTextByKey("DOWNLOAD_DIALOG_TITLE")) return true;
        _confirmed = dialog;
        view.ButtonRight?.GetComponent<vlButton>()?.SendClickListener(false);
        return true;
    }
}
