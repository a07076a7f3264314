/*
 * Draws one cell of the background grid as two stacked images under a tap overlay. Build creates
 * the cell with both images off. ProfileQuorinFrameBgSelectPanelViewController calls UpdateView at
 * each binding, which replaces both loaders and starts the loads, and Show turns an image on when
 * its sprite arrives.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin.UISystem;

/// <summary>One background cell: the background, the frame over it, and the tap that chooses it.</summary>
public sealed class ProfileQuorinFrameBgSelectPanelView : Behaviour
{
    public const string TemplateName = "UI/Common/ProfileQuorinFrameBgSelectPanel";

    public static readonly Vector2 Size = new(112f, 112f);

    public vlButton? _selectButton { get; set; }

    public Image? _bgImage { get; set; }

    public Image? _frameImage { get; set; }

    /// <summary>
    /// Held between bindings so that the next UpdateView or OnDestroy can dispose them.
    /// </summary>
    private AssetLoader? _bgLoader;
    private AssetLoader? _frameLoader;

    /// <summary>
    /// Loads the background and the Quorin frame over it, each image hidden until its picture arrives;
    /// frame 0 is frame 1, and a frame the master data lacks (reported) shows none.
    /// </summary>
    public void UpdateView(int frameBgId, int selectFrameId)
    {
        // A recycled cell is bound repeatedly, so the former binding's loaders are disposed before
        // their references are overwritten.
        _bgLoader?.Dispose();
        _frameLoader?.Dispose();
        _bgLoader = new AssetLoader(this);
        _frameLoader = new AssetLoader(this);
        if (_bgImage is { } bg)
        {
            // Without this a recycled cell would keep showing its former entry's background while
            // the new one loads.
            bg.Enabled = false;
            ResourceLoadUtil.LoadProfileQuorinFrameBg(_bgLoader, frameBgId, (success, sprite) => Show(bg, success, sprite));
        }
        var frameId = selectFrameId is 0 ? 1 : selectFrameId;
        if (_frameImage is { } frame)
        {
            frame.Enabled = false;
            // With no master entry no load starts, so the image stays disabled from the line
            // above.
            if (MasterDataManager.GetProfileQuorinFrameMaster(frameId) is not null)
            {
                ResourceLoadUtil.LoadProfileQuorinFrame(_frameLoader, frameId, (success, sprite) => Show(frame, success, sprite));
            }
        }
    }

    private static void Show(Image image, bool success, Sprite? sprite)
    {
        // A failed load returns here and leaves the image disabled, as UpdateView set it.
        if (!success || image == null) return;
        image.Sprite = sprite;
        image.Enabled = sprite != null;
    }

    protected override void OnDestroy()
    {
        _bgLoader?.Dispose();
        _frameLoader?.Dispose();
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Place("ProfileQuorinFrameBgSelectPanel", null, Centre, Centre, Vector2.Zero, Size);
        var view = root.AddComponent<ProfileQuorinFrameBgSelectPanelView>();
        view._bgImage = UILayout.Stretched("BgImage", root).AddComponent<Image>();
        view._frameImage = UILayout.Stretched("FrameImage", root).AddComponent<Image>();
        view._bgImage.Enabled = view._frameImage.Enabled = false;
        // Added last, over both images, so that the whole cell takes the tap.
        view._selectButton = Overlay("SelectButton", root);
        return root;
    }
}
