using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>
/// A guild's icon: one of the built-in icons by its id, large or small, or for icon id 0 the
/// guild's uploaded picture, downloaded from the web server. A picture the player has just chosen
/// can be shown before it is uploaded.
/// </summary>
public sealed class GuildIconComponent : Behaviour
{
    private readonly CancellationTokenSource _destroyed = new();
    private CancellationTokenSource? _webLoad;
    private AssetLoader? _loader;

    public Image? GuildIconImage { get; set; }

    public WebRawImageComponent? GuildIconWebImage { get; set; }

    /// <summary>Starts <see cref="SetGuildIconAsync"/> without waiting for it.</summary>
    public void UpdateView(int guildId, int guildIconId, bool isSmall, Action<bool>? onEnd) => _ = SetGuildIconAsync(guildId, guildIconId, isSmall, onEnd);

    /// <summary>
    /// Shows the guild's icon; <paramref name="onEnd"/> hears whether a picture was shown. A built-in
    /// icon completes without waiting for its load; an uploaded picture completes when it arrived
    /// or failed. A newer call replaces an older one's load.
    /// </summary>
    public async Task SetGuildIconAsync(int guildId, int guildIconId, bool isSmall, Action<bool>? onEnd)
    {
        SetShown(GuildIconImage, false);
        CancelWebLoad();
        var url = GuildUtil.GetUploadGuildIconUrl(guildId, !isSmall);
        if (guildIconId != 0)
        {
            _loader?.Dispose();
            _loader = new AssetLoader(this);
            ResourceLoadUtil.LoadGuildIcon(_loader, guildIconId, isSmall, (success, sprite) =>
            {
                if (success && GuildIconImage != null)
                {
                    GuildIconImage.Sprite = sprite;
                    SetShown(GuildIconImage, true);
                    GuildIconWebImage?.Hide();
                }
                onEnd?.Invoke(success);
            });
            return;
        }
        if (GuildIconWebImage == null)
        {
            onEnd?.Invoke(false);
            return;
        }
        _webLoad = CancellationTokenSource.CreateLinkedTokenSource(_destroyed.Token);
        bool loaded;
        try
        {
            loaded = await GuildIconWebImage.LoadAsync(url, _webLoad.Token, isShow: true);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (loaded) GuildIconWebImage.Show();
        else SetShown(GuildIconImage, false);
        onEnd?.Invoke(loaded);
    }

    /// <summary>Shows nothing, as for a player without a guild; a load still under way is dropped.</summary>
    public void Clear()
    {
        CancelWebLoad();
        _loader?.Dispose();
        _loader = null;
        GuildIconWebImage?.Hide();
        SetShown(GuildIconImage, false);
    }

    /// <summary>Shows a picture the player has just chosen in place of the icon.</summary>
    public void UpdateWebImage(Texture2D texture)
    {
        CancelWebLoad();
        if (GuildIconWebImage?.Image is { } image)
        {
            image.Texture = texture;
            image.UvRect = new Rect(0f, 0f, 1f, 1f);
            GuildIconWebImage.Show();
        }
        SetShown(GuildIconImage, false);
    }

    /// <summary>An icon view filling a new object of the size: the built-in image over the web picture, both hidden until one loads.</summary>
    public static GuildIconComponent Place(SceneObject? parent, string name, Vector2 size, Vector2 anchor, Vector2 position)
    {
        var root = UILayout.Place(name, parent, anchor, anchor, position, size);
        var icon = root.AddComponent<GuildIconComponent>();
        var web = UILayout.Stretched("GuildIconWebImage", root);
        icon.GuildIconWebImage = web.AddComponent<WebRawImageComponent>();
        icon.GuildIconWebImage.Image = web.AddComponent<RawImage>();
        icon.GuildIconWebImage.Image.RaycastTarget = false;
        icon.GuildIconWebImage.Hide();
        icon.GuildIconImage = UILayout.Stretched("GuildIconImage", root).AddComponent<Image>();
        icon.GuildIconImage.RaycastTarget = false;
        icon.GuildIconImage.Enabled = false;
        return icon;
    }

    private static void SetShown(Image? image, bool shown)
    {
        if (image != null) image.Enabled = shown;
    }

    private void CancelWebLoad()
    {
        _webLoad?.Cancel();
        _webLoad?.Dispose();
        _webLoad = null;
    }

    protected override void OnDestroy()
    {
        _destroyed.Cancel();
        CancelWebLoad();
        _loader?.Dispose();
        _loader = null;
    }
}
