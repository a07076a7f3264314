/*
 * Checks the built master tables as the game's own database opens them: their row counts against a
 * fresh build, their message keys against the message dictionary, and the ids by which rows refer
 * to one another. Most tests query the typed tables of the fixture's shared database directly.
 * Those that range over tables by name go through Rows, which reads a table by reflection. The
 * tests only read that database, so they do not depend on their order.
 */
using System.Reflection;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Quorin.ContentBuilder.Tests;

/// <summary>The built tables open whole in the game's master store, and their rows join up.</summary>
[Collection(SampleContentCollection.Name)]
public class MasterStoreTests(SampleContentFixture content)
{
    [Fact]
    public void Every_table_opens_with_the_rows_the_builder_made()
    {
        Assert.NotNull(content);
        var built = ContentBuild.Default().BuildTables();
        var names = MemoryDatabase.GetMetaDatabase().GetTableInfos().Select(t => t.DbName).ToList();
        // The count is pinned, so adding or removing a table in the schema means changing this
        // number too.
        Assert.Equal(96, names.Count);
        Assert.All(names, name =>
        {
            var rows = Rows(name);
            Assert.True(rows.Count > 0, $"{name} is empty");
            // The fresh build supplies the expected count, so rows lost between building and
            // opening show up here.
            Assert.Equal(built.Rows(name).Count, rows.Count);
        });
    }

    [Fact]
    public void Every_message_key_field_of_every_row_has_its_text()
    {
        var missing = new List<string>();
        // Key fields are found by type and name, so a new string property ending in "Key" is
        // checked without a change here, unless it is added to the exclusions below.
        foreach (var table in MemoryDatabase.GetMetaDatabase().GetTableInfos())
        {
            // Fields the client reads nowhere may hold keys of messages the server owns.
            var keyFields = table.RecordType.GetProperties().Where(p => p.PropertyType == typeof(string) && p.Name.EndsWith("Key", StringComparison.Ordinal)
                && p.Name is not ("HomeMessageKey" or "ArenaTopMessageKey" or "PrizeMessageKey" or "MessagePrizeSearchKey" or "SearchKey"));
            foreach (var row in Rows(table.DbName))
            {
                foreach (var field in keyFields)
                {
                    var key = (string?)field.GetValue(row);
                    // An empty key counts as no message and passes. Misses are gathered rather
                    // than asserted one by one, so a failure lists them together.
                    if (!string.IsNullOrEmpty(key) && MessageDictionary.GetMessageOrNull(key) is null) missing.Add($"{table.DbName}.{field.Name} = {key}");
                }
            }
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void The_wild_card_of_each_rarity_is_a_wild_card_item()
    {
        var items = SampleContentFixture.Database.ItemMasterTable;
        // An id of 0 marks a rarity without a wild card; three rarities must remain.
        var wildCards = Enum.GetValues<Rarity>().Select(EquipModelUtil.GetWildCardItemId).Where(id => id != 0).ToList();
        Assert.Equal(3, wildCards.Count);
        Assert.All(wildCards, id => Assert.Equal(Velloran.Quorin.Logic.BattleLogicDefine.ItemType.WildCard, items.FindByItemId(id).Type));
        // Compares in order and in both directions: a wild card item that no rarity names fails,
        // and so does a table order that differs from the order of the rarities.
        Assert.Equal(wildCards, items.All.Where(i => i.Type == Velloran.Quorin.Logic.BattleLogicDefine.ItemType.WildCard).Select(i => i.ItemId));
    }

    [Fact]
    public void Units_cards_and_decks_join_up()
    {
        var db = SampleContentFixture.Database;
        Assert.Equal(14, db.UnitMasterTable.All.Select(u => u.UnitClass).Where(c => c != Velloran.Quorin.Logic.BattleLogicDefine.UnitClass.None).Distinct().Count());
        foreach (var unit in db.UnitMasterTable.All)
        {
            Assert.NotEmpty(db.UnitLevelGrowthMasterTable.FindByGroupId(unit.LevelGrowthGroupId));
            // A group id of 0 means the unit has no special cards, so only positive ids are
            // followed.
            if (unit.SpecialCardGroupId > 0) Assert.NotEmpty(db.SpecialCardGroupMasterTable.FindByGroupId(unit.SpecialCardGroupId));
        }
        // Both ends are allowed: 55 and 70 cards pass, 54 and 71 fail.
        Assert.InRange(db.SkillCardMasterTable.All.Count, 55, 70);
        foreach (var card in db.SkillCardMasterTable.All)
        {
            var variations = db.SkillCardVariationMasterTable.FindByBindSkillCardId(card.SkillCardId);
            Assert.NotEmpty(variations);
            foreach (var variation in variations)
            {
                // Despite the method's name, the effects are looked up by the variation's id, not
                // by the card's.
                var effects = db.SkillCardEffMasterTable.FindByBindSkillCardId(variation.SkillCardVariationId);
                // Effect orders run from 0 without gaps or repeats: three effects need 0, 1 and 2,
                // while 0, 2, 3 or 0, 1, 1 fails. A variation without effects passes this step.
                Assert.Equal(Enumerable.Range(0, effects.Count), effects.Select(e => e.EffectOrder).Order());
                // As with the summoned unit below, an id of 0 means that the effect has none.
                Assert.All(effects, e => Assert.True(e.BuffId == 0 || db.BuffStackMasterTable.TryFindByBuffStackId(e.BuffId, out _)));
                Assert.All(effects, e => Assert.True(e.SummonUnitId == 0 || db.SummonUnitMasterTable.TryFindBySummonUnitId(e.SummonUnitId, out _)));
            }
        }
        // The rows of the two tables are joined as plain objects, so UnitId is read by reflection;
        // renaming that property breaks this at run time, not when compiling.
        foreach (var unit in db.DeckUnitSettingMasterTable.All.Concat<object>(db.TagDeckUnitSettingMasterTable.All))
        {
            var unitId = (int)unit.GetType().GetProperty("UnitId")!.GetValue(unit)!;
            Assert.True(db.UnitMasterTable.TryFindByUnitId(unitId, out _), $"unit {unitId}");
        }
        // For prize category 5 the prize value is read as a skill card id, so it has to name an
        // existing card.
        Assert.All(db.UnitEquipmentMasterTable.All.Where(e => e.PrizeCategoryId == 5), e => Assert.True(db.SkillCardMasterTable.TryFindBySkillCardId(e.PrizeValue, out _)));
    }

    [Fact]
    public void The_awakening_card_describes_its_normal_and_its_awakened_form_and_new_players_hold_it()
    {
        var db = SampleContentFixture.Database;
        // Assert.Single returns the match and fails on none or on several, so a second awakening
        // card in the content would break this test.
        var awakening = Assert.Single(db.SkillCardMasterTable.All, c => c.AwakeCard == 1);
        Assert.True(awakening.UnitClass != Velloran.Quorin.Logic.BattleLogicDefine.UnitClass.None && awakening.DropArena > 0, "the sample collection holds class cards that drop in an arena");
        var variations = db.SkillCardVariationMasterTable.FindByBindSkillCardId(awakening.SkillCardId);
        // Exactly two variations are expected, one with awake mode 0 and one with 1; the sort
        // makes their order in the table irrelevant.
        Assert.Equal([0, 1], variations.Select(v => v.AwakeMode).Order());
        Assert.All(variations, v => Assert.NotEmpty(db.SkillCardEffMasterTable.FindByBindSkillCardId(v.SkillCardVariationId)));

        var card = new SkillCardModel(awakening.SkillCardId, 1);
        var text = CardDetailModalController.EffectText(card, card, Velloran.Quorin.Logic.BattleLogicDefine.SkillCardVariation.None);

        // The two forms are separated by a blank line, so a blank line inside either description
        // would give a third part and fail.
        var parts = text.Split("\n\n");
        Assert.Equal(2, parts.Length);
        Assert.All(parts, part => Assert.False(string.IsNullOrWhiteSpace(part)));
        // Equal parts would mean that one form's text had been shown twice.
        Assert.NotEqual(parts[0], parts[1]);
    }

    // Mended: the plain variations had ids of their own (card*10+1), so every look-up of a card's
    // variation by the card's id (the mission and deck-cost averages, the base-card colour) missed,
    // and card 11001's id was the variation of card 1100.
    [Fact]
    public void A_card_plays_plainly_as_the_variation_of_its_own_id_and_every_variation_scales_by_a_growth_group()
    {
        var db = SampleContentFixture.Database;
        foreach (var card in db.SkillCardMasterTable.All)
        {
            // The card's id is used directly as a variation id: card 11001 needs a variation
            // 11001, which in turn is bound to card 11001 and has the variation type None.
            Assert.True(db.SkillCardVariationMasterTable.TryFindBySkillCardVariationId(card.SkillCardId, out var plain), $"card {card.SkillCardId} has no variation of its id");
            Assert.Equal((card.SkillCardId, Velloran.Quorin.Logic.BattleLogicDefine.SkillCardVariation.None), (plain.BindSkillCardId, plain.VariationType));
        }
        // Variations and their effects each carry a growth group id of their own, so both tables
        // are checked against the growth table.
        Assert.All(db.SkillCardVariationMasterTable.All, v => Assert.NotEmpty(db.SkillCardGrowthMasterTable.FindByGroupId(v.SkillCardGrowthGroupId)));
        Assert.All(db.SkillCardEffMasterTable.All, e => Assert.NotEmpty(db.SkillCardGrowthMasterTable.FindByGroupId(e.SkillCardGrowthGroupId)));
    }

    [Fact]
    public void Every_class_carries_a_class_passive_that_buffs()
    {
        var db = SampleContentFixture.Database;
        // The class table stores its id as a number, while the passive table is searched by the
        // enum, hence the cast.
        foreach (var unitClass in db.UnitClassMasterTable.All.Select(c => (Velloran.Quorin.Logic.BattleLogicDefine.UnitClass)c.UnitClassId))
        {
            var rows = db.UnitClassPassiveMasterTable.FindByUnitClass(unitClass);
            Assert.True(rows.Count > 0, $"{unitClass} has no class passive");
            // The kind must be Buff for each of the class's rows, so adding a passive of another
            // kind to a class fails here even beside one that buffs.
            Assert.All(rows, r => Assert.Equal(Velloran.Quorin.Logic.BattleLogicDefine.PassiveKind.Buff, db.PassiveMasterTable.FindByPassiveId(r.PassiveId).Kind));
            Assert.All(rows, r => Assert.NotEmpty(db.PassiveEffMasterTable.FindByBindPassiveId(r.PassiveId)));
        }
    }

    [Theory]
    [InlineData("help_detail_m", 20003)]
    [InlineData("help_detail_m", 20081)]
    [InlineData("help_detail_m", 20096)]
    [InlineData("help_detail_m", 20102)]
    [InlineData("championship_settings_m", 99999999)]
    [InlineData("championship_settings_m", 99999998)]
    [InlineData("stream_thumbnail_m", 9)]
    [InlineData("tag_deck_setting_group_m", 1)]
    public void The_rows_the_client_names_by_id_exist(string table, int id)
    {
        // The key is taken from the row by the row factory, which lets one test serve tables with
        // different record types.
        Assert.Contains(Rows(table), row => Master.RowFactory.KeyOf(row) == id);
    }

    private static IReadOnlyList<object> Rows(string dbName)
    {
        // The table's type is known only at run time, so its public All property is fetched by
        // name. An unknown table name fails here with an exception instead of giving an empty
        // list.
        var table = MemoryDatabase.GetTable(SampleContentFixture.Database, dbName)!;
        var all = table.GetType().GetProperty("All", BindingFlags.Public | BindingFlags.Instance)!.GetValue(table)!;
        return [.. ((System.Collections.IEnumerable)all).Cast<object>()];
    }
}
