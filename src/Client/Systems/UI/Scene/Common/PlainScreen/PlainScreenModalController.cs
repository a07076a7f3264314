namespace Velloran.Quorin.UISystem;

/// <summary>A screen the home submenu opens that shows its title and a line of text until the player closes it.</summary>
public abstract class PlainScreenModalController : ModalPrefabController<PlainScreenModal>
{
    public override string Name => PlainScreenModal.TemplateName;

    /// <summary>The key of the screen's title.</summary>
    protected abstract string TitleKey { get; }

    /// <summary>The key of the line under the title.</summary>
    protected virtual string BodyKey => "HOME_SUBMENU_SCREEN_EMPTY";

    /// <summary>Runs when the screen has closed.</summary>
    public Action? Closed { get; set; }

    protected override void Initialize()
    {
        if (PrefabScript is not { } view) return;
        view.TitleText?.SetTextByKey(TitleKey);
        view.BodyText?.SetTextByKey(BodyKey);
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
    }

    protected override void OnDestroy() => Closed?.Invoke();
}
