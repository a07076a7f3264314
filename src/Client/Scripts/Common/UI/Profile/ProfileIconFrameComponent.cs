/*
 * Loads the three pictures of an icon frame side by side and switches them on and off together.
 * Load starts one loader per picture, and each callback sets its own flag and hands its sprite to
 * ShowPart, so the parts may arrive in any order. IsLoadingFinished combines the three flags. Show
 * and Hide only toggle the images and the mask's alpha, so a frame loaded with isShow false can be
 * revealed later without loading again.
 */
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;

namespace Quorin.UI;

/// <summary>The frame around an uploaded icon picture: the frame itself, its mask and its background.</summary>
public sealed class ProfileIconFrameComponent : Behaviour
{
    private AssetLoader? _frameLoader;
    private AssetLoader? _maskLoader;
    private AssetLoader? _frameBgLoader;
    private bool _isFrameImageLoaded;
    private bool _isFrameMaskLoaded;
    private bool _isFrameBgLoaded;

    public Image? FrameImage { get; set; }

    public Image? MaskImage { get; set; }

    public Image? FrameBgImage { get; set; }

    /// <summary>All three parts of the last load have reported, loaded or not.</summary>
    public bool IsLoadingFinished => _isFrameImageLoaded && _isFrameMaskLoaded && _isFrameBgLoaded;

    /// <summary>Hides the frame and loads its parts; frame 0 is frame 1. Parts that arrive are shown only when <paramref name="isShow"/>.</summary>
    public void Load(int profileIconFrameId, bool isSmall, bool isShow)
    {
        Hide();
        DisposeLoaders();
        _frameLoader = new AssetLoader();
        _maskLoader = new AssetLoader();
        _frameBgLoader = new AssetLoader();
        // Reset before the loads start: done after them, it would wipe the flag of a callback that
        // had already run.
        _isFrameImageLoaded = _isFrameMaskLoaded = _isFrameBgLoaded = false;
        var id = profileIconFrameId == 0 ? 1 : profileIconFrameId;
        // Without this, a failed load would leave the previous frame's sprite in the image for a
        // later Show to bring back.
        if (FrameImage != null) FrameImage.Sprite = null;
        if (FrameBgImage != null) FrameBgImage.Sprite = null;
        _frameLoader.Load<Sprite>(ResourceLoadUtil.Address.ProfileIconFrame(id, isSmall), (success, sprite) =>
        {
            _isFrameImageLoaded = true;
            if (success) ShowPart(FrameImage, sprite, isShow);
        });
        _maskLoader.Load<Sprite>(ResourceLoadUtil.Address.ProfileIconMask(id), (success, sprite) =>
        {
            _isFrameMaskLoaded = true;
            if (!success) return;
            ShowPart(MaskImage, sprite, isShow);
            // Hide at the start of Load set the alpha to 0, so it is raised again here, even when
            // isShow is false and the image stays inactive.
            SetMaskAlpha(1f);
        });
        _frameBgLoader.Load<Sprite>(ResourceLoadUtil.Address.ProfileIconFrameBg(id, isSmall), (success, sprite) =>
        {
            _isFrameBgLoaded = true;
            if (success) ShowPart(FrameBgImage, sprite, isShow);
        });
    }

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    private void SetShown(bool shown)
    {
        FrameImage.SetActive(shown);
        MaskImage.SetActive(shown);
        FrameBgImage.SetActive(shown);
        SetMaskAlpha(shown ? 1f : 0f);
    }

    private static void ShowPart(Image? image, Sprite? sprite, bool isShow)
    {
        // A missing image is skipped, but its flag is already set by then, so IsLoadingFinished
        // does not wait for it.
        if (image == null) return;
        image.SetActive(isShow);
        image.Sprite = sprite;
    }

    private void SetMaskAlpha(float alpha)
    {
        if (MaskImage != null) MaskImage.Color = MaskImage.Color.WithAlpha(alpha);
    }

    private void DisposeLoaders()
    {
        _frameLoader?.Dispose();
        _maskLoader?.Dispose();
        _frameBgLoader?.Dispose();
    }

    protected override void OnDestroy() => DisposeLoaders();
}
