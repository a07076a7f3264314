/*
 * Turns ids, names and language keys into the address strings under which assets are loaded. The
 * methods are pure: they neither look anything up nor check that an asset exists, so a wrong id
 * still gives a well-formed address. Numbers go through Format, which pads them under the
 * invariant culture, while names given as strings are mostly appended as they stand. Weapon icons
 * are the exception, since their name is first read as a number by WeaponIconId. Language keys
 * come from the caller, and this class does not choose or check them.
 */
using System.Globalization;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

public static partial class ResourceLoadUtil
{
    /// <summary>
    /// The address patterns of the downloaded assets: folder and file, numbers zero-padded. The asset
    /// build names its assets by the same patterns.
    /// </summary>
    public static partial class Address
    {
        /// <summary>
        /// D8 pads to at least eight digits and never cuts: 123 becomes 00000123, and a nine-digit
        /// id keeps its nine digits.
        /// </summary>
        public static string SkillCard(int cardIconId) => Format("CardIcons/cardicon_{0:D8}", cardIconId);

        /// <summary>
        /// The seal shares the card's folder and number, so the same cardIconId serves both
        /// pictures.
        /// </summary>
        public static string SkillCardSeal(int cardIconId) => Format("CardIcons/cardicon_{0:D8}_seal", cardIconId);

        /// <summary>
        /// Three digits here, not eight: category 5 gives "skillcategoryicon_005". The widths
        /// differ between asset kinds, so a pattern can't be copied from a neighbour without
        /// checking its padding.
        /// </summary>
        public static string SkillCategory(int categoryId) => Format("SkillCategoryIcons/skillcategoryicon_{0:000}", categoryId);

        /// <summary>
        /// For an int, eight zeros in a custom format pad just as D8 does, so the two spellings in
        /// this class give the same text.
        /// </summary>
        public static string TreasureChest(int id) => Format("TreasureChestIcons/treasureicon_{0:00000000}", id);

        /// <summary>
        /// The top and bottom pictures use the id of the whole chest and differ from it by a
        /// closing _2 or _3.
        /// </summary>
        public static string TreasureChestTop(int id) => Format("TreasureChestIcons/treasureicon_{0:00000000}_2", id);

        public static string TreasureChestBottom(int id) => Format("TreasureChestIcons/treasureicon_{0:00000000}_3", id);

        public static string TreasureBanner(int imageId) => Format("TreasureBanners/treasurebanner_{0:D8}", imageId);

        public static string TreasurePlate(int imageId) => Format("TreasureBanners/treasureplate_{0:D8}", imageId);

        /// <summary>
        /// The grand prix mark goes between the group number and the language: event 12, group 3,
        /// grand prix, "en" gives "FesEventTopImage/fes_event_top_00000012_00000003_gp_en". Without
        /// a grand prix the mark vanishes together with its underscore.
        /// </summary>
        public static string FesEventTopImage(int eventId, int groupId, bool isGrandPrix, string jpEn) =>
            Format("FesEventTopImage/fes_event_top_{0:D8}_{1:D8}", eventId, groupId) + (isGrandPrix ? "_gp" : "") + "_" + jpEn;

        /// <summary>
        /// Takes the event alone, so the groups and languages of one event share a background.
        /// </summary>
        public static string FesEventTopBg(int eventId) => Format("FesEventTopBg/fes_event_top_bg_{0:D8}", eventId);

        /// <summary>
        /// Keeps the same suffix order as FesEventTopImage: event, group, optional "_gp", language.
        /// </summary>
        public static string FesEventBanner(int eventId, int groupId, bool isGrandPrix, string jpEn) =>
            Format("FesEventBanner/fes_event_banner_{0:D8}_{1:D8}", eventId, groupId) + (isGrandPrix ? "_gp" : "") + "_" + jpEn;

        /// <summary>
        /// Group comes before faction. Both are plain ints, so swapping them compiles and quietly
        /// names another map.
        /// </summary>
        public static string FesEventFactionMap(int groupId, int factionId, string jpEn) =>
            Format("FesEventFactionMap/fes_event_faction_map_{0:D8}_{1:D8}_{2}", groupId, factionId, jpEn);

        public static string FesEventFactionIcon(int factionId) => Format("FesEventFactionIcon/fes_event_faction_icon_{0:D8}", factionId);

        /// <summary>
        /// No language part, unlike the event's banners: one picture per event and group serves
        /// every language.
        /// </summary>
        public static string FesEventGuildMissionFooterTreasure(int eventId, int groupId) =>
            Format("FesEventGuildMissionFooterTreasureImage/fes_event_guild_mission_treasure_{0:D8}_{1:D8}", eventId, groupId);

        public static string FesEventGuildMissionBigTreasure(int eventId, int groupId) =>
            Format("FesEventGuildMissionBigTreasureImage/fes_event_guild_mission_big_treasure_{0:D8}_{1:D8}", eventId, groupId);

        public static string InviteCampaignImage(int imageId, string jpEn) => Format("InviteCampaignImage/invite_campaign_image_{0:D8}_{1}", imageId, jpEn);

        public static string BackGround(int id) => Format("BackGround/background_{0:D8}", id);

        public static string Item(int imageId) => Format("ItemIcons/itemicon_{0:D8}", imageId);

        public static string Token(int imageId) => Format("TokenIcons/tokenicon_{0:D8}", imageId);

        /// <summary>
        /// The language key is the whole difference between these addresses, and it is joined on
        /// unchanged, letter case included.
        /// </summary>
        public static string TutorialGuide(string languageKey) => "Tutorial/tutorialguides_" + languageKey;

        public static string Shop(int imageId) => Format("ShopIcons/shopicon_{0:D8}", imageId);

        public static string ShopBanner(int imageId, string lang) => Format("ShopBanners/shopbanner_{0:D8}_{1}", imageId, lang);

        public static string ShopLargeBanner(int imageId, string lang) => Format("ShopBanners/shopbanner_large_{0:D8}_{1}", imageId, lang);

        /// <summary>
        /// The arguments are reordered by the pattern: the lamp's state comes first, then the image
        /// in five digits, then the language. Image 42, "en", lit gives
        /// "ShopStepUpLamp/shop_stepup_lamp_on_00042_en".
        /// </summary>
        public static string ShopStepUpLamp(int imageId, string lang, bool isOn) => Format("ShopStepUpLamp/shop_stepup_lamp_{0}_{1:D5}_{2}", isOn ? "on" : "off", imageId, lang);

        /// <summary>
        /// The number is fixed at 1 in the text, so a banner with another number needs a change
        /// here.
        /// </summary>
        public static string ArenaRankupSaleBanner(string lang) => "ArenaRankupSale/arenarankupsale_00000001_" + lang;

        public static string InfoModalBanner(int imageId, string lang) => Format("InfoModal/infomodal_{0:D8}_{1}", imageId, lang);

        /// <summary>
        /// The name must already be the asset's file name, as it gets no padding or change. A null
        /// name joins as empty text and leaves the bare folder.
        /// </summary>
        public static string Bgm(string name) => "Bgm/" + name;

        public static string Se(string name) => "Se/" + name;

        public static string Font(string name) => "Fonts/" + name;

        public static string UnitEffect(string name) => "UnitEffect/" + name;

        /// <summary>
        /// The size mark follows the number: icon 12, small, gives
        /// "GuildIcons/guildicon_00000012_s", and the large one stops at the number.
        /// </summary>
        public static string GuildIcon(int guildIconId, bool isSmall) => Format("GuildIcons/guildicon_{0:00000000}", guildIconId) + (isSmall ? "_s" : "");

        public static string OutGameUnit(int prefabId) => Format("OutGameUnit/sg_{0:00000000}", prefabId);

        /// <summary>
        /// The name is parsed and padded again, so "12" and "00000012" lead to the same icon. Null
        /// or a text such as "sword" falls to 0 and gives "WeaponIcons/weaponicon_00000000".
        /// </summary>
        public static string Weapon(string? iconName) => Format("WeaponIcons/weaponicon_{0:00000000}", WeaponIconId(iconName));

        /// <summary>
        /// Reads the name by the same rule as Weapon, so icon and image of one weapon carry the
        /// same number.
        /// </summary>
        public static string WeaponImage(string? iconName) => Format("WeaponImages/weaponimage_{0:00000000}", WeaponIconId(iconName));

        public static string Charm(int iconId) => Format("CharmIcons/charmicon_{0:00000000}", iconId);

        public static string CharmImage(int iconId) => Format("CharmImages/charmimage_{0:00000000}", iconId);

        public static string ItemCharm(int prefabId) => Format("UnitCharm/unitcharm_{0:00000000}", prefabId);

        public static string SkillDetail(int cardIconId) => Format("SkillDetails/skilldetail_{0:00000000}", cardIconId);

        public static string Passive(string iconName) => "PassiveIcons/" + iconName;

        /// <summary>
        /// A constant in the number-0 form, for use where no icon name is at hand.
        /// </summary>
        public const string PassiveByRandomMode = "PassiveIcons/passiveicon_00000000";

        /// <summary>
        /// Two digits, and the folder's capitals are repeated in the file name: class 3 gives
        /// "UnitClass/UnitClass_03".
        /// </summary>
        public static string UnitClass(int unitClassId) => Format("UnitClass/UnitClass_{0:D2}", unitClassId);

        public static string UnitClassTrophyRankFrame(int trophyRank) => Format("UnitClassTrophyFrame/unit_class_trophy_frame_{0:D6}", trophyRank);

        public static string UnitClassTrophyRankIcon(int trophyRank) => Format("UnitClassTrophyIcon/unit_class_trophy_icon_{0:D6}", trophyRank);

        public static string InformationBannerIcon(int iconId, string lang) => Format("InformationBannerIcon/informationbannericon_{0:D8}_{1}", iconId, lang);

        public static string BattlePassBanner(int imageId, string languageKey) => Format("BattlePassBanner/battlepassbanner_{0:D8}_{1}", imageId, languageKey);

        public static string BattlePassBgImage(int imageId) => Format("BattlePassBgImages/battlepassbgimage_{0:D8}", imageId);

        public static string LoginBonusImage(int imageId, string jpEn) => Format("LoginBonusImage/LoginBonusImage_{0:D8}_{1}", imageId, jpEn);

        /// <summary>
        /// The id is a string here, so it is not padded: whatever zeros the file name has must
        /// already be in it.
        /// </summary>
        public static string BeginnerLoginBonusIcon(string imageId) => "BeginnerLoginBonusIcon/" + imageId;

        public static string BattleInductionImage(string lang) => "HomeView/battle_induction_" + lang;

        public static string HomeBannerImage(int bannerId, string languageKey) => Format("HomeBanner/home_banner_{0:D8}_{1}", bannerId, languageKey);

        public static string ChampionshipBanner(int imageId, string lang) => Format("ChampionshipBanner/championshipbanner_{0:D8}_{1}", imageId, lang);

        public static string ChampionshipBannerBase(int imageId) => Format("ChampionshipBannerBase/championshipbannerbase_{0:D8}", imageId);

        public static string ChampionshipHomeBanner(int imageId, string lang) => Format("ChampionshipHomeBanner/championshiphomebanner_{0:D8}_{1}", imageId, lang);

        public static string ChampionshipRewardBanner(int imageId, string lang) => Format("ChampionshipRewardBanner/championshiprewardbanner_{0:D8}_{1}", imageId, lang);

        public static string ChampionshipDeckType(int imageId, string lang) => Format("ChampionshipDeckType/championshipdecktype_{0:D8}_{1}", imageId, lang);

        public static string MarketMoney(int id) => Format("MarketMoneyIcons/marketmoneyicon_{0:D8}", id);

        /// <summary>
        /// Season banners are padded to four digits: 7 gives "SeasonReset/seasonbanner_0007".
        /// </summary>
        public static string SeasonBanner(int imageId) => Format("SeasonReset/seasonbanner_{0:D4}", imageId);

        public static string NftBoxBg(int imageId) => Format("NFTBoxBG/nftboxbg_{0:D8}", imageId);

        public static string PlayingGuideIcon(int iconId, string lang) => Format("PlayingGuideIcons/playingguideicon_{0:D8}_{1}", iconId, lang);

        public static string StreamThumbnail(int imageId) => Format("StreamThumbnail/thumbnail_{0:D4}", imageId);

        /// <summary>
        /// Gift icons lie in the thumbnails' folder, and the "moneystamp" file name alone keeps
        /// them apart from a thumbnail with the same number.
        /// </summary>
        public static string StreamGiftIcon(int id) => Format("StreamThumbnail/moneystamp_{0:D4}", id);

        public static string TimeSaleHomeBg(int imageId) => Format("TimeSaleHomeBg/timesalehomebg_{0:D8}", imageId);

        public static string TutorialTips(int imageId, string lang) => Format("TutorialTips/tutorialtips_{0:D8}_{1}", imageId, lang);

        public static string BodyParts(string name) => "UnitBodyPart/" + name;

        public static string BuffIcon(string iconName) => "BuffIcons/" + iconName;

        /// <summary>Weapon icon names are numbers; a name that is not one reads as 0.</summary>
        private static int WeaponIconId(string? iconName) =>
            int.TryParse(iconName, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;

        /// <summary>
        /// The other parts of Address build on this helper too, so a change here moves their
        /// addresses as well. The invariant culture keeps the device's language from altering the
        /// text, such as the minus sign. A pattern that names more arguments than it is given
        /// throws a FormatException when called, not when compiled.
        /// </summary>
        private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
    }
}
