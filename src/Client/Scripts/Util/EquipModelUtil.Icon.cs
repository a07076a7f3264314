using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.Util;
using LockBitFlg = Velloran.Quorin.UISystem.EquipButtonComponentController.LockBitFlg;

namespace Velloran.Quorin;

// Drawing a weapon or a charm on an equipment icon.
public static partial class EquipModelUtil
{
    /// <summary>
    /// The picture (hidden until it arrives, and dropped when the icon has moved on to other equipment
    /// meanwhile), the initial-holder mark, the base and frame of the rarity, and for exhibited equipment
    /// its base and grey material. Without a model the icon waits for no picture and takes the first base and frame.
    /// </summary>
    public static void UpdateIcon(EquipIconComponent icon, EquipModel? model, AssetLoader loader, LockBitFlg lockBit)
    {
        ArgumentNullException.ThrowIfNull(icon);
        ArgumentNullException.ThrowIfNull(loader);
        if (icon.EquipIcon != null) icon.EquipIcon.Enabled = false;
        icon.LoadedImageEquipType = model?.EquipType ?? EquipType.Weapon;
        icon.LoadedImageUniqueId = model?.UniqueId ?? 0;
        icon.InitialHolder.SetActiveSafe(model switch
        {
            WeaponModel weapon => weapon.IsInitialHolder,
            CharmModel charm => charm.IsInitialHolder,
            _ => false,
        });
        var (type, id) = (icon.LoadedImageEquipType, icon.LoadedImageUniqueId);
        void Show(Sprite sprite)
        {
            if (icon == null || icon.EquipIcon == null || icon.LoadedImageEquipType != type || icon.LoadedImageUniqueId != id) return;
            icon.EquipIcon.Sprite = sprite;
            icon.EquipIcon.Enabled = true;
        }
        if (model is WeaponModel shownWeapon) shownWeapon.LoadWeaponIcon(loader, Show);
        else if (model is CharmModel shownCharm) shownCharm.LoadCharmIcon(loader, Show);
        if (icon.IconSetting is not { } setting) return;
        var rarity = model is WeaponModel or CharmModel ? (int)model.Rarity : 1;
        if (rarity >= 1)
        {
            if (icon.BaseImage != null) icon.BaseImage.Sprite = EquipIconSetting.At(setting.BaseSprites, rarity - 1);
            if (icon.FrameImage != null) icon.FrameImage.Sprite = EquipIconSetting.At(setting.FrameSprites, rarity - 1);
        }
        var exhibited = (lockBit & LockBitFlg.Exhibited) != 0;
        if (icon.EquipIcon != null) icon.EquipIcon.Material = exhibited ? setting.ExhibitMaterial : null;
        if (exhibited && icon.BaseImage != null) icon.BaseImage.Sprite = setting.ExhibitBase;
    }

    /// <summary>
    /// Draws a weapon or charm kind that no one holds, by its master id: the picture once it loads
    /// (nothing is loaded without a loader), the base and frame of its rarity, no selection glow. Below
    /// id 1 only the picture is hidden. A late picture is not checked against the icon's next item.
    /// </summary>
    public static void UpdateIcon(EquipIconComponent icon, EquipType type, int masterId, AssetLoader? loader)
    {
        ArgumentNullException.ThrowIfNull(icon);
        if (icon.EquipIcon != null) icon.EquipIcon.Enabled = false;
        if (masterId < 1) return;
        void Loaded(bool ok, Sprite? picture)
        {
            if (icon == null || icon.EquipIcon == null) return;
            if (ok) icon.EquipIcon.Sprite = picture;
            icon.EquipIcon.Enabled = ok;
        }
        var index = 0;
        switch (type)
        {
            case EquipType.Weapon when MasterDataManager.GetWeaponMaster(masterId) is { } weapon:
                index = ((Rarity)weapon.Rarity).ConvertIndex();
                if (loader is not null) ResourceLoadUtil.LoadWeaponIcon(loader, weapon.IconName, Loaded);
                break;
            case EquipType.Weapon:
                Debug.LogError(VlUtil.Format("不明なウェポンID={0}", masterId));
                break;
            case EquipType.Charm when MasterDataManager.GetCharmMaster(masterId) is { } charm:
                index = ((Rarity)charm.Rarity).ConvertIndex();
                if (loader is not null) ResourceLoadUtil.LoadCharmIcon(loader, charm, Loaded);
                break;
            case EquipType.Charm:
                Debug.LogError(VlUtil.Format("不明なチャームID={0}", masterId));
                break;
        }
        if (icon.IconSetting is { } setting)
        {
            if (icon.BaseImage != null) icon.BaseImage.Sprite = EquipIconSetting.At(setting.BaseSprites, index);
            if (icon.FrameImage != null) icon.FrameImage.Sprite = EquipIconSetting.At(setting.FrameSprites, index);
        }
        SetSelected(icon, false);
    }

    /// <summary>Shows or hides both selection glows.</summary>
    public static void SetSelected(EquipIconComponent icon, bool selected)
    {
        ArgumentNullException.ThrowIfNull(icon);
        icon.GrowBack.SetActiveSafe(selected);
        icon.GrowFront.SetActiveSafe(selected);
    }
}
