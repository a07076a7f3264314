/*
 * Fills one guide card and links its two buttons to the guide's pages. The creator stores a
 * Parameter under Key.Init beforehand; Initialize reads it and adds the listeners, and ShowView
 * loads the picture and sets the texts. Taps open the URL directly, with no mission request.
 * Without a view or a parameter both steps do nothing.
 */
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>One guide with its picture, name and text, and two links: its page on X and its channel on YouTube.</summary>
public sealed class PlayingGuideGuildComponentController : ComponentPrefabController<PlayingGuideGuildComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public string? UrlX { get; set; }

        public string? UrlYouTube { get; set; }

        public int Image { get; set; }

        public string? Name { get; set; }

        public string? Text { get; set; }
    }

    private Parameter? _param;
    private AssetLoader? _assetLoader;

    public override string Name => PlayingGuideGuildComponent.TemplateName;

    public Parameter? Param => _param;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view || _param is not { } param) return;
        UIUtil.AddClickListenerForvlButton(view.Button1, () => VlApplication.OpenURL(param.UrlX ?? ""));
        UIUtil.AddClickListenerForvlButton(view.Button2, () => VlApplication.OpenURL(param.UrlYouTube ?? ""));
    }

    protected override void ShowView()
    {
        if (PrefabScript is not { } view || _param is not { } param) return;
        // Showing the card again disposes the previous loader before a new one is made, so one
        // loader at a time is held.
        _assetLoader?.Dispose();
        _assetLoader = PrefabObj is { } owner ? new AssetLoader(owner) : new AssetLoader();
        var image = view.Image;
        // The picture stays hidden until its sprite arrives, and remains hidden if the load fails.
        image.SetActive(false);
        ResourceLoadUtil.LoadPlayingGuideIcon(_assetLoader, param.Image, (ok, sprite) =>
        {
            // The callback may run after the card is gone, so a destroyed image is left alone.
            if (image is null || image.IsDestroyed) return;
            if (ok) image.Sprite = sprite;
            image.SceneObject.SetActive(ok);
        }, UserDataManager.Ins.Language.LanguageKey);
        view.NameText?.SetText(param.Name ?? "");
        view.NameText.SetActive(true);
        view.Text?.SetText(param.Text ?? "");
        view.Text.SetActive(true);
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _assetLoader?.Dispose();
        _assetLoader = null;
    }
}
