/*
 * Tests which asset address each load operation asks for, and what its callbacks hear. The
 * constructor opens a few master rows and a fake asset source that notes requested addresses and
 * serves the assets a test puts into it. Most cases sit in the Loads table, which pairs an
 * expected address with a language and a call, and run through the Asked helper. The remaining
 * tests cover loads that depend on an earlier one, make no request, skip repeated names or fail.
 * Callbacks that wait for a load are heard after the host has been stepped.
 */
using Quorin.Client.Tests.Assets;
using Quorin.Client.Tests.MasterData;
using Quorin.Engine.Hosting;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.AssetDelivery;

/// <summary>The catalogue's load operations, each asking the asset system for its address in the player's language.</summary>
public sealed class CatalogueTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Stands in for the asset source: Requests lists the addresses asked for in order, and Assets
    /// holds what can be found. An address not put there fails to load.
    /// </summary>
    private readonly FakeGameAssets _assets = new();
    private readonly AssetLoader _loader = new();

    public CatalogueTests()
    {
        MasterMemoryManager.Reset();
        // The image and prefab ids differ from the row ids, so an address built from the wrong one
        // is noticed: item 4 has image 44 and charm 2 has prefab 22. Charm 1 has no prefab, and
        // the buff rows hold an empty and a repeated name.
        MasterStoreScope.Open(
            ("item_m", Body(Row<ItemMaster>(4, ("ImageId", 44)))),
            ("charm_m", Body(Row<CharmMaster>(1, ("PrefabId", 0)), Row<CharmMaster>(2, ("PrefabId", 22)))),
            ("profile_banner_m", Body(Row<ProfileBannerMaster>(5, ("ImageId", 50), ("EffectType", 3)))),
            ("profile_icon_m", Body(Row<ProfileIconMaster>(6, ("ImageId", 60)))),
            ("buff_stack_m", Body(Row<BuffStackMaster>(1, ("IconName", "buff_a")), Row<BuffStackMaster>(2, ("IconName", "")), Row<BuffStackMaster>(3, ("IconName", "buff_a")), Row<BuffStackMaster>(4, ("IconName", "buff_b")))));
    }

    /// <summary>
    /// Clears the earlier requests, runs one load and returns the address it asked for. Single
    /// makes the test fail when the load asks for nothing or for more than one address.
    /// </summary>
    private string Asked(Action<AssetLoader> load)
    {
        _assets.Requests.Clear();
        load(_loader);
        return Assert.Single(_assets.Requests);
    }

    /// <summary>
    /// Each row is an expected address, the player's language and the load. Languages fall back by
    /// picture: Korean gives _en for the festival image but _ko for the battle pass banner. A code
    /// passed to the load wins over the player's language, as "ar" does under English. Ids without
    /// a usable value become zero, as with the weapon "not a number" and the unknown profile icon
    /// 999. Some loads go through a master row, so item 4 asks for icon 44. The small size shows in
    /// the frame address as _s but not in the mask address.
    /// </summary>
    public static TheoryData<string, LanguageModel.LanguageType, Action<AssetLoader>> Loads => new()
    {
        { "FesEventTopImage/fes_event_top_00000012_00000003_gp_jp", LanguageModel.LanguageType.Japanese, l => ResourceLoadUtil.LoadFesEventTopImage(l, 12, 3, true) },
        { "FesEventTopImage/fes_event_top_00000012_00000003_en", LanguageModel.LanguageType.Korean, l => ResourceLoadUtil.LoadFesEventTopImage(l, 12, 3, false) },
        { "FesEventBanner/fes_event_banner_00000012_00000003_gp_en", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadFesEventBannerImage(l, 12, 3, true) },
        { "FesEventFactionMap/fes_event_faction_map_00000002_00000009_jp", LanguageModel.LanguageType.Japanese, l => ResourceLoadUtil.LoadFesEventFactionMapImage(l, 2, 9) },
        { "InviteCampaignImage/invite_campaign_image_00000001_en", LanguageModel.LanguageType.Arabic, l => ResourceLoadUtil.LoadInviteCampaignImage(l, 1) },
        { "LoginBonusImage/LoginBonusImage_00000008_jp", LanguageModel.LanguageType.Japanese, l => ResourceLoadUtil.LoginBonusImage(l, 8) },
        { "BattlePassBanner/battlepassbanner_00000004_ko", LanguageModel.LanguageType.Korean, l => ResourceLoadUtil.LoadBattlePassBanner(l, 4) },
        { "HomeBanner/home_banner_00000004_jp", LanguageModel.LanguageType.Japanese, l => ResourceLoadUtil.LoadHomeBannerImage(l, 4) },
        { "ProfileIcons/profileicon0007_s_frame", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadProfileIconFrame(l, 7, true) },
        { "ProfileIcons/profileicon0007_bg", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadProfileIconFrameBg(l, 7, false) },
        { "ProfileIcons/profileicon0007_mask", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadProfileIconMask(l, 7, true) },
        { "WeaponIcons/weaponicon_00000000", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadWeaponIcon(l, "not a number") },
        { "WeaponImages/weaponimage_00000042", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadWeaponImage(l, "42") },
        { "ItemIcons/itemicon_00000044", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadFesEventPoint(l, 4) },
        { "UserProfileIcon/userprofileicon_00000060", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadUserProfileIcon(l, 6) },
        { "UserProfileIcon/userprofileicon_00000000", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadUserProfileIcon(l, 999) },
        { "UnitCharm/unitcharm_00000022", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadItemCharm(l, 2) },
        { "InfoModal/infomodal_01000001_ar", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadArenaLoseBanner(l, null, "ar") },
        { "ArenaRankupSale/arenarankupsale_00000001_jp", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadArenaRankupSaleBanner(l, null, null, "jp") },
        { "ShopStepUpLamp/shop_stepup_lamp_on_00012_en", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadShopStepUpLampImage(l, 12, null, "en", true) },
        { "ShopStepUpLamp/shop_stepup_lamp_off_00012_en", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadShopStepUpLampImage(l, 12, null, "en", false) },
        { "GuildIcons/guildicon_00000003_s", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadGuildIcon(l, 3, true) },
        { "SkillCategoryIcons/skillcategoryicon_002", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadSkillCategoryIcon(l, 2) },
        { "CardIcons/cardicon_00000031_seal", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadSkillCardIconSeal(l, 31) },
        { "TreasureChestIcons/treasureicon_00000005_2", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadTreasureChestTopIcon(l, 5) },
        { "TreasureChestIcons/treasureicon_00000005_3", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadTreasureChestBottomIcon(l, 5) },
        { "UnitClass/UnitClass_04", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadUnitClassIcon(l, 4) },
        { "UnitClassTrophyFrame/unit_class_trophy_frame_000012", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadUnitClassTrophyRankFrame(l, 12) },
        { "SeasonReset/seasonbanner_0007", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadBannerImage(l, 7) },
        { "StreamThumbnail/moneystamp_0009", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadStreamGiftIcon(l, 9) },
        { "StreamThumbnail/thumbnail_0011", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadStreamThumbnail(l, Row<StreamThumbnailMaster>(1, ("ImageId", 11))) },
        { "PassiveIcons/passiveicon_00000000", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadPassiveIconByRandomMode(l) },
        { "BeginnerLoginBonusIcon/bonus_1", LanguageModel.LanguageType.English, l => ResourceLoadUtil.BeginnerLoginBonusIcon(l, "bonus_1") },
        { "HomeView/battle_induction_jp", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadBattleInductionImage(l, null, "jp") },
        { "ChampionshipBanner/championshipbanner_00000003_en", LanguageModel.LanguageType.Japanese, l => ResourceLoadUtil.LoadChampionshipBannerImage(l, 3, "en") },
        { "Bgm/bgm_001", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadBgm(l, "bgm_001") },
        { "Se/se_002", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadSe(l, "se_002") },
        { "Fonts/NotoSansSC-Bold SDF", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadFont(l, "NotoSansSC-Bold SDF") },
        { "UnitEffect/hit_01", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadUnitEffect(l, "hit_01") },
        { "UnitBodyPart/samurai_bodybase_00102", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadBodyParts(l, "samurai_bodybase_00102") },
        { "SeSettings/common", LanguageModel.LanguageType.English, l => ResourceLoadUtil.LoadSESetting(l, "SeSettings/common") },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void Each_load_asks_for_the_address_of_its_pattern(string address, LanguageModel.LanguageType language, Action<AssetLoader> load)
    {
        // The language is read through a delegate when an address is built, so it has to be
        // installed before the load runs. The other services are kept as they are.
        GameServices.Install(GameServices.Current with { Language = () => language });
        Assert.Equal(address, Asked(load));
    }

    /// <summary>
    /// With the setting at 0 the language passed in is used unchanged. At 1, "ko" turns into "en"
    /// while "jp" stays, so two languages remain.
    /// </summary>
    [Theory]
    [InlineData("ko", 0, "TutorialTips/tutorialtips_00000005_ko")]
    [InlineData("ko", 1, "TutorialTips/tutorialtips_00000005_en")]
    [InlineData("jp", 1, "TutorialTips/tutorialtips_00000005_jp")]
    public void Tutorial_tips_in_two_languages_only_show_English_for_every_language_but_Japanese(string lang, int twoLanguages, string address)
    {
        // The load reads this setting from static state and not from an argument, so it is set
        // before the call.
        SystemSettings.IsDownloadTipsTwoLanguage = twoLanguages;
        Assert.Equal(address, Asked(l => ResourceLoadUtil.LoadTutorialTips(l, 5, null, lang)));
    }

    [Fact]
    public void A_banner_loads_its_effect_only_once_its_picture_loaded()
    {
        GameServices.Install(GameServices.Current with { Language = () => LanguageModel.LanguageType.English });
        Material? effect = null;
        var effectHeard = 0;
        // No asset has been put into the fake yet, so the picture fails. The effect callback
        // counts its calls, to tell "never called" from "called with null".
        ResourceLoadUtil.LoadProfileBanner(_loader, 5, true, null, (_, m) => (effect, effectHeard) = (m, effectHeard + 1));
        // Two frames leave room for a second load to start after the first one ends, so the single
        // request below shows that the effect was really not asked for.
        _host.StepFrames(2);
        Assert.Equal(["ProfileBanner/profilebanner_00000050"], _assets.Requests);
        Assert.Equal(0, effectHeard);

        var material = new Material(Shader.UIDefault, "effect");
        // Banner row 5 has image 50 and effect type 3, which give the two addresses 00000050 and
        // effect_003. With both present, the picture succeeds and the effect load can follow.
        _assets.Assets["ProfileBanner/profilebanner_00000050"] = new Sprite(new Quorin.Engine.Texture2D(1, 1));
        _assets.Assets["ProfileBanner/profilebanner_effect_003"] = material;
        // Forgets the failed attempt, so the list below holds the second call's requests alone and
        // also proves their order.
        _assets.Requests.Clear();
        ResourceLoadUtil.LoadProfileBanner(_loader, 5, true, null, (_, m) => effect = m);
        _host.StepFrames(2);
        // The picture comes first because the effect is requested after it has loaded; asking for
        // both at once would have shown two requests in the first half as well.
        Assert.Equal(["ProfileBanner/profilebanner_00000050", "ProfileBanner/profilebanner_effect_003"], _assets.Requests);
        Assert.Same(material, effect);
    }

    [Fact]
    public void A_charm_without_a_figure_and_a_unit_without_a_row_load_nothing()
    {
        // Collects the outcome of every callback. The charm has a prefab id of zero, and neither
        // the unit 12345 nor the banner 999 has a row, so none of them has an address to ask for.
        var heard = new List<bool>();
        ResourceLoadUtil.LoadItemCharm(_loader, 1, (success, _) => heard.Add(success));
        ResourceLoadUtil.LoadOutGameUnit(_loader, 12345, (success, _) => heard.Add(success));
        // A null result tells the caller that no load was started, so there is no handle to wait
        // for.
        Assert.Null(ResourceLoadUtil.LoadProfileBannerEffect(_loader, 999, (success, _) => heard.Add(success)));

        Assert.Empty(_assets.Requests);
        // Three callbacks were passed in and two failures were heard. They arrived without a step
        // of the host, so a caller has to be ready for its callback to run inside the call.
        Assert.Equal([false, false], heard);
    }

    [Fact]
    public void The_buff_icons_load_once_per_distinct_name_of_the_buff_rows_in_row_order()
    {
        // The four rows hold buff_a, an empty name, buff_a and buff_b. The empty name is skipped
        // and the repeat shares the first load, which leaves two keys and two requests in row
        // order.
        var icons = ResourceLoadUtil.LoadBuffIcons(_loader);
        Assert.Equal(["buff_a", "buff_b"], icons.Keys);
        Assert.Equal(["BuffIcons/buff_a", "BuffIcons/buff_b"], _assets.Requests);
    }

    [Fact]
    public void The_unit_icon_loads_without_the_error_dialog_so_a_missing_one_is_heard_as_a_failure_twice()
    {
        // The row is built on the spot and not put into the store, because this load takes the
        // unit itself. Icon id 1001 becomes the eight digits of the address.
        var unit = Row<UnitMaster>(1, ("IconId", 1001), ("UnitClass", UnitClass.Samurai));
        var heard = new List<bool>();
        // The cast picks the overload that takes worn parts, as a bare null could fit several.
        // Without parts or a card, the address has nothing after the icon id.
        ResourceLoadUtil.LoadUnitIcon(_loader, unit, (Velloran.Quorin.Api.Main.Shared.ProtoUserNftBodyPartsData?)null, null, (success, _) => heard.Add(success));
        _host.Step();
        Assert.Equal(["UnitIcons/uniticon_00001001"], _assets.Requests);
        // A single request leads to two failure calls, so a callback given to this load must bear
        // being run more than once.
        Assert.Equal([false, false], heard);
    }

    public void Dispose()
    {
        // The master store is static and would otherwise outlive this test; the fake assets are
        // then taken down while the host still exists.
        MasterMemoryManager.Reset();
        _assets.Dispose();
        _host.Dispose();
    }
}
