using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;

namespace Velloran.Quorin;

// Drawing a weapon's or charm's large picture, or its icon, on a plain image of the detail screens.
public static partial class EquipModelUtil
{
    /// <summary>
    /// The image turns transparent, then opaque with the weapon's or charm's large picture once it
    /// arrives (a picture arriving after the image is gone is dropped); any other kind stays transparent.
    /// </summary>
    public static void LocaImage(EquipModel? model, AssetLoader loader, Image image) => ShowOnArrival(model, loader, image, icon: false);

    /// <summary>As <see cref="LocaImage"/>, with the weapon's or charm's icon.</summary>
    public static void LocaIcon(EquipModel? model, AssetLoader loader, Image image) => ShowOnArrival(model, loader, image, icon: true);

    private static void ShowOnArrival(EquipModel? model, AssetLoader loader, Image image, bool icon)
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
            case WeaponModel weapon when icon:
                weapon.LoadWeaponIcon(loader, Show);
                break;
            case WeaponModel weapon:
                weapon.LoadWeaponImage(loader, Show);
                break;
            case CharmModel charm when icon:
                charm.LoadCharmIcon(loader, Show);
                break;
            case CharmModel charm:
                charm.LoadCharmImage(loader, Show);
                break;
        }
    }
}
