using System.Globalization;
using Quorin.AssetBundles;
using Quorin.ContentBuilder.Master;
using Quorin.ContentBuilder.Packing;
using Velloran.Quorin.MasterData;

namespace Quorin.ContentBuilder.Art;

/// <summary>
/// Placeholder pictures at the game's asset addresses, one for every image number the master
/// tables and the shop's catalogue name, each folder packed as a bundle of its own (its name in lower case).
/// A picture the game loads per language is drawn alike in each: a placeholder writes no language's code.
/// </summary>
public static class ArtCatalogue
{
    /// <summary>"jp" for Japanese and "en" for the rest.</summary>
    public static readonly string[] JpEn = ["jp", "en"];

    /// <summary>The language keys of the display languages.</summary>
    public static readonly string[] LanguageKeys = ["jp", "en", "ar", "ko"];

    /// <summary>The bundle of the battles' backgrounds (the arena classes', the deck settings', the battle types' defaults), which the game downloads.</summary>
    public const string BattleBackgroundBundle = "battlebackground";

    /// <summary>The bundle of the playing guide's pictures, which the game downloads.</summary>
    public static string PlayingGuideBundle => ArtSet.BundleOf(PlayingGuideFolder);

    /// <summary>
    /// The trailing slash is needed twice: BundleOf cuts the name there, giving
    /// "playingguideicons", and Screens puts the constant straight before the file name. Sharing it
    /// keeps the public bundle name and the pictures' addresses in step.
    /// </summary>
    private const string PlayingGuideFolder = "PlayingGuideIcons/";

    /// <summary>The backgrounds offered behind the unit frames, numbered from 1; they have no master rows.</summary>
    private const int FrameBackgrounds = 20;

    /// <summary>The chest kinds that battles give: the diamond-shaped and the normal chest.</summary>
    private const int DiamondChestType = 2;
    /// <summary>
    /// Items compares a chest's type with this and the diamond type to decide whether its pictures
    /// carry lettering.
    /// </summary>
    private const int NormalChestType = 3;

    /// <param name="shopFolder">The shop's catalogue, whose entries' pictures are drawn.</param>
    public static IEnumerable<ContentAsset> Build(MasterTableSet tables, string shopFolder)
    {
        // The set lives for one call. The shop's art goes in first, so its picture stays wherever
        // a later builder draws the same address.
        var art = new ArtSet();
        ShopArt.Build(art, shopFolder);
        Cards(art, tables);
        Equipment(art, tables);
        Items(art, tables);
        Profiles(art, tables);
        Events(art, tables);
        Screens(art, tables);
        UnitArt.Build(art, tables);
        UnitPortraits.Build(art, tables);
        TitleArt.Build(art);
        UnitFigures.Build(art, tables);
        Units.BattleUnits.Build(art, tables);
        WidgetArt.Build(art);
        FooterArt.Build(art);
        GuildArt.Build(art);
        BattleHudArt.Build(art);
        BattleHudPanelArt.Build(art);
        BattleOrderArt.Build(art);
        BattleFieldArt.Build(art, tables);
        JackpotDirections.Build(art);
        NftBoxDirections.Build(art);
        CollaborationFigure.Build(art);
        NftBoxCardArt.Build(art);
        ResultArt.Build(art);
        HomeTreasureArt.Build(art);
        // All drawing and encoding is done by this point: the result is the filled list in the
        // order of adding, not a lazy sequence.
        return art.Assets;
    }

    /// <summary>
    /// Draws three pictures for each card icon (face, sealed face, detail banner), then the
    /// category, buff and passive icons. Variations may share an icon, so the first one in the
    /// table gives the label and, through its card, the colour and shape.
    /// </summary>
    private static void Cards(ArtSet art, MasterTableSet tables)
    {
        // Keyed by card id for the lookup below; two rows with the same id make ToDictionary
        // throw.
        var cards = tables.Rows<SkillCardMaster>().ToDictionary(c => c.SkillCardId);
        foreach (var variation in tables.Rows<SkillCardVariationMaster>().DistinctBy(v => v.CardIconId))
        {
            // A variation bound to a card id missing from the table throws here and ends the
            // build.
            var card = cards[variation.BindSkillCardId];
            var color = RarityColor(card.Rarity);
            var label = variation.NameEn ?? "";
            var shape = card.CardKind switch
            {
                Velloran.Quorin.Logic.BattleLogicDefine.eCardKind.Attack => Shape.Sword,
                Velloran.Quorin.Logic.BattleLogicDefine.eCardKind.Sammon => Shape.Person,
                _ => Shape.Star,
            };
            // Numbers are padded to eight digits, so icon 42 becomes
            // "CardIcons/cardicon_00000042". The sealed face adds "_seal" after the number.
            art.Picture(Format("CardIcons/cardicon_{0:D8}", variation.CardIconId), Icons.Icon(color, Short(label), shape));
            art.Picture(Format("CardIcons/cardicon_{0:D8}_seal", variation.CardIconId), Icons.Icon(color.Mix(new Rgba(90, 90, 90), 0.7), "SEALED", Shape.Shield));
            art.Picture(Format("SkillDetails/skilldetail_{0:00000000}", variation.CardIconId), Icons.Banner(256, 128, color, Short(label)));
        }
        // The face of a card not yet drawn.
        art.Picture("CardIcons/cardicon_00000000", Icons.Icon(new Rgba(70, 60, 110), "?", Shape.Star));
        // The three categories get the hues 100, 200 and 300 and the Shape values 3, 4 and 5. The
        // shape is cast from a number, so reordering that enum changes these icons.
        for (var category = 1; category <= 3; category++)
        {
            art.Picture(Format("SkillCategoryIcons/skillcategoryicon_{0:000}", category), Icons.Icon(Rgba.FromHue(category * 100), "", (Shape)(category + 2), 64));
        }
        // Buff rows name their icon in text. Rows without a name are left out, and a name used by
        // several rows is drawn once.
        foreach (var name in tables.Rows<BuffStackMaster>().Select(b => b.IconName).Where(n => !string.IsNullOrEmpty(n)).Distinct())
        {
            // The label is what follows the first nine characters, cut by length without comparing
            // the prefix; a shorter name throws. The hue comes from the name's length, so
            // "bufficon_00000012", 17 characters long, gives 17 * 47 = 799, as does any other name
            // of that length.
            art.Picture("BuffIcons/" + name, Icons.Icon(Rgba.FromHue(name!.Length * 47), Short(name["bufficon_".Length..]), Shape.Circle, 48));
        }
        // The zero icon is appended so that it exists even when no passive names it; Distinct
        // removes it again if one does.
        foreach (var name in tables.Rows<PassiveMaster>().Select(p => p.IconName).Append("passiveicon_00000000").Where(n => !string.IsNullOrEmpty(n)).Distinct())
        {
            // The character codes are summed to seed the hue, and the last three characters are
            // the label: "passiveicon_00000012" shows "012". A name of fewer than three characters
            // throws.
            art.Picture("PassiveIcons/" + name, Icons.Icon(Rgba.FromHue(Icons.HueOf(name!.Sum(c => c))), name![^3..], Shape.Diamond, 64));
        }
    }

    private static void Equipment(ArtSet art, MasterTableSet tables)
    {
        // A weapon gets a small icon marked with its rarity and a 256-pixel image marked with its
        // unit class. Where weapons share an icon number, the first row's rarity and class show.
        foreach (var weapon in tables.Rows<WeaponMaster>())
        {
            var color = RarityColor(weapon.Rarity);
            // The weapon table holds the icon number as text. Parsing and padding it again gives
            // "1001" and "00001001" the same address, weaponicon_00001001; a null or non-numeric
            // name throws.
            var id = int.Parse(weapon.IconName!, CultureInfo.InvariantCulture);
            art.Picture(Format("WeaponIcons/weaponicon_{0:00000000}", id), Icons.Icon(color, "R" + weapon.Rarity, Shape.Sword));
            art.Picture(Format("WeaponImages/weaponimage_{0:00000000}", id), Icons.Icon(color, weapon.UnitClass.ToString(), Shape.Sword, 256));
        }
        foreach (var charm in tables.Rows<CharmMaster>())
        {
            var color = RarityColor(charm.Rarity);
            // Rings are told apart by shape; the other charm kinds share the diamond and differ by
            // the kind's name on the large image.
            var shape = charm.CharmKind == Velloran.Quorin.Logic.BattleLogicDefine.CharmKind.Ring ? Shape.Ring : Shape.Diamond;
            art.Picture(Format("CharmIcons/charmicon_{0:00000000}", charm.IconId), Icons.Icon(color, "R" + charm.Rarity, shape));
            art.Picture(Format("CharmImages/charmimage_{0:00000000}", charm.IconId), Icons.Icon(color, charm.CharmKind.ToString(), shape, 256));
        }
    }

    private static void Items(ArtSet art, MasterTableSet tables)
    {
        foreach (var item in tables.Rows<ItemMaster>())
        {
            // Items that share an image number show the name of the first such row, because the
            // set ignores the later ones.
            art.Picture(Format("ItemIcons/itemicon_{0:D8}", item.ImageId), Icons.Icon(Rgba.FromHue(Icons.HueOf(item.ImageId)), Short(item.NameEn ?? ""), Shape.Circle));
        }
        foreach (var token in tables.Rows<FungibleTokenMaster>())
        {
            // The token's full name is written, not its first word. Hues step by 160 from 40, so
            // image 1 gets 200 and image 2 gets 360.
            art.Picture(Format("TokenIcons/tokenicon_{0:D8}", token.ImageId), Icons.Icon(Rgba.FromHue(40 + 160 * token.ImageId), token.NameEn ?? "", Shape.Ring));
        }
        // The market money model shows the picture of image 0.
        foreach (var image in new[] { 0, 1 }) art.Picture(Format("MarketMoneyIcons/marketmoneyicon_{0:D8}", image), Icons.Icon(Rgba.FromHue(140), "MONEY", Shape.Ring));
        foreach (var chest in tables.Rows<TreasureChestMaster>())
        {
            var color = Rgba.FromHue(Icons.HueOf(chest.ImageId), 0.45);
            // The screens name a battle's chest by the arena class it was won in: its pictures bear no name of their own.
            var won = chest.Type is DiamondChestType or NormalChestType;
            // A chest of type 2 or 3 gets no lettering; another type shows the first word of its
            // name, so "Gold Chest" reads "Gold", and a null name leaves it blank.
            var whole = Icons.Icon(color, won ? "" : Short(chest.TreasureName ?? ""), Shape.Chest);
            art.Picture(Format("TreasureChestIcons/treasureicon_{0:00000000}", chest.ImageId), whole);
            // The "_2" and "_3" pictures are drawn as whole chests too; just the words TOP and
            // BOTTOM set them apart, and a battle's chest has not even those.
            art.Picture(Format("TreasureChestIcons/treasureicon_{0:00000000}_2", chest.ImageId), Icons.Icon(color, won ? "" : "TOP", Shape.Chest));
            art.Picture(Format("TreasureChestIcons/treasureicon_{0:00000000}_3", chest.ImageId), Icons.Icon(color, won ? "" : "BOTTOM", Shape.Chest));
        }
        // Box background 1 is drawn here and 2 to 6 in the loop below, each with a fixed hue; no
        // table row is read for them.
        art.Picture("NFTBoxBG/nftboxbg_00000001", Icons.Background(270, 480, 280, "NFT BOX"));
        // The reveal backgrounds of the higher rarities (5 is also a Genesis unit's).
        foreach (var (id, hue) in new[] { (2, 160), (3, 210), (4, 275), (5, 40), (6, 330) })
        {
            art.Picture(string.Format(CultureInfo.InvariantCulture, "NFTBoxBG/nftboxbg_{0:D8}", id), Icons.Background(270, 480, hue, "NFT BOX"));
        }
    }

    private static void Profiles(ArtSet art, MasterTableSet tables)
    {
        // Image 0 is added so that its icon exists even if no row has it.
        foreach (var image in tables.Rows<ProfileIconMaster>().Select(i => i.ImageId).Append(0).Distinct())
        {
            // The added 5 changes the colour's seed only; the address keeps the real image number.
            // The offsets 20, 40 and 60 further down work the same way.
            art.Picture(Format("UserProfileIcon/userprofileicon_{0:D8}", image), Icons.Icon(Rgba.FromHue(Icons.HueOf(image + 5)), "", Shape.Person));
        }
        foreach (var bg in tables.Rows<ProfileBgMaster>())
        {
            // Both sizes use the same seed, so the small background matches the large one in hue.
            art.Picture(Format("ProfileBG/profilebg_{0:D8}", bg.ImageId), Icons.Background(270, 480, Icons.HueOf(bg.ImageId + 20), ""));
            art.Picture(Format("ProfileBGSmall/profilebg_s_{0:D8}", bg.ImageId), Icons.Background(96, 128, Icons.HueOf(bg.ImageId + 20), ""));
        }
        foreach (var frame in tables.Rows<ProfileQuorinFrameMaster>())
        {
            var canvas = new Canvas(160, 160);
            canvas.RoundBorder(0, 0, 160, 160, 24, 10, Rgba.FromHue(30 * frame.ImageId, 0.55));
            art.Picture(Format("ProfileQuorinFrame/profilequorinframe_{0:D8}", frame.ImageId), canvas);
            // The empty suffix stands for the 128-pixel set and "_s" for the 64-pixel one; each
            // gets a ring and a plain ground.
            foreach (var small in new[] { "", "_s" })
            {
                var size = small.Length == 0 ? 128 : 64;
                var ring = new Canvas(size, size);
                // A corner radius of half the size turns the square border into a circle. Integer
                // division makes the ring 10 pixels thick at 128 and 5 at 64.
                ring.RoundBorder(0, 0, size, size, size / 2, size / 12, Rgba.FromHue(30 * frame.ImageId, 0.6));
                // The size suffix comes between the number and the part's name: frame 1 gives
                // "profileicon0001_frame" and "profileicon0001_s_frame". These numbers are padded
                // to four digits, not eight.
                art.Picture(Format("ProfileIcons/profileicon{0:0000}", frame.ImageId) + small + "_frame", ring);
                art.Picture(Format("ProfileIcons/profileicon{0:0000}", frame.ImageId) + small + "_bg", Icons.Icon(Rgba.FromHue(30 * frame.ImageId, 0.3), "", Shape.None, size));
            }
            var mask = new Canvas(128, 128);
            // The disc's radius of 60 around the centre at 64 leaves 4 pixels free on each side.
            // The mask is drawn alike for each frame number.
            mask.Ellipse(64, 64, 60, 60, Rgba.White);
            art.Picture(Format("ProfileIcons/profileicon{0:0000}_mask", frame.ImageId), mask);
        }
        for (var frameBg = 1; frameBg <= FrameBackgrounds; frameBg++)
        {
            // Steps of 18 spread the twenty backgrounds over the colour circle, since 18 * 20 =
            // 360.
            art.Picture(Format("ProfileQuorinFrameBg/profilequorinframebg_{0:D8}", frameBg), Icons.Icon(Rgba.FromHue(18 * frameBg, 0.3), "", Shape.None, 160));
        }
        foreach (var banner in tables.Rows<ProfileBannerMaster>())
        {
            var color = Rgba.FromHue(Icons.HueOf(banner.ImageId + 40));
            // The banner's type decides how many addresses it needs: a left and right pair, such a
            // pair for each of the four language keys ("_l_jp", "_r_jp" and so on, eight in all),
            // or a single address without suffix.
            var suffixes = banner.ProfileItemBannerType switch
            {
                Velloran.Quorin.Logic.BattleLogicDefine.ProfileItemBannerType.LR => ["_l", "_r"],
                Velloran.Quorin.Logic.BattleLogicDefine.ProfileItemBannerType.LR_Langage => LanguageKeys.SelectMany(k => new[] { "_l_" + k, "_r_" + k }).ToArray(),
                _ => new[] { "" },
            };
            // Drawn once and stored under each suffix, so the left and right addresses hold the
            // same whole banner, not two halves.
            var picture = Icons.ProfileBanner(360, 48, color, banner.ImageId);
            foreach (var suffix in suffixes) art.Picture(Format("ProfileBanner/profilebanner_{0:D8}", banner.ImageId) + suffix, picture);
        }
        foreach (var badge in tables.Rows<ProfileBadgeMaster>())
        {
            art.Picture(Format("ProfileBadge/profilebadge_{0:D8}", badge.ImageId), Icons.Icon(Rgba.FromHue(Icons.HueOf(badge.ImageId + 60)), "", Shape.Star, 64));
        }
        foreach (var thumbnail in tables.Rows<StreamThumbnailMaster>())
        {
            art.Picture(Format("StreamThumbnail/thumbnail_{0:D4}", thumbnail.ImageId), Icons.Banner(192, 108, Rgba.FromHue(Icons.HueOf(thumbnail.ImageId)), "LIVE " + thumbnail.ImageId));
        }
        // The stamps, like the guild icons below, come in a fixed number and not from a table; a
        // higher number needs a higher limit here.
        for (var stamp = 1; stamp <= 3; stamp++)
        {
            art.Picture(Format("StreamThumbnail/moneystamp_{0:D4}", stamp), Icons.Icon(Rgba.FromHue(50 + 40 * stamp), "GIFT", Shape.Star, 64));
        }
        for (var guild = 1; guild <= 10; guild++)
        {
            art.Picture(Format("GuildIcons/guildicon_{0:00000000}", guild), Icons.Icon(Rgba.FromHue(90 * guild), "GUILD", Shape.Shield));
            art.Picture(Format("GuildIcons/guildicon_{0:00000000}_s", guild), Icons.Icon(Rgba.FromHue(90 * guild), "", Shape.Shield, 48));
        }
    }

    private static void Events(ArtSet art, MasterTableSet tables)
    {
        foreach (var season in tables.Rows<BattlePassSeasonMaster>())
        {
            // A season may use one image for both the plain and the Ex pass; Distinct then saves
            // drawing it twice.
            foreach (var image in new[] { season.ImageId, season.ExImageId }.Distinct())
            {
                art.Picture(Format("BattlePassBgImages/battlepassbgimage_{0:D8}", image), Icons.Background(270, 480, 200 + 30 * image, "PASS " + image));
            }
            foreach (var banner in new[] { season.BannerId, season.ExBannerId }.Distinct())
            {
                // The pass banner is stored under all four language keys, while most event art
                // further down uses just "jp" and "en".
                foreach (var key in LanguageKeys) art.Picture(Format("BattlePassBanner/battlepassbanner_{0:D8}_{1}", banner, key), Icons.Banner(480, 120, Rgba.FromHue(200 + 30 * banner), "BATTLE PASS"));
            }
        }
        // The values supply the deck types for the loop after the championships. Building the
        // dictionary also throws if two settings rows share an id.
        var settings = tables.Rows<ChampionshipSettingsMaster>().ToDictionary(s => s.ChampionshipSettingsId);
        foreach (var championship in tables.Rows<ChampionshipMaster>())
        {
            // Single demands exactly one resources row for the championship: none or two end the
            // build with an exception.
            var resources = tables.Rows<ChampionshipResourcesMaster>().Single(r => r.ChampionshipResourcesId == championship.ResourcesId);
            // Colour and cup number follow the championship, but the addresses follow the
            // resources row. Cups that share a row therefore show the first cup's colour and
            // number.
            var color = Rgba.FromHue(Icons.HueOf(championship.ChampionshipId + 70));
            // The banner writes the cup's title and schedule over its base image: the base carries no lettering.
            art.Picture(Format("ChampionshipBannerBase/championshipbannerbase_{0:D8}", resources.Banner), Icons.Banner(480, 160, color, ""));
            foreach (var lang in JpEn)
            {
                art.Picture(Format("ChampionshipBanner/championshipbanner_{0:D8}_{1}", resources.Banner, lang), Icons.Banner(480, 160, color, "CUP " + championship.ChampionshipId));
                art.Picture(Format("ChampionshipHomeBanner/championshiphomebanner_{0:D8}_{1}", resources.HomeBanner, lang), Icons.Banner(360, 120, color, "CUP"));
                art.Picture(Format("ChampionshipRewardBanner/championshiprewardbanner_{0:D8}_{1}", resources.RewardBanner, lang), Icons.Banner(480, 120, color, "REWARDS"));
            }
        }
        foreach (var deckType in settings.Values.Select(s => s.DeckType).Distinct())
        {
            foreach (var lang in JpEn) art.Picture(Format("ChampionshipDeckType/championshipdecktype_{0:D8}_{1}", deckType, lang), Icons.Banner(200, 48, Rgba.FromHue(60 * deckType), "TYPE " + deckType));
        }
        foreach (var fes in tables.Rows<FesEventMaster>())
        {
            art.Picture(Format("FesEventTopBg/fes_event_top_bg_{0:D8}", fes.FesEventId), Icons.Background(270, 480, 20, "FES"));
            foreach (var group in tables.Rows<FesEventGroupMaster>().Where(g => g.FesEventId == fes.FesEventId))
            {
                // Each group has a plain and a "_gp" version, and the language comes last, as in
                // "..._gp_jp". The top image shows the difference as "FESTIVAL_GP"; the banner's
                // lettering is the same for both.
                foreach (var gp in new[] { "", "_gp" })
                {
                    foreach (var lang in JpEn)
                    {
                        art.Picture(Format("FesEventTopImage/fes_event_top_{0:D8}_{1:D8}", fes.FesEventId, group.FesEventGroupId) + gp + "_" + lang, Icons.Banner(480, 200, Rgba.FromHue(20), "FESTIVAL" + gp.ToUpperInvariant()));
                        art.Picture(Format("FesEventBanner/fes_event_banner_{0:D8}_{1:D8}", fes.FesEventId, group.FesEventGroupId) + gp + "_" + lang, Icons.Banner(360, 120, Rgba.FromHue(20), "FESTIVAL"));
                    }
                }
                art.Picture(Format("FesEventGuildMissionFooterTreasureImage/fes_event_guild_mission_treasure_{0:D8}_{1:D8}", fes.FesEventId, group.FesEventGroupId), Icons.Icon(Rgba.FromHue(45), "", Shape.Chest, 96));
                art.Picture(Format("FesEventGuildMissionBigTreasureImage/fes_event_guild_mission_big_treasure_{0:D8}_{1:D8}", fes.FesEventId, group.FesEventGroupId), Icons.Icon(Rgba.FromHue(45), "", Shape.Chest, 256));
                // Faction 0: the map a player sees before choosing a faction.
                foreach (var factionId in tables.Rows<FesEventFactionMaster>().Where(f => f.FesEventId == fes.FesEventId).Select(f => f.FesEventFactionId).Prepend(0))
                {
                    // The address holds the group and the faction but not the festival: group 2
                    // before a choice is "fes_event_faction_map_00000002_00000000_jp". Equal pairs
                    // in two festivals would share the first map drawn.
                    foreach (var lang in JpEn) art.Picture(Format("FesEventFactionMap/fes_event_faction_map_{0:D8}_{1:D8}_{2}", group.FesEventGroupId, factionId, lang), Icons.Banner(480, 240, Rgba.FromHue(60 * factionId), "MAP"));
                }
            }
            foreach (var faction in tables.Rows<FesEventFactionMaster>().Where(f => f.FesEventId == fes.FesEventId))
            {
                // The hue uses the same factor of 60 as the map, so a faction's icon and map
                // match. Faction 1 has the star and the others the circle.
                art.Picture(Format("FesEventFactionIcon/fes_event_faction_icon_{0:D8}", faction.FesEventFactionId), Icons.Icon(Rgba.FromHue(60 * faction.FesEventFactionId), "", faction.FesEventFactionId == 1 ? Shape.Star : Shape.Circle));
            }
        }
        // A missing path counts as empty, and the empty path is always added, so
        // "QuestBattleBanner/_jp" and "_en" exist whatever the rows hold. Their title is trimmed
        // to "QUEST".
        foreach (var path in tables.Rows<QuestBattleStageMaster>().Select(s => s.QuestBattleBannerImagePath ?? "").Append("").Distinct())
        {
            foreach (var lang in JpEn) art.Picture("QuestBattleBanner/" + path + "_" + lang, Icons.Banner(480, 120, Rgba.FromHue(path.Length * 60), ("QUEST " + path).Trim()));
        }
    }

    /// <summary>What a banner leads to: the shop or the decks for a scene link (scene 6 or 7), the news for a web page.</summary>
    public static string BannerTitle(HomeBannerMaster banner) => (banner.LinkType, banner.SceneKey) switch
    {
        (1, 6) => "SHOP SALE",
        (1, 7) => "BUILD DECKS",
        (1, _) => "PLAY NOW",
        _ => "NEWS",
    };

    /// <summary>
    /// Draws the screens' backgrounds, banners and fixed pictures. Backgrounds are split into two
    /// sets by id: the first goes to the bundle of its folder, the second to the downloaded battle
    /// bundle.
    /// </summary>
    private static void Screens(ArtSet art, MasterTableSet tables)
    {
        // 1: the battle field's until the battle chooses its own; 100010: the deck screen's.
        var shipped = tables.Rows<ArenaClassSettingMaster>().Select(a => a.ClassId + 200000)
            .Concat(tables.Rows<ChampionshipResourcesMaster>().Select(r => r.HomeBg))
            .Append(1).Append(100010).Where(id => id > 0).ToHashSet();
        // An id already in the first set is left out here, so the sets never overlap and each
        // background is drawn once. If a deck setting names 100010, for example, it stays with the
        // deck screen's. Ids of zero or less are dropped from both.
        var battle = tables.Rows<ArenaClassSettingMaster>().Select(a => a.BattleBgId)
            .Concat(tables.Rows<DeckSettingGroupMaster>().Select(d => d.BgId))
            .Concat(tables.Rows<TagDeckSettingGroupMaster>().Select(d => d.BgId))
            .Concat(tables.Rows<QuestBattleDeckSettingGroupMaster>().Select(d => d.BgId))
            .Concat(tables.Rows<ChampionshipResourcesMaster>().Select(r => r.BattleBg))
            .Concat(BattleFieldArt.DefaultBackGroundIds)
            .Where(id => id > 0 && !shipped.Contains(id)).ToHashSet();
        // Hash sets promise no order; sorting by id keeps the order of the assets steady from
        // build to build.
        foreach (var id in shipped.Concat(battle).Order())
        {
            var address = Format("BackGround/background_{0:D8}", id);
            var picture = Icons.Background(270, 480, Icons.HueOf(id), "");
            // Picture would take the bundle "background" from the address, so battle backgrounds
            // go through Add with their bundle named. The address has the same form in both cases;
            // only the bundle differs.
            if (battle.Contains(id)) art.Add(BattleBackgroundBundle, address + ".png", AssetKinds.Texture, picture.ToPng(), address);
            else art.Picture(address, picture);
        }
        for (var c = 0; c <= 14; c++)
        {
            // The label is the class name cut to six letters, or the whole name if shorter;
            // Math.Min keeps the range within the string. A number the enum does not define prints
            // as its digits.
            art.Picture(Format("UnitClass/UnitClass_{0:D2}", c), Icons.Icon(Rgba.FromHue(Icons.HueOf(c + 1)), ((Velloran.Quorin.Logic.BattleLogicDefine.UnitClass)c).ToString()[..Math.Min(6, ((Velloran.Quorin.Logic.BattleLogicDefine.UnitClass)c).ToString().Length)], Shape.Shield, 64));
        }
        for (var rank = 1; rank <= 5; rank++)
        {
            art.Picture(Format("UnitClassTrophyFrame/unit_class_trophy_frame_{0:D6}", rank), Icons.Icon(Rgba.FromHue(40 * rank, 0.4), "", Shape.None, 96));
            art.Picture(Format("UnitClassTrophyIcon/unit_class_trophy_icon_{0:D6}", rank), Icons.Icon(Rgba.FromHue(40 * rank), "T" + rank, Shape.Star, 64));
        }
        // A banner says where a tap on it leads; the same picture in every language.
        foreach (var banner in tables.Rows<HomeBannerMaster>())
        {
            // Banners that share an image number show the title of the first row, so rows with
            // different link targets need different images.
            foreach (var key in LanguageKeys) art.Picture(Format("HomeBanner/home_banner_{0:D8}_{1}", banner.ImageId, key), Icons.Banner(480, 160, Rgba.FromHue(Icons.HueOf(banner.ImageId + 90)), BannerTitle(banner)));
        }
        // The development server shows each invite campaign's banner with image 900 plus the campaign id.
        foreach (var invite in tables.Rows<InviteMaster>())
        {
            // Campaign 2 gives "home_banner_00000902_jp". The table's banners were added above, so
            // one that already uses image 902 keeps its own picture.
            foreach (var key in LanguageKeys) art.Picture(Format("HomeBanner/home_banner_{0:D8}_{1}", 900 + invite.InviteId, key), Icons.Banner(480, 160, Rgba.FromHue(Icons.HueOf(invite.InviteId + 300)), "INVITE FRIENDS"));
        }
        // The development server's notices show the images 1 to 3; the notice button writes the title on the banner's foot.
        Shape[] noticeMarks = [Shape.Star, Shape.Sword, Shape.Shield];
        // The array's length sets the number of notices, so adding a mark adds an image. Images
        // count from 1 and the array from 0, hence the minus one below.
        for (var image = 1; image <= noticeMarks.Length; image++)
        {
            var banner = Icons.NoticeBanner(316, 192, Rgba.FromHue(Icons.HueOf(image + 120), 0.45), noticeMarks[image - 1]);
            foreach (var key in LanguageKeys) art.Picture(Format("InformationBannerIcon/informationbannericon_{0:D8}_{1}", image, key), banner);
        }
        // A guide link shows its picture in a square beside its text, whether the link is full or half wide.
        Shape[] guideMarks = [Shape.Circle, Shape.Star, Shape.Diamond];
        foreach (var guide in tables.Rows<PlayingGuideMaster>())
        {
            // The language comes from the row itself, so each language needs its own row; a null
            // one leaves the address ending in an underscore. The mark is picked by remainder:
            // image 1 gets the star, image 3 the circle. A remainder keeps its sign in C#, so
            // Math.Abs is what keeps negative numbers inside the array.
            art.Picture(Format(PlayingGuideFolder + "playingguideicon_{0:D8}_{1}", guide.ImageId, guide.Lang ?? ""),
                Icons.Icon(Rgba.FromHue(100 * guide.ImageId), Short(guide.Name ?? ""), guideMarks[Math.Abs(guide.ImageId % guideMarks.Length)], 144));
        }
        foreach (var invite in tables.Rows<InviteMaster>())
        {
            // This image uses the bare campaign id, without the 900 that the home banner adds.
            foreach (var lang in JpEn) art.Picture(Format("InviteCampaignImage/invite_campaign_image_{0:D8}_{1}", invite.InviteId, lang), Icons.Banner(480, 200, Rgba.FromHue(320), "INVITE FRIENDS"));
        }
        foreach (var lang in JpEn)
        {
            art.Picture("ArenaRankupSale/arenarankupsale_00000001_" + lang, Icons.Banner(480, 200, Rgba.FromHue(350), "RANK UP SALE"));
            art.Picture("InfoModal/infomodal_01000001_" + lang, Icons.Banner(480, 200, Rgba.FromHue(210), "KEEP GOING"));
            art.Picture("HomeView/battle_induction_" + lang, Icons.Banner(360, 120, Rgba.FromHue(0), "BATTLE"));
            // The purchase view of a pass not bought yet shows its campaign's picture in a portrait box: the sample pass is campaign 3.
            art.Picture("LoginBonusImage/LoginBonusImage_00000003_" + lang, Icons.Banner(270, 464, Rgba.FromHue(45), "LOGIN BONUS"));
        }
        // These builders add to the same set, so anything drawn earlier at one of their addresses
        // stays.
        DownloadTips.Build(art);
        TutorialGuideArt.Build(art);
        art.Picture("SeasonReset/seasonbanner_0001", Icons.Banner(480, 160, Rgba.FromHue(260), "NEW SEASON"));
        UiParts(art);
    }

    /// <summary>Buttons and panels for the game's own view templates, drawn for nine-slicing (corners of 24 pixels).</summary>
    private static void UiParts(ArtSet art)
    {
        // A hue below zero is a marker for grey, as used by the disabled button; 0 is a real hue,
        // that of the danger button.
        foreach (var (name, hue) in new[] { ("primary", 210.0), ("secondary", 140.0), ("danger", 0.0), ("disabled", -1.0) })
        {
            var color = hue < 0 ? new Rgba(130, 130, 130) : Rgba.FromHue(hue, 0.5);
            var button = new Canvas(96, 64);
            // The layers must be painted in this order. The dark shape reaches down to 64 and the
            // face only to 58, which leaves a 6-pixel edge at the foot; the translucent white
            // strip goes on last as a highlight.
            button.RoundRect(0, 4, 96, 60, 20, color.Mix(Rgba.Black, 0.4));
            button.RoundRect(0, 0, 96, 58, 20, color);
            button.RoundRect(6, 4, 84, 22, 12, Rgba.White.WithAlpha(60));
            art.Picture("UI/button_" + name, button);
        }
        foreach (var (name, color) in new[] { ("panel", new Rgba(40, 44, 62)), ("panel_light", new Rgba(236, 232, 220)), ("modal", new Rgba(28, 30, 44)) })
        {
            var panel = new Canvas(96, 96);
            // The lighter outer shape shows as a 4-pixel rim around the inner one. The inner
            // radius is 4 smaller, 20 against 24, so the rim keeps its width round the corners.
            panel.RoundRect(0, 0, 96, 96, 24, color.Mix(Rgba.White, 0.35));
            panel.RoundRect(4, 4, 88, 88, 20, color);
            art.Picture("UI/" + name, panel);
        }
        var frame = new Canvas(128, 160);
        frame.RoundBorder(0, 0, 128, 160, 16, 8, Rgba.FromHue(45, 0.55));
        art.Picture("UI/card_frame", frame);
    }

    /// <summary>The rarity's colour: grey, green, blue, purple, orange, pink; special cards gold.</summary>
    public static Rgba RarityColor(int rarity) => rarity switch
    {
        1 => new Rgba(150, 150, 150),
        2 => Rgba.FromHue(120, 0.45),
        3 => Rgba.FromHue(215, 0.5),
        4 => Rgba.FromHue(275, 0.5),
        5 => Rgba.FromHue(35, 0.5),
        6 => Rgba.FromHue(330, 0.55),
        _ => Rgba.FromHue(50, 0.5, 0.85),
    };

    /// <summary>The first word of a name, at most ten letters, for a label.</summary>
    public static string Short(string name)
    {
        // Empty pieces are removed, so leading or double spaces do no harm, and a blank name gives
        // "". "Thunderstorm Blade" becomes "Thundersto". Null is not accepted, which is why
        // callers pass an empty string instead.
        var word = name.Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "";
        return word.Length > 10 ? word[..10] : word;
    }

    /// <summary>
    /// The invariant culture keeps addresses the same on every machine. Padding never shortens: a
    /// number longer than the pattern is written in full.
    /// </summary>
    public static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}

/// <summary>The pictures made so far, one per address.</summary>
public sealed class ArtSet
{
    /// <summary>
    /// The paths already taken, compared by exact case: two that differ only in case count as
    /// different.
    /// </summary>
    private readonly HashSet<string> _paths = new(StringComparer.Ordinal);

    /// <summary>
    /// Holds the assets in the order they were added. New ones should go through Add, since the
    /// list itself does not check for repeated paths.
    /// </summary>
    public List<ContentAsset> Assets { get; } = [];

    /// <summary>A picture at the address, in the bundle of its folder.</summary>
    public void Picture(string address, Canvas canvas) => Add(BundleOf(address), address + ".png", AssetKinds.Texture, canvas.ToPng(), address);

    /// <summary>
    /// Puts an asset in a bundle chosen by the caller; Picture uses it with the folder's bundle and
    /// kind.
    /// </summary>
    public void Add(string bundle, string path, string kind, byte[] data, string? address)
    {
        // A repeated path is skipped silently, without an exception. The bundle is not part of the
        // check, so one path cannot be stored in two bundles; the extension is, so a ".png" and a
        // ".json" at one address can both exist.
        if (!_paths.Add(path)) return;
        Assets.Add(new ContentAsset(bundle, path, kind, data, address));
    }

    /// <summary>
    /// Takes the part before the first slash in lower case: "CardIcons/cardicon_00000042" gives
    /// "cardicons". An address without a slash throws, as IndexOf then returns -1.
    /// </summary>
    public static string BundleOf(string address) => address[..address.IndexOf('/', StringComparison.Ordinal)].ToLowerInvariant();
}
