namespace Velloran.Quorin.UISystem;

/// <summary>
/// A detail modal shown in its plainest form, until the full screen of its kind exists: the information
/// dialog with the thing's name as title and a few lines about it.
/// </summary>
public abstract class SummaryDetailModalController : ModalPrefabController<CommonInfoModal>
{
    public override string Name => CommonInfoModal.TemplateName;

    /// <summary>The title and the body the dialog shows.</summary>
    protected abstract (string Title, string Message) Summary();

    protected override void ShowView()
    {
        if (PrefabScript is not { } view) return;
        var (title, message) = Summary();
        view.Title?.SetText(title);
        view.Message?.SetText(message);
        view.Image?.SceneObject.SetActive(false);
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
    }

    protected static string Lines(params string?[] lines) => string.Join("\n", lines.Where(line => !string.IsNullOrEmpty(line)));
}
