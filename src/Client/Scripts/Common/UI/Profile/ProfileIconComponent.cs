using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Quorin.UI.ProfileIconSelectModalController;

namespace Quorin.UI;

/// <summary>
/// A player's icon: a preset icon of the icon master with its caption, or the player's own uploaded
/// picture, downloaded from the web server and drawn inside an icon frame.
/// </summary>
public sealed partial class ProfileIconComponent : Behaviour
{
    /// <summary>The icon shader's blend from colour (0) to grey (1).</summary>
    public const string Factor = "_Factor";

    private readonly CancellationTokenSource _destroyed = new();
    private CancellationTokenSource? _uploadLoad;
    private AssetLoader? _loader;
    private Action<bool>? _onLoadFinishedCallback;

    public Image? Icon { get; set; }

    public vlText? Text { get; set; }

    public WebRawImageComponent? UploadRawImage { get; set; }

    /// <summary>Whether the template shows the small icon frame.</summary>
    public bool IsSmallIcon { get; set; }

    public ProfileIconFrameComponent? ProfileIconFrameUI { get; set; }

    /// <summary>Shown in place of an uploaded picture that could not be fetched.</summary>
    public Image? NoneBg { get; set; }

    /// <summary>The address of a player's uploaded picture on the web server.</summary>
    public static string GetUploadProfileIconUrl(long userId) =>
        SystemSettings.MarketUrl + "app/user_icon/" + userId.ToString(CultureInfo.InvariantCulture) + ".png";

    /// <summary>
    /// Shows the player's icon. The uploaded picture stands for the upload id (0 in guild mode); id 0
    /// otherwise changes nothing and calls nothing back. A preset icon always reports true once its
    /// load reports, an uploaded picture whether it could be fetched.
    /// </summary>
    public void Load(long userId, int userProfileIconId, int frameId, IconSelectMode iconSelectMode, Action<bool>? onLoadFinished)
    {
        _onLoadFinishedCallback = onLoadFinished;
        _loader?.Dispose();
        _loader = new AssetLoader();
        CancelUploadLoad();
        var uploadId = iconSelectMode == IconSelectMode.Guild ? 0 : SystemSettings.ProfileUploadId;
        // A copy of its own, so that the grey scale of this icon leaves others sharing the template's material alone.
        if (Icon != null) Icon.Material = new Material(Icon.Material);
        if (userProfileIconId == uploadId)
        {
            Icon.SetActive(false);
            NoneBg.SetActive(false);
            UploadRawImage.SetActive(true);
            ProfileIconFrameUI?.Load(frameId, IsSmallIcon, isShow: false);
            _uploadLoad = CancellationTokenSource.CreateLinkedTokenSource(_destroyed.Token);
            _ = LoadUploadAsync(userId, _uploadLoad.Token);
            return;
        }
        if (userProfileIconId == 0) return;
        NoneBg.SetActive(false);
        ProfileIconFrameUI?.Hide();
        UploadRawImage.SetActive(false);
        Icon.SetActive(false);
        Text.SetActive(false);
        var master = MasterDataManager.GetProfileIconMaster(userProfileIconId);
        _loader.Load<Sprite>(ResourceLoadUtil.Address.ProfileIcon(master?.ImageId ?? 0), (success, sprite) =>
        {
            if (success && Icon != null)
            {
                Icon.Sprite = sprite;
                Icon.SetActive(true);
                ApplyCaption(master?.Text);
            }
            _onLoadFinishedCallback?.Invoke(true);
        });
    }

    /// <summary>Shows a picture the caller already has as the uploaded one; none shows the placeholder.</summary>
    public void UpdateWebImage(Texture2D? texture)
    {
        var image = UploadRawImage?.Image;
        if (texture == null || image == null)
        {
            UploadRawImage?.Hide();
            ProfileIconFrameUI?.Hide();
            NoneBg.SetActive(true);
            return;
        }
        image.Texture = texture;
        UploadRawImage!.Show();
        NoneBg.SetActive(false);
        ProfileIconFrameUI?.Show();
    }

    /// <summary>Greys the icon out: 0 draws it in colour, 1 fully grey, eased out between.</summary>
    public void SetGrayScale(float factor) => Icon?.Material.SetFloat(Factor, (2f - factor) * factor);

    private async Task LoadUploadAsync(long userId, CancellationToken token)
    {
        bool fetched;
        try
        {
            fetched = UploadRawImage != null && await UploadRawImage.LoadAsync(GetUploadProfileIconUrl(userId), token, isShow: true);
            while (ProfileIconFrameUI != null && !ProfileIconFrameUI.IsLoadingFinished) await EngineTask.NextFrame(token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (fetched)
        {
            ProfileIconFrameUI?.Show();
        }
        else
        {
            ProfileIconFrameUI?.Hide();
            NoneBg.SetActive(true);
        }
        _onLoadFinishedCallback?.Invoke(fetched);
    }

    private void ApplyCaption(string? json)
    {
        if (TextParam.Parse(json) is not { } caption || Text == null || string.IsNullOrEmpty(caption.Text)) return;
        Text.SetActive(true);
        Text.SetText(caption.Text);
        var label = Text.Label;
        label.MinSize = caption.FontSizeMin;
        label.MaxSize = caption.FontSizeMax;
        if (caption.ParseFontColor() is { } color) label.Color = color;
        if (Text.SceneObject.RectTransform is { } rect)
        {
            rect.AnchoredPosition = new Vector2(caption.PosX, caption.PosY);
            rect.SizeDelta = new Vector2(caption.Width, caption.Height);
        }
    }

    private void CancelUploadLoad()
    {
        _uploadLoad?.Cancel();
        _uploadLoad?.Dispose();
        _uploadLoad = null;
    }

    protected override void OnDestroy()
    {
        _destroyed.Cancel();
        CancelUploadLoad();
        _loader?.Dispose();
        _loader = null;
    }
}
