using System.Globalization;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

// Drawing the resolved prize: the first filled slot in a fixed precedence, and only it.
public sealed partial class ItemIconComponentController
{
    public void UpdateView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        ResetView(view);
        var prize = Resolve(param);
        Draw(view, param, prize);
        view.NumView.SetActiveSafe(param.IsNumView);
        if (view.NumberPlate != null) view.NumberPlate.Image.Enabled = param.EnableNumberPlate;
    }

    /// <summary>Puts a unit icon-button of the shop's look under the unit place: the unit, count 1, no taps.</summary>
    public void CreateQuorin(UnitModel unit)
    {
        if (PrefabScript?.QuorinRoot is not { } root) return;
        if (_unitButton is not null) DestroyChild(_unitButton);
        VlDataManager.SetData(UnitButtonComponentController.Key.Init, new UnitButtonComponentController.Parameter { UnitModel = unit, IsNumOff = false, IsButtonOff = true, ItemNum = 1 });
        _unitButton = new UnitButtonComponentController { IconFormat = UnitButtonComponentController.QuorinIconFormat.Shop };
        CreateChild(root, _unitButton);
        // The shop's unit button is larger than the prize's picture, and taller than wide.
        _unitButton.FitInside(root);
        // Shown only: a tap goes through it to the prize icon.
        _unitButton.ButtonEnable = false;
    }

    /// <summary>
    /// What an earlier prize of a recycled cell showed goes, its pictures given back, so that a cell
    /// holds the handles of the row it shows only; the base and frame come back.
    /// </summary>
    private void ResetView(ItemIconComponent view)
    {
        if (_unitButton is not null) DestroyChild(_unitButton);
        _unitButton = null;
        view.QuorinRoot.SetActive(false);
        view.SkillCardIcon?.Dispose();
        view.SkillCardIcon.SetActive(false);
        view.ItemIcon.SetActive(true);
        if (view.ItemIcon is { } icon)
        {
            foreach (var widget in new LoadedIcon?[] { icon.ProfileBg, icon.ProfileBanner, icon.ProfileQuorinFrame, icon.ProfileBadge })
            {
                widget?.Clear();
                widget.SetActive(false);
            }
            icon.UserIcon.SetActive(false);
            icon.Clear();
        }
        view.BaseImage.SetActive(true);
        view.FrameImage.SetActive(true);
    }

    private void Draw(ItemIconComponent view, Parameter param, ResolvedPrize prize)
    {
        var icon = view.ItemIcon;
        if (prize.MarketMoney is { } money)
        {
            icon?.Load(money);
            SetNumber(view, money.Num);
            return;
        }
        if (prize.ProfileIcon is { } profileIcon)
        {
            icon?.LoadUserProfileIcon(0, profileIcon.ProfileIconId, 0);
            view.NumberText?.SetText("");
            if (param.IsPresentBox) HideBaseAndFrame(view);
            return;
        }
        if (prize.ProfileItem is { } cosmetic && DrawCosmetic(view, param, cosmetic)) return;
        if (prize.Charm is { } charm)
        {
            icon?.Load(charm);
            SetNumber(view, charm.Num);
            DressForRarity(view, charm.Rarity);
            return;
        }
        if (prize.Weapon is { } weapon)
        {
            icon?.Load(weapon);
            SetNumber(view, weapon.Num);
            DressForRarity(view, weapon.Rarity);
            return;
        }
        if (prize.Unit is { } unit)
        {
            view.QuorinRoot.SetActive(true);
            icon.SetActive(false);
            HideBaseAndFrame(view);
            view.NumberText?.SetText(unit.Name);
            CreateQuorin(unit);
            return;
        }
        if (prize.SkillCard is { } card)
        {
            view.SkillCardIcon.SetActive(true);
            icon.SetActive(false);
            if (card.ExValue >= 1) view.NumberText?.SetText(string.Format(CultureInfo.InvariantCulture, "<Color=#FFD700>Lv.{0:D2}</Color>", card.ExValue));
            else SetNumber(view, card.PrizeNum);
            if (card.Master is { } master) view.SkillCardIcon?.Load(master.SkillCardId);
            HideBaseAndFrame(view);
            return;
        }
        if (prize.TreasureChest is { } chest)
        {
            icon?.Load(chest);
            view.NumberText?.SetText("");
            return;
        }
        if (prize.Item is { } item)
        {
            icon?.Load(item);
            SetNumber(view, item.Num);
            return;
        }
        if (prize.Token is { } token)
        {
            icon?.Load(token);
            SetNumber(view, token.Num);
        }
    }

    /// <summary>The first of the cosmetic's rows that is set; false for a cosmetic without one, which draws nothing.</summary>
    private static bool DrawCosmetic(ItemIconComponent view, Parameter param, ProfileMasterInfo cosmetic)
    {
        var icon = view.ItemIcon;
        if (cosmetic.ProfileBgMaster is { } background)
        {
            icon?.LoadProfileBg(background.ProfileBgId);
            view.NumberText?.SetText("");
            HideBaseAndFrame(view);
            return true;
        }
        if (cosmetic.ProfileBannerMaster is { } banner) icon?.LoadProfileBanner(banner.ProfileBannerId, isLeftBanner: true);
        else if (cosmetic.ProfileQuorinFrameMaster is { } frame) icon?.LoadProfileQuorinFrame(frame.ProfileQuorinFrameId);
        else if (cosmetic.ProfileBadgeMaster is { } badge) icon?.LoadProfileBadge(badge.ProfileBadgeId);
        else return false;
        view.NumberText?.SetText("");
        if (param.IsPresentBox) HideBaseAndFrame(view);
        return true;
    }

    private static void HideBaseAndFrame(ItemIconComponent view)
    {
        view.BaseImage.SetActive(false);
        view.FrameImage.SetActive(false);
    }

    /// <summary>The count with thousands separators, decimals cut down first.</summary>
    private static void SetNumber(ItemIconComponent view, decimal number) =>
        view.NumberText?.SetText(UIUtil.ItemCountText(number));

    /// <summary>The base and frame of the rarity; none past the setting's arrays.</summary>
    private static void DressForRarity(ItemIconComponent view, Rarity rarity)
    {
        if (view.IconSetting is not { } setting || view.BaseImage == null || view.FrameImage == null) return;
        var index = rarity.ConvertIndex();
        view.BaseImage.Sprite = EquipIconSetting.At(setting.BaseSprites, index);
        view.FrameImage.Sprite = EquipIconSetting.At(setting.FrameSprites, index);
    }
}
