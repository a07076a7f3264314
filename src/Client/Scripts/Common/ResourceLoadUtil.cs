/*
 * Turns ids, names and master data rows into asset requests. Each load here ends in LoadAsync,
 * which passes the key to the loader and attaches the callback, while the nested Address class
 * supplies the keys. Where a master row is needed first, the loaders differ on a missing one: some
 * require it, some fall back to image 0, some report (false, null), and LoadOutGameUnit stays
 * silent. The language comes either from the player's setting, read at the moment of the call
 * through JpEn or LanguageKey, or from the caller's lang argument.
 */
using Quorin.Engine;
using Quorin.Engine.Audio;
using Quorin.Engine.Rendering;
using Quorin.Engine.Text;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>
/// The one catalogue of downloaded assets: a load operation per kind of asset, each building its
/// address from ids and the display language and loading it through the caller's loader.
/// </summary>
public static partial class ResourceLoadUtil
{
    /// <summary>The loader's load of the key, with the callback as the handle's listener when one is given.</summary>
    public static AssetLoadHandle<T> LoadAsync<T>(AssetLoader loader, string key, Action<bool, T?>? onResult, bool ignoreErrorModal = false) where T : class
    {
        // Callers build the key before this check runs, so a missing master row throws in the
        // caller's lookup even when the loader is null too.
        ArgumentNullException.ThrowIfNull(loader);
        // The loads in this class leave ignoreErrorModal at false; only a direct caller of
        // LoadAsync can set it.
        var handle = loader.Load<T>(key, ignoreErrorModal);
        // The listener goes on the handle after the load has been requested. Without a callback
        // the handle is the only way to follow the result.
        if (onResult is not null) handle.AddListener(onResult);
        return handle;
    }

    /// <summary>"jp" for a Japanese player, "en" for every other language.</summary>
    private static string JpEn => PlayerDataHooks.Language() == LanguageModel.LanguageType.Japanese ? "jp" : "en";

    /// <summary>The player's language key ("jp", "en", "ar", "ko").</summary>
    private static string LanguageKey => LanguageModel.KeyOf(PlayerDataHooks.Language());

    /// <summary>
    /// The type of the callback parameter fixes T as Sprite, even when the callback is null, which
    /// is why no type argument is written here or in the similar loaders below.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadSkillCardIcon(AssetLoader loader, int cardIconId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.SkillCard(cardIconId), result);

    /// <summary>
    /// Takes the same icon id as LoadSkillCardIcon but asks for a different address, so a card that
    /// shows both needs two loads.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadSkillCardIconSeal(AssetLoader loader, int cardIconId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.SkillCardSeal(cardIconId), result);

    public static AssetLoadHandle<Sprite> LoadSkillCategoryIcon(AssetLoader loader, int categoryId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.SkillCategory(categoryId), result);

    /// <summary>
    /// The whole chest, its top and its bottom are three separate pictures under one id. Each has
    /// its own handle, and the three may finish in any order.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadTreasureChestIcon(AssetLoader loader, int id, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.TreasureChest(id), result);

    public static AssetLoadHandle<Sprite> LoadTreasureChestTopIcon(AssetLoader loader, int id, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.TreasureChestTop(id), result);

    public static AssetLoadHandle<Sprite> LoadTreasureChestBottomIcon(AssetLoader loader, int id, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.TreasureChestBottom(id), result);

    public static AssetLoadHandle<Sprite> LoadTreasureBanner(AssetLoader loader, int id, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.TreasureBanner(id), result);

    public static AssetLoadHandle<Sprite> LoadTreasurePlate(AssetLoader loader, int id, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.TreasurePlate(id), result);

    /// <summary>
    /// JpEn folds every language but Japanese into "en", so a Korean player gets the English
    /// picture. The language is read once per call; a picture already requested does not follow a
    /// later change of language.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadFesEventTopImage(AssetLoader loader, int eventId, int groupId, bool isGrandPrix, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.FesEventTopImage(eventId, groupId, isGrandPrix, JpEn), result);

    /// <summary>
    /// No language goes into this address, so the background is shared by all players.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadFesEventTopBg(AssetLoader loader, int eventId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.FesEventTopBg(eventId), result);

    /// <summary>The item icon of the item's image; the item row must exist.</summary>
    public static AssetLoadHandle<Sprite> LoadFesEventPoint(AssetLoader loader, int itemId, Action<bool, Sprite?>? result = null) =>
        LoadItemIcon(loader, MasterDataManager.GetItemMaster(itemId)!.ImageId, result);

    /// <summary>
    /// Expects the id of the image, not of the item. LoadFesEventPoint shows the step from one to
    /// the other: it reads ImageId from the item's master row first.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadItemIcon(AssetLoader loader, int itemIconId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.Item(itemIconId), result);

    public static AssetLoadHandle<Sprite> LoadFesEventBannerImage(AssetLoader loader, int eventId, int groupId, bool isGrandPrix, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.FesEventBanner(eventId, groupId, isGrandPrix, JpEn), result);

    /// <summary>
    /// Keyed by group and faction without an event id, unlike the top image and the banner, so
    /// events that share a group id share the map.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadFesEventFactionMapImage(AssetLoader loader, int groupId, int factionId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.FesEventFactionMap(groupId, factionId, JpEn), result);

    public static AssetLoadHandle<Sprite> LoadFesEventFactionIconImage(AssetLoader loader, int factionId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.FesEventFactionIcon(factionId), result);

    /// <summary>
    /// The footer and the big treasure pictures take the same event and group ids but have separate
    /// addresses; neither depends on the language.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadFesEventGuildMissionFooterTreasureImage(AssetLoader loader, int eventId, int groupId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.FesEventGuildMissionFooterTreasure(eventId, groupId), result);

    public static AssetLoadHandle<Sprite> LoadFesEventGuildMissionBigTreasureImage(AssetLoader loader, int eventId, int groupId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.FesEventGuildMissionBigTreasure(eventId, groupId), result);

    public static AssetLoadHandle<Sprite> LoadInviteCampaignImage(AssetLoader loader, int imageId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.InviteCampaignImage(imageId, JpEn), result);

    public static AssetLoadHandle<Sprite> LoadBackGround(AssetLoader loader, int id, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.BackGround(id), result);

    public static AssetLoadHandle<Sprite> LoadTokenIcon(AssetLoader loader, int tokenIconId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.Token(tokenIconId), result);

    public static AssetLoadHandle<Sprite> LoadShopIcon(AssetLoader loader, int shopIconId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.Shop(shopIconId), result);

    /// <summary>
    /// The shop pictures take their language from the caller instead of the player's setting. The
    /// callback has no default because the required lang follows it; pass null to go without one.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadShopBanner(AssetLoader loader, int imageId, Action<bool, Sprite?>? result, string lang) =>
        LoadAsync(loader, Address.ShopBanner(imageId, lang), result);

    public static AssetLoadHandle<Sprite> LoadShopLargeBanner(AssetLoader loader, int imageId, Action<bool, Sprite?>? result, string lang) =>
        LoadAsync(loader, Address.ShopLargeBanner(imageId, lang), result);

    /// <summary>
    /// The lit and unlit lamps are separate assets, so switching a lamp needs a second load with
    /// the other isOn value.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadShopStepUpLampImage(AssetLoader loader, int imageId, Action<bool, Sprite?>? result, string lang, bool isOn) =>
        LoadAsync(loader, Address.ShopStepUpLamp(imageId, lang, isOn), result);

    /// <summary>
    /// The address depends on the language alone: every sale item, null included, leads to the same
    /// banner.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadArenaRankupSaleBanner(AssetLoader loader, object? saleItem, Action<bool, Sprite?>? result, string lang) =>
        LoadAsync(loader, Address.ArenaRankupSaleBanner(lang), result);

    /// <summary>
    /// The lose banner is an ordinary info modal banner with the fixed image id 1000001, so its
    /// address follows any change made to Address.InfoModalBanner.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadArenaLoseBanner(AssetLoader loader, Action<bool, Sprite?>? result, string lang) =>
        LoadInfoModalBanner(loader, 1000001, result, lang);

    public static AssetLoadHandle<Sprite> LoadInfoModalBanner(AssetLoader loader, int imageId, Action<bool, Sprite?>? result, string lang) =>
        LoadAsync(loader, Address.InfoModalBanner(imageId, lang), result);

    public static AssetLoadHandle<AudioClip> LoadBgm(AssetLoader loader, string name, Action<bool, AudioClip?>? result = null) =>
        LoadAsync(loader, Address.Bgm(name), result);

    /// <summary>
    /// The path is already a full address and is used unchanged, while LoadBgm and LoadSe take a
    /// bare name and have Address build the key.
    /// </summary>
    public static AssetLoadHandle<Template> LoadSESetting(AssetLoader loader, string path, Action<bool, Template?>? result = null) =>
        LoadAsync(loader, path, result);

    public static AssetLoadHandle<AudioClip> LoadSe(AssetLoader loader, string name, Action<bool, AudioClip?>? result = null) =>
        LoadAsync(loader, Address.Se(name), result);

    public static AssetLoadHandle<IFontFace> LoadFont(AssetLoader loader, string name, Action<bool, IFontFace?>? result = null) =>
        LoadAsync(loader, Address.Font(name), result);

    /// <summary>
    /// Yields a Template, not a parsed EffectTemplate; effect files are read by LoadEffect instead.
    /// </summary>
    public static AssetLoadHandle<Template> LoadUnitEffect(AssetLoader loader, string name, Action<bool, Template?>? result = null) =>
        LoadAsync(loader, Address.UnitEffect(name), result);

    /// <summary>
    /// The size is part of the address, so the small and the large frame are two assets.
    /// LoadProfileIconFrameBg takes the same pair of arguments for the layer of its own.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadProfileIconFrame(AssetLoader loader, int frameId, bool isSmall, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.ProfileIconFrame(frameId, isSmall), result);

    public static AssetLoadHandle<Sprite> LoadGuildIcon(AssetLoader loader, int guildIconId, bool isSmall, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.GuildIcon(guildIconId, isSmall), result);

    public static AssetLoadHandle<Sprite> LoadProfileIconFrameBg(AssetLoader loader, int frameId, bool isSmall, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.ProfileIconFrameBg(frameId, isSmall), result);

    /// <summary>The mask comes in one size: the small flag is not used.</summary>
    public static AssetLoadHandle<Sprite> LoadProfileIconMask(AssetLoader loader, int frameId, bool isSmall, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.ProfileIconMask(frameId), result);

    /// <summary>The unit's menu figure; nothing is loaded when the unit has no master row.</summary>
    public static void LoadOutGameUnit(AssetLoader loader, int unitMasterId, Action<bool, Template?>? result = null)
    {
        // With no master row the callback is not called at all, so a caller must not wait for it;
        // LoadItemCharm, by contrast, reports (false, null). The handle is dropped here, which
        // leaves the callback as the caller's only notice of the end.
        if (MasterDataManager.GetUnitMaster(unitMasterId) is { } master) LoadAsync(loader, Address.OutGameUnit(master.PrefabId), result);
    }

    /// <summary>
    /// A null name is passed on to Address.Weapon without a check here; LoadWeaponImage does the
    /// same with Address.WeaponImage.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadWeaponIcon(AssetLoader loader, string? iconName, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.Weapon(iconName), result);

    public static AssetLoadHandle<Sprite> LoadWeaponImage(AssetLoader loader, string? iconName, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.WeaponImage(iconName), result);

    /// <summary>
    /// A null master does not skip the load: it asks for icon 0, and the handle and callback work
    /// as for any charm. LoadCharmImage has the same fallback.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadCharmIcon(AssetLoader loader, CharmMaster? master, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.Charm(master?.IconId ?? 0), result);

    public static AssetLoadHandle<Sprite> LoadCharmImage(AssetLoader loader, CharmMaster? master, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.CharmImage(master?.IconId ?? 0), result);

    /// <summary>The charm's figure on a unit; without one (no master row, or a prefab id of 0 or less) the callback hears (false, none) and nothing loads.</summary>
    public static void LoadItemCharm(AssetLoader loader, int charmMasterId, Action<bool, Template?>? result = null)
    {
        // A missing row becomes prefab id 0, so the single test below covers both an unknown charm
        // and a charm without a figure.
        var prefabId = MasterDataManager.GetCharmMaster(charmMasterId)?.PrefabId ?? 0;
        // This callback runs before the method returns, unlike one that waits for a download, so
        // the caller's state must be ready before the call.
        if (prefabId <= 0) result?.Invoke(false, null);
        else LoadAsync(loader, Address.ItemCharm(prefabId), result);
    }

    public static AssetLoadHandle<Sprite> LoadSkillDetail(AssetLoader loader, int skillId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.SkillDetail(skillId), result);

    /// <summary>
    /// A null master is tolerated despite the non-nullable parameter: an empty name then goes into
    /// the address and a load is still requested.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadPassiveIcon(AssetLoader loader, PassiveMaster master, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.Passive(master?.IconName ?? ""), result);

    /// <summary>
    /// Needs no id or master row, because the address is one fixed value for random mode.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadPassiveIconByRandomMode(AssetLoader loader, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.PassiveByRandomMode, result);

    public static AssetLoadHandle<Sprite> LoadUnitClassIcon(AssetLoader loader, int unitClassId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.UnitClass(unitClassId), result);

    /// <summary>
    /// The frame and the icon of a trophy rank are separate assets under the same rank number; load
    /// both for a complete badge.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadUnitClassTrophyRankFrame(AssetLoader loader, int trophyRank, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.UnitClassTrophyRankFrame(trophyRank), result);

    public static AssetLoadHandle<Sprite> LoadUnitClassTrophyRankIcon(AssetLoader loader, int trophyRank, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.UnitClassTrophyRankIcon(trophyRank), result);

    /// <summary>The preset profile icon; the picture of image 0 when the icon has no row.</summary>
    public static AssetLoadHandle<Sprite> LoadUserProfileIcon(AssetLoader loader, int profileIconId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.ProfileIcon(MasterDataManager.GetProfileIconMaster(profileIconId)?.ImageId ?? 0), result);

    /// <summary>
    /// The background row must exist, since its ImageId is read without a null check and a missing
    /// row throws before anything is requested. LoadProfileBGSmall has the same precondition and
    /// takes the same id, only with the address of the small picture.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadProfileBG(AssetLoader loader, int profileBgId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.ProfileBg(MasterDataManager.GetProfileBgMaster(profileBgId)!.ImageId), result);

    public static AssetLoadHandle<Sprite> LoadProfileBGSmall(AssetLoader loader, int profileBgId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.ProfileBgSmall(MasterDataManager.GetProfileBgMaster(profileBgId)!.ImageId), result);

    /// <summary>
    /// Takes the id of the frame row and translates it to an image id; the row must exist.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadProfileQuorinFrame(AssetLoader loader, int frameId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.ProfileQuorinFrame(MasterDataManager.GetProfileQuorinFrameMaster(frameId)!.ImageId), result);

    /// <summary>
    /// The id goes straight into the address with no master lookup, so pass the value the asset is
    /// named by, unlike in LoadProfileQuorinFrame.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadProfileQuorinFrameBg(AssetLoader loader, int frameBgId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.ProfileQuorinFrameBg(frameBgId), result);

    /// <summary>
    /// The banner picture of its side (and language), then, only when it loaded, the banner's effect
    /// material; the banner row must exist.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadProfileBanner(AssetLoader loader, int bannerId, bool isLeftBanner, Action<bool, Sprite?>? result, Action<bool, Material?>? effectResult)
    {
        // The row is fetched before the load because its image id and banner type are both parts
        // of the address.
        var master = MasterDataManager.GetProfileBannerMaster(bannerId)!;
        // The returned handle covers the picture only. The material's handle is not handed out, so
        // effectResult is the way to learn of it.
        return LoadAsync<Sprite>(loader, Address.ProfileBanner(master.ImageId, master.ProfileItemBannerType, isLeftBanner, LanguageKey), (success, sprite) =>
        {
            // The picture is reported first, so the caller can show it before the material
            // arrives.
            result?.Invoke(success, sprite);
            // When the picture fails, effectResult is not called, so nothing may wait on it
            // without checking the first result. The loader is used again here, after the picture
            // has ended, and must still be usable then.
            if (success) LoadProfileBannerEffect(loader, bannerId, effectResult);
        });
    }

    /// <summary>The banner's effect material; without a row or an effect the callback hears (false, none) and nothing loads.</summary>
    public static AssetLoadHandle<Material>? LoadProfileBannerEffect(AssetLoader loader, int bannerId, Action<bool, Material?>? result = null)
    {
        // The pattern rejects a null row and an effect type of 0 in one test; a type of 3 passes
        // and becomes the argument of the address.
        if (MasterDataManager.GetProfileBannerMaster(bannerId) is { EffectType: not 0 } master) return LoadAsync(loader, Address.ProfileBannerEffect(master.EffectType), result);
        // The callback runs before null is returned, so it must not rely on the caller having
        // stored the handle.
        result?.Invoke(false, null);
        return null;
    }

    /// <summary>
    /// The badge id is that of the master row, which must exist; the picture is found by the row's
    /// ImageId.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadProfileBadge(AssetLoader loader, int badgeId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.ProfileBadge(MasterDataManager.GetProfileBadgeMaster(badgeId)!.ImageId), result);

    public static AssetLoadHandle<Sprite> LoadInformationBannerIcon(AssetLoader loader, int iconId, Action<bool, Sprite?>? result, string lang) =>
        LoadAsync(loader, Address.InformationBannerIcon(iconId, lang), result);

    /// <summary>
    /// Uses the full language key, so Arabic and Korean players ask for banners of their own, where
    /// JpEn would give them the English one.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadBattlePassBanner(AssetLoader loader, int imageId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.BattlePassBanner(imageId, LanguageKey), result);

    public static AssetLoadHandle<Sprite> LoadBattlePassBgImage(AssetLoader loader, int imageId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.BattlePassBgImage(imageId), result);

    /// <summary>
    /// Only a Japanese and an English picture are ever asked for, as the language comes from JpEn.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoginBonusImage(AssetLoader loader, int imageId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.LoginBonusImage(imageId, JpEn), result);

    /// <summary>
    /// Here the image id is text, not a number, and is handed to the address as given.
    /// </summary>
    public static AssetLoadHandle<Sprite> BeginnerLoginBonusIcon(AssetLoader loader, string imageId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.BeginnerLoginBonusIcon(imageId), result);

    public static AssetLoadHandle<Sprite> LoadBattleInductionImage(AssetLoader loader, Action<bool, Sprite?>? result, string lang) =>
        LoadAsync(loader, Address.BattleInductionImage(lang), result);

    /// <summary>
    /// The banner id itself is part of the address, with no master row in between, together with
    /// the player's full language key.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadHomeBannerImage(AssetLoader loader, int bannerId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.HomeBannerImage(bannerId, LanguageKey), result);

    /// <summary>
    /// The championship loaders take lang before the callback, the reverse of the shop loaders,
    /// which lets the callback be optional.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadChampionshipBannerImage(AssetLoader loader, int imageId, string lang, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.ChampionshipBanner(imageId, lang), result);

    /// <summary>
    /// The base picture carries no language; the texts come with the separate load of
    /// LoadChampionshipBannerImage.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadChampionshipBannerBaseImage(AssetLoader loader, int imageId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.ChampionshipBannerBase(imageId), result);

    public static AssetLoadHandle<Sprite> LoadChampionshipHomeBannerImage(AssetLoader loader, int imageId, string lang, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.ChampionshipHomeBanner(imageId, lang), result);

    public static AssetLoadHandle<Sprite> LoadChampionshipRewardBannerImage(AssetLoader loader, int imageId, string lang, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.ChampionshipRewardBanner(imageId, lang), result);

    public static AssetLoadHandle<Sprite> LoadChampionshipDeckTypeImage(AssetLoader loader, int imageId, string lang, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.ChampionshipDeckType(imageId, lang), result);

    public static AssetLoadHandle<Sprite> LoadMarketMoneyIcon(AssetLoader loader, int imageId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.MarketMoney(imageId), result);

    /// <summary>
    /// Despite the general name, this loads from the season banner addresses.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadBannerImage(AssetLoader loader, int imageId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.SeasonBanner(imageId), result);

    /// <summary>
    /// Gives the background as a Sprite, while the other box loaders give view templates.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadNftBoxBG(AssetLoader loader, int imageId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.NftBoxBg(imageId), result);

    public static AssetLoadHandle<Sprite> LoadPlayingGuideIcon(AssetLoader loader, int iconId, Action<bool, Sprite?>? result, string lang) =>
        LoadAsync(loader, Address.PlayingGuideIcon(iconId, lang), result);

    /// <summary>
    /// Reads ImageId from the row, so the master must not be null.
    /// </summary>
    public static AssetLoadHandle<Sprite> LoadStreamThumbnail(AssetLoader loader, StreamThumbnailMaster master, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.StreamThumbnail(master.ImageId), result);

    public static AssetLoadHandle<Sprite> LoadStreamGiftIcon(AssetLoader loader, int id, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.StreamGiftIcon(id), result);

    public static AssetLoadHandle<Sprite> LoadTimeSaleHomeBg(AssetLoader loader, int imageId, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.TimeSaleHomeBg(imageId), result);

    /// <summary>Tips in the language given, except that with the two-language setting every language but Japanese shows the English tips.</summary>
    public static AssetLoadHandle<Sprite> LoadTutorialTips(AssetLoader loader, int imageId, Action<bool, Sprite?>? result, string lang) =>
        LoadAsync(loader, Address.TutorialTips(imageId, SystemSettings.IsDownloadTipsTwoLanguage == 1 && lang != "jp" ? "en" : lang), result);

    /// <summary>One body part's view template (the name from <see cref="GetBodyPartIDs(ProtoUserNftBodyPartsData?, int, int, int, bool)"/>).</summary>
    public static void LoadBodyParts(AssetLoader loader, string name, Action<bool, Template?>? result = null) =>
        LoadAsync(loader, Address.BodyParts(name), result);

    /// <summary>Every distinct buff icon of the buff stack rows, by icon name, loading without listeners.</summary>
    public static Dictionary<string, AssetLoadHandle<Sprite>> LoadBuffIcons(AssetLoader loader)
    {
        // Ordinal keys keep names that differ only in case apart, so "Atk" and "atk" are loaded as
        // two icons.
        var icons = new Dictionary<string, AssetLoadHandle<Sprite>>(StringComparer.Ordinal);
        foreach (var row in MasterDataManager.GetBuffStackMasters())
        {
            // The empty check has to come first, because ContainsKey throws on a null key. Several
            // stack rows may share an icon: three rows named "atk" start one load.
            if (string.IsNullOrEmpty(row.IconName) || icons.ContainsKey(row.IconName)) continue;
            // Mended: a name from the master data becomes part of an address only when it is a plain file name.
            if (!row.IconName.All(static c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.'))
            {
                // A rejected name is not remembered, so each row that carries it logs its own
                // error. A name such as "buff/atk" ends here because of the slash.
                Debug.LogError($"The buff icon name of buff stack {row.BuffStackId} is not a plain name and is skipped: {row.IconName}");
                continue;
            }
            // The type argument must be written out, since a null callback gives the compiler
            // nothing to infer it from.
            icons[row.IconName] = LoadAsync<Sprite>(loader, Address.BuffIcon(row.IconName), null);
        }
        // The loads may still be running at this point, so callers have to follow the handles
        // themselves. Skipped names have no entry; look icons up with TryGetValue.
        return icons;
    }
}
