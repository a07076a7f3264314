using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;

namespace Velloran.Quorin;

// Drawing a weapon's or charm's large picture on the detail screens.
public static partial class EquipModelUtil
{
    /// <summary>
    /// The image turns transparent, then opaque with the weapon's or charm's large picture once it
    /// arrives (a picture arriving after the image is gone is dropped); any other kind stays transparent.
    /// </summary>
    public static void LocaImage(EquipModel? model, AssetLoader loader, Image image)
    {
        ArgumentNullException.ThrowIfNull(loader);
        ArgumentNullException.ThrowIfNull(image);
        image.Color = image.Color.WithAlpha(0f);
        void Show(Sprite sprite)
        {
            if (image.SceneObject.IsDestroyed) return;
            image.Sprite = sprite;
            image.Color = image.Color.WithAlpha(1f);
        }
        switch (model)
        {
            case WeaponModel weapon:
                weapon.LoadWeaponImage(loader, Show);
                break;
            case CharmModel charm:
                charm.LoadCharmImage(loader, Show);
                break;
        }
    }
}
