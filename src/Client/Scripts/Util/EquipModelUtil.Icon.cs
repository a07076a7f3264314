using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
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
    /// Draws a weapon or charm kind that no item stands for: its picture once it arrives, the base and
    /// frame of its rarity and no selection glow. A master id below 1 only hides the picture; a missing
    /// master row is logged and takes the first base and frame.
    /// </summary>
    public static void UpdateIcon(EquipIconComponent icon, EquipType type, int masterId, AssetLoader? loader)
    {
        ArgumentNullException.ThrowIfNull(icon);
        if (icon.EquipIcon != null) icon.EquipIcon.Enabled = false;
        if (masterId < 1) return;
        void Shown(bool ok, Sprite? sprite)
        {
            if (icon == null || icon.EquipIcon == null) return;
            if (ok) icon.EquipIcon.Sprite = sprite;
            icon.EquipIcon.Enabled = ok;
        }
        var index = 0;
        if (type == EquipType.Weapon)
        {
            if (MasterDataManager.GetWeaponMaster(masterId) is { } weapon)
            {
                index = ((Rarity)weapon.Rarity).ConvertIndex();
                if (loader is not null) ResourceLoadUtil.LoadWeaponIcon(loader, weapon.IconName, Shown);
            }
            else Debug.LogError(string.Format(CultureInfo.InvariantCulture, "不明なウェポンID={0}", masterId));
        }
        else if (type == EquipType.Charm)
        {
            if (MasterDataManager.GetCharmMaster(masterId) is { } charm)
            {
                index = ((Rarity)charm.Rarity).ConvertIndex();
                if (loader is not null) ResourceLoadUtil.LoadCharmIcon(loader, charm, Shown);
            }
            else Debug.LogError(string.Format(CultureInfo.InvariantCulture, "不明なチャームID={0}", masterId));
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
