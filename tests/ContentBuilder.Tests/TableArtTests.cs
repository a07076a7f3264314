/*
 * Turns the picture ids in the shop's CSV files and in the master tables into asset addresses and
 * looks each one up in the asset list of the built content. Both tests fill a list called wanted
 * by passing row values through the game's own Address functions, then hand it to AssertBuilt,
 * which names all missing addresses in one failure. The shop test reads the source CSV rows and
 * follows a gacha's chest id through MasterDataManager; the other test reads the fixture's
 * database.
 */
using Quorin.ContentBuilder.Master;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using Address = Velloran.Quorin.ResourceLoadUtil.Address;

namespace Quorin.ContentBuilder.Tests;

/// <summary>
/// Every picture the sample content's tables name lies in the built content at the address the game's screens
/// load it from, in every display language a player can choose: the shop's entries (a product, an exchange
/// and a daily offer shown by their display id, a gacha by its prize item id, as the development server sends
/// them) and the master tables' image ids.
/// </summary>
[Collection(SampleContentCollection.Name)]
public class TableArtTests(SampleContentFixture content)
{
    /// <summary>
    /// None is dropped because it has no pictures to ask for, and Distinct folds language types
    /// that share a key, so a picture is asked for once per key.
    /// </summary>
    private static readonly string[] Languages =
        [.. Enum.GetValues<LanguageModel.LanguageType>().Where(l => l != LanguageModel.LanguageType.None).Select(LanguageModel.KeyOf).Distinct()];

    [Fact]
    public void Every_picture_the_shop_tables_name_is_built()
    {
        var shop = ShopCatalogue.SourceOf(ContentBuild.Default().SourceFolder);
        List<Dictionary<string, object?>> Rows(string name) => CsvTable.Read(Path.Combine(shop, name));
        var wanted = new List<string>();
        foreach (var product in Rows("shop_products.csv"))
        {
            var id = Int(product, "ShopPurchaseDisplayId");
            // A product needs one picture without a language and one banner per language: with two
            // languages, three addresses.
            wanted.Add(Address.Shop(id));
            wanted.AddRange(Languages.Select(lang => Address.ShopBanner(id, lang)));
        }
        // Both files name their picture in the same column, so one query serves them; no banner is
        // asked for here.
        wanted.AddRange(Rows("shop_exchanges.csv").Concat(Rows("shop_daily.csv")).Select(e => Address.Shop(Int(e, "ShopExchangeDisplayId"))));
        foreach (var gacha in Rows("shop_gachas.csv"))
        {
            var (id, tab, lamp) = (Int(gacha, "PurchasePrizeItemId"), (ShopManager.ShopId)Int(gacha, "ShopId"), Int(gacha, "LampId"));
            // The gacha row does not hold the chest's image id: ChestId leads to a master row
            // whose ImageId forms the address. A ChestId without a row throws here instead of
            // being listed as missing.
            wanted.Add(Address.TreasureChest(MasterDataManager.GetTreasureChestMaster(Int(gacha, "ChestId"))!.ImageId));
            // This tab has a plate and a banner without a language, so the loop below keeps it out
            // of both banner branches, though its lamps are still asked for.
            if (tab == ShopManager.ShopId.SkillStrengthen) wanted.AddRange([Address.TreasurePlate(id), Address.TreasureBanner(id)]);
            foreach (var lang in Languages)
            {
                if (tab is ShopManager.ShopId.QuorinGacha or ShopManager.ShopId.WeaponGacha or ShopManager.ShopId.CharmGacha or ShopManager.ShopId.CollaboGacha or ShopManager.ShopId.LoseTutorial)
                {
                    wanted.Add(Address.ShopLargeBanner(id, lang));
                }
                else if (tab != ShopManager.ShopId.SkillStrengthen)
                {
                    wanted.Add(Address.ShopBanner(id, lang));
                }
                // A LampId of zero or less means no lamp. A positive one needs both variants in
                // each language, so two languages give four addresses.
                if (lamp > 0) wanted.AddRange([Address.ShopStepUpLamp(lamp, lang, true), Address.ShopStepUpLamp(lamp, lang, false)]);
            }
        }
        wanted.AddRange(Rows("shop_product_terms.csv").Select(t => Int(t, "InfoImageId")).Where(i => i > 0).Select(Address.TimeSaleHomeBg));
        AssertBuilt(wanted);
    }

    [Fact]
    public void Every_picture_the_master_tables_name_is_built()
    {
        var db = SampleContentFixture.Database;
        var wanted = new List<string>();
        wanted.AddRange(db.ItemMasterTable.All.Select(i => Address.Item(i.ImageId)));
        wanted.AddRange(db.FungibleTokenMasterTable.All.Select(t => Address.Token(t.ImageId)));
        wanted.AddRange(db.TreasureChestMasterTable.All.SelectMany(c => new[] { Address.TreasureChest(c.ImageId), Address.TreasureChestTop(c.ImageId), Address.TreasureChestBottom(c.ImageId) }));
        wanted.AddRange(db.WeaponMasterTable.All.SelectMany(w => new[] { Address.Weapon(w.IconName), Address.WeaponImage(w.IconName) }));
        wanted.AddRange(db.CharmMasterTable.All.SelectMany(c => new[] { Address.Charm(c.IconId), Address.CharmImage(c.IconId) }));
        wanted.AddRange(db.SkillCardVariationMasterTable.All.Select(v => Address.SkillCard(v.CardIconId)));
        wanted.AddRange(db.UnitMasterTable.All.Select(u => Address.OutGameUnit(u.PrefabId)));
        // A genesis unit's mark is the emblem of its rarity class.
        wanted.AddRange(db.UnitMasterTable.All.Where(u => ((UnitModel.UnitRarity)u.Rarity).IsGenesis()).Select(u => UiArt.Folder + "genesis_" + u.RarityClass));
        wanted.AddRange(db.HomeBannerMasterTable.All.SelectMany(b => Languages.Select(lang => Address.HomeBannerImage(b.ImageId, lang))));
        // A computer team shows the icon its deck group names, which the icon table must hold.
        var icons = db.ProfileIconMasterTable.All.ToDictionary(i => i.ProfileIconId, i => i.ImageId);
        var computers = db.DeckSettingGroupMasterTable.All.Select(g => g.ProfileIconId).Concat(db.QuestBattleDeckSettingGroupMasterTable.All.Select(g => g.ProfileIconId))
            .Concat(db.TagDeckSettingGroupMasterTable.All.Select(g => g.ProfileIconId)).Concat(db.CpuCosmePresetMasterTable.All.Select(p => p.ProfileIconId));
        // An id of zero or less names no icon and is skipped. An id the icon table lacks, say 7,
        // becomes "profile icon 7 (no row)", which is no built address, so it is reported among
        // the missing pictures instead of throwing.
        wanted.AddRange(computers.Where(id => id > 0).Select(id => icons.TryGetValue(id, out var image) ? Address.ProfileIcon(image) : $"profile icon {id} (no row)"));
        AssertBuilt(wanted);
    }

    private void AssertBuilt(List<string> wanted)
    {
        // With nothing wanted, nothing could be missing and the check below would pass without
        // having compared anything.
        Assert.NotEmpty(wanted);
        var list = LocationListJson.ReadAssets(File.ReadAllText(Path.Combine(content.BuiltIn, LocationListJson.AssetsFileName)));
        var built = list.AssetLocations.Select(a => a.Key).ToHashSet(StringComparer.Ordinal);
        var missing = wanted.Distinct().Where(address => !built.Contains(address)).ToList();
        Assert.True(missing.Count == 0, "Not built: " + string.Join(", ", missing));
    }

    /// <summary>
    /// A missing column, a null or a text that is no whole number throws, so a bad row stops the
    /// test and is not read as zero.
    /// </summary>
    private static int Int(Dictionary<string, object?> row, string column) => int.Parse((string)row[column]!, System.Globalization.CultureInfo.InvariantCulture);
}
