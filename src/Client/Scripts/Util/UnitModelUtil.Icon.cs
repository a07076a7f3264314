using System.Numerics;
using Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

// A unit drawn as the still figure of its icon.
public static partial class UnitModelUtil
{
    /// <summary>
    /// Loads the unit's figure into the icon, on the base and frame of its kind (set at once), then makes it
    /// twice its size, stands it 54 units down, greys it when asked, holds it on its first pose and lets touches
    /// through; the icon hands it to <paramref name="onLoaded"/> when its template lets the owner pose it.
    /// </summary>
    public static void UpdateIcon(UnitIconComponent icon, UnitModel model, AssetLoader loader, bool grayscale, Action<OutGameUnit>? onLoaded, bool ignoreMaster)
    {
        ArgumentNullException.ThrowIfNull(icon);
        ArgumentNullException.ThrowIfNull(model);
        if (icon.Quorin != null)
        {
            model.LoadOutGameUnit(loader, icon.Quorin, figure =>
            {
                figure.Transform.LocalScale = new Vector3(2f);
                figure.Transform.LocalPosition = new Vector3(0f, -54f, 0f);
                if (grayscale) figure.ChangeAllPartMaterial(icon.Setting?.ExhibitedMaterial);
                figure.PauseFirstFrame();
                figure.SetRaycastTarget(false);
                if (icon.AnimationPose) onLoaded?.Invoke(figure);
            }, ignoreMaster, viewEffect: false);
        }
        if (icon.Setting?[model.IsGenesis ? UnitIconSetting.Type.Genesis : UnitIconSetting.Type.Normal] is not { } setting) return;
        if (icon.Frame != null) icon.Frame.Sprite = setting.FrameImage;
        if (icon.Base != null) icon.Base.Sprite = setting.BaseImage;
    }
}
