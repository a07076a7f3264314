/*
 * Shows one banner's picture and handles its tap. Setup stores the banner, starts loading its
 * picture and connects OnClick, which later reads the stored banner to choose the target.
 * OnDestroy clears the banner and disposes the loader.
 */
using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// One banner of the home carousel: its picture, and where a tap takes the player: the invite
/// campaign, a scene the game has (the shop on the banner's tab), or a web page.
/// </summary>
public sealed class HomeBannerPanel : Behaviour
{
    public const int FRIEND_INVITE_BANNER_TYPE = 1;
    public const int SceneLinkType = 1;

    private AssetLoader? _loader;

    public vlImage? _bannerImage { get; set; }

    public vlButton? _bannerButton { get; set; }

    public ProtoGetHomeBanner? _masterCache { get; private set; }

    public void Setup(ProtoGetHomeBanner banner)
    {
        _masterCache = banner;
        _loader?.Dispose();
        var loader = _loader = new AssetLoader(this);
        // Hidden until the new picture arrives, so a reused panel does not show the previous one.
        _bannerImage?.SceneObject.SetActive(false);
        ResourceLoadUtil.LoadHomeBannerImage(loader, banner.ImageId, (_, sprite) =>
        {
            // The load may finish after the panel is destroyed.
            if (this == null || _bannerImage is not { } image) return;
            image.SceneObject.SetActive(true);
            image.Image.Sprite = sprite;
        });
        UIUtil.AddClickListenerForvlButton(_bannerButton, OnClick);
    }

    public void OnClick()
    {
        if (_masterCache is not { } banner) return;
        if (banner.BannerType == FRIEND_INVITE_BANNER_TYPE)
        {
            FriendInviteModalController.Open();
            return;
        }
        if (banner.LinkType == SceneLinkType)
        {
            var key = (SceneKey)banner.SceneKey;
            // A scene key the game does not know makes the tap do nothing; the Url is not tried
            // instead.
            if (!SceneFactory.Keys.Contains(key)) return;
            // Stored before the move, so the tab is already set when the scene opens.
            ShopViewController.StoreFirstTab((ShopViewController.Tab)banner.ShopId);
            SceneFactory.MoveScene(key);
            return;
        }
        if (!string.IsNullOrEmpty(banner.Url)) VlApplication.OpenURL(banner.Url);
    }

    protected override void OnDestroy()
    {
        _masterCache = null;
        _loader?.Dispose();
        _loader = null;
    }
}
