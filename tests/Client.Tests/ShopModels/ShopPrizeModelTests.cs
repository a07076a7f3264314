/*
 * Checks how a prize record's category and value together pick a master row, and what models are
 * made from it. PrizeMasters.Open supplies the rows, and Prize builds a record with only the
 * fields a test needs. The same value means different things by category: 5 names an item under
 * Item and nothing under an undefined category.
 */
using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.PlayerModels;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Client.Tests.ShopModels;

/// <summary>Prizes over one named row of each kind: unit 1, weapon 2, charm 3, skill card 4, item 5, token 7 and chest 6.</summary>
public sealed class ShopPrizeModelTests : IDisposable
{
    private readonly MasterFixture _master = PrizeMasters.Open();

    public void Dispose() => _master.Dispose();

    private static ShopPrizeModel Prize(int category, int value, decimal tokens = 0m, ProtoTreasureChestData? chest = null) =>
        new(new ProtoShopPrizeData { PrizeCategoryId = category, PrizeValue = value, PrizeTokenNum = tokens, ChestData = chest });

    /// <summary>
    /// Treasure and the undefined category 9 both give an empty name rather than an exception,
    /// though the values 6 and 5 do match existing rows.
    /// </summary>
    [Theory]
    [InlineData(ShopPrizeModel.CategoryType.Quorin, 1, "Kaede")]
    [InlineData(ShopPrizeModel.CategoryType.Weapon, 2, "Long Blade")]
    [InlineData(ShopPrizeModel.CategoryType.Charm, 3, "Jade Ring")]
    [InlineData(ShopPrizeModel.CategoryType.SkillCard, 4, "Slash")]
    [InlineData(ShopPrizeModel.CategoryType.Item, 5, "Forge Ember")]
    [InlineData(ShopPrizeModel.CategoryType.Token, 7, "Drive")]
    [InlineData(ShopPrizeModel.CategoryType.Treasure, 6, "")]
    [InlineData((ShopPrizeModel.CategoryType)9, 5, "")]
    public void A_prize_is_named_by_the_master_row_of_its_category(ShopPrizeModel.CategoryType category, int value, string name) =>
        Assert.Equal(name, Prize((int)category, value).Name);

    [Fact]
    public void Weapon_and_charm_prizes_make_level_one_models_that_carry_the_count()
    {
        // The id comes from the prize value and the count from the argument, while the level is 1
        // without being asked for.
        var weapon = Prize(2, 2).GetWeaponModel(3);
        var charm = Prize(3, 3).GetCharmModel(2);
        Assert.Equal((2, 1, 3, "Long Blade"), (weapon.WeaponId, weapon.Level, weapon.Num, weapon.Name));
        Assert.Equal((3, 1, 2, "Jade Ring"), (charm.CharmId, charm.Level, charm.Num, charm.Name));
    }

    [Fact]
    public void A_chest_prize_shows_the_chest_of_its_content_description()
    {
        var contents = new ProtoTreasureChestData { TreasureChestId = 6, ArenaClass = 2 };
        var chest = Prize(6, 6, chest: contents).ChestData!;
        Assert.Equal((6, 2), (chest.TreasureChestId, chest.ArenaClass));
        // The chest model holds the very record it was given, so a change to that record is
        // visible through the model.
        Assert.Same(contents, chest.TreasureChestData);
        Assert.Null(Prize(6, 6).ChestData);
    }

    [Fact]
    public void The_base_token_amount_is_the_record_s_and_an_empty_model_reads_nothing()
    {
        Assert.Equal(10.25m, Prize(7, 1, 10.25m).BasePrizeTokenNum);
        var empty = new ShopPrizeModel(null);
        Assert.Equal((0, 0, 0m, ""), (empty.PrizeCategoryId, empty.PrizeNum, empty.BasePrizeTokenNum, empty.Name));
        // Updating an empty model with null must not throw or create a record.
        empty.UpdateData(null);
        Assert.Null(empty.ProtoShopPrizeData);
    }
}
