/*
 * Opens and fills the notification prompt. Open puts the title key and banner choice in the data
 * store and then opens the modal; Initialize takes them out again, and ShowView sets the title and
 * starts loading the banner. The banner arrives through a callback in the player's language.
 * Destroying the controller releases the loader and then tells the opener through Closed.
 */
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>The prompt asking the player to allow notifications: a title and a banner in the player's language. Only its close button closes it.</summary>
public sealed class PushNotificationModalController : ModalPrefabController<PushNotificationModal>
{
    public enum Key
    {
        Init = 0,
    }

    /// <summary>
    /// As a struct it has a usable default when nothing was stored, but its strings are then null,
    /// which ShowView allows for.
    /// </summary>
    public struct Parameter
    {
        public string Title { get; set; }

        public string TitleKey { get; set; }

        public CommonInfoModalController.ImageId ImageId { get; set; }
    }

    private Parameter _param;
    private AssetLoader? _loader;

    public override string Name => PushNotificationModal.TemplateName;

    /// <summary>What the prompt was opened with.</summary>
    public Parameter Param => _param;

    public override bool CloseOnOutsideTouch => false;

    /// <summary>Runs when the prompt has closed.</summary>
    public Action? Closed { get; set; }

    /// <summary>The invitation to allow notifications, titled by "NOTIFICATION_POPUP_TITLE" over its banner; <paramref name="onClosed"/> runs when it has closed.</summary>
    public static void Open(Action onClosed)
    {
        // Must be stored before the modal opens, because Initialize reads it from there.
        VlDataManager.SetData(Key.Init, new Parameter
        {
            TitleKey = "NOTIFICATION_POPUP_TITLE",
            ImageId = CommonInfoModalController.ImageId.Notification_1,
        });
        VlSceneManager.OpenModal(new PushNotificationModalController { Closed = onClosed }, null);
    }

    protected override void Initialize()
    {
        // Removed as it is read, so one opening's data cannot reach the next and OnDestroy has no
        // key to clear.
        _param = VlDataManager.GetData(Key.Init, default(Parameter), dataRemove: true);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.CloseButton, Close);
    }

    protected override void ShowView()
    {
        base.ShowView();
        if (PrefabScript is not { } view) return;
        // A text key takes precedence over the literal title; with neither, the title is empty.
        view.TitleText?.SetText(string.IsNullOrEmpty(_param.TitleKey) ? _param.Title ?? "" : vlText.GetTextByKey(_param.TitleKey));
        if (_param.ImageId == CommonInfoModalController.ImageId.None)
        {
            view.BannerImage?.SceneObject.SetActive(false);
            return;
        }
        LoadBanner(view);
    }

    protected override void OnDestroy()
    {
        _loader?.Dispose();
        _loader = null;
        // Called from destruction and not from the close button's handler, so the opener is told
        // after the loader has been released.
        Closed?.Invoke();
    }

    private void LoadBanner(PushNotificationModal view)
    {
        if (view.BannerImage is not { } banner) return;
        // Hidden while loading, so no empty picture shows. On success the sprite is set and drawn;
        // on failure the whole banner object is switched off.
        banner.Enabled = false;
        // ShowView may run again, so the previous loader is released before it is replaced.
        _loader?.Dispose();
        _loader = PrefabObj is { } owner ? new AssetLoader(owner) : new AssetLoader();
        ResourceLoadUtil.LoadInfoModalBanner(_loader, (int)_param.ImageId, (ok, sprite) =>
        {
            if (banner.IsDestroyed) return;
            if (ok) banner.Sprite = sprite;
            banner.SceneObject.SetActive(ok);
            banner.Enabled = true;
        }, UserDataManager.Ins.Language.LanguageKey);
    }
}
