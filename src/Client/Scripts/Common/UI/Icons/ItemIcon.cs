using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Logic;

namespace Quorin.UI;

/// <summary>
/// The picture of a prize of any kind: a downloaded picture by the image id its master record
/// gives, or one of the profile cosmetics drawn by its own widget in place of the picture.
/// </summary>
public sealed class ItemIcon : LoadedIcon
{
    public ProfileIconComponent? UserIcon { get; set; }

    public ProfileBGComponent? ProfileBg { get; set; }

    public ProfileBannerComponent? ProfileBanner { get; set; }

    public ProfileQuorinFrameComponent? ProfileQuorinFrame { get; set; }

    public ProfileBadgeComponent? ProfileBadge { get; set; }

    public void Load(ItemModel model) => LoadThroughModel(model.LoadItemIcon);

    public void Load(FungibleTokenModel model) => LoadThroughModel(model.LoadItemIcon);

    public void Load(CharmModel model) => LoadThroughModel(model.LoadCharmIcon);

    public void Load(WeaponModel model) => LoadThroughModel(model.LoadWeaponIcon);

    public void Load(SkillCardModel model) => LoadThroughModel(model.LoadSkillCardIcon);

    public void Load(TreasureChestModel model) => LoadThroughModel(model.LoadTreasureChestIcon);

    public void Load(MarketMoneyModel model) => LoadThroughModel(model.LoadItemIcon);

    public void LoadUserProfileIcon(int userId, int userProfileIconId, int frameId)
    {
        if (ShowProfileWidget(UserIcon) is { } icon)
        {
            icon.Load(userId, userProfileIconId, frameId, ProfileIconSelectModalController.IconSelectMode.Profile, null);
        }
    }

    public void LoadProfileBg(int profileBgImageId) => ShowProfileWidget(ProfileBg)?.Load(profileBgImageId, isSmall: true);

    public void LoadProfileBanner(int profileBannerImageId, bool isLeftBanner) =>
        ShowProfileWidget(ProfileBanner)?.Load(profileBannerImageId, isLeftBanner);

    public void LoadProfileQuorinFrame(int profileQuorinFrameImageId) => ShowProfileWidget(ProfileQuorinFrame)?.Load(profileQuorinFrameImageId);

    public void LoadProfileBadge(int profileBadgeImageId) => ShowProfileWidget(ProfileBadge)?.Load(profileBadgeImageId);

    /// <summary>The profile cosmetic of a kind by its id: a background, a left banner, a unit frame or a badge; other kinds load nothing.</summary>
    public void LoadProfileItem(BattleLogicDefine.ProfileItemType type, int id)
    {
        switch (type)
        {
            case BattleLogicDefine.ProfileItemType.Bg:
                LoadProfileBg(id);
                break;
            case BattleLogicDefine.ProfileItemType.Banner:
                LoadProfileBanner(id, isLeftBanner: true);
                break;
            case BattleLogicDefine.ProfileItemType.Frame:
                LoadProfileQuorinFrame(id);
                break;
            case BattleLogicDefine.ProfileItemType.Badge:
                LoadProfileBadge(id);
                break;
        }
    }

    /// <summary>The load cycle through the model's own load, which calls back only with a picture.</summary>
    private void LoadThroughModel(Action<AssetLoader, Action<Sprite>> load) => load(BeginLoad(), sprite => ShowLoaded(true, sprite));

    /// <summary>
    /// Hides the own picture for the profile widget, which draws in its place. A picture still on
    /// its way is dropped too, so that it cannot cover the widget when it arrives.
    /// </summary>
    private T? ShowProfileWidget<T>(T? widget) where T : Quorin.Engine.Behaviour
    {
        DisposeLoader();
        if (Icon != null) Icon.Enabled = false;
        if (widget == null) return null;
        widget.SceneObject.SetActive(true);
        return widget;
    }
}
