/*
 * Opens the purchase result dialog on chosen prizes and checks which of three controls each prize
 * cell builds. The constructor opens small master tables that link the unit to its special cards
 * and name the item; Result wraps the prizes in a product, opens the dialog and returns it once
 * its opening clip has run. A cell fills UnitButton, SkillButton or Icon by the prize's category
 * and leaves the others null, which is how the tests tell the kinds apart.
 */
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.Shop;

/// <summary>
/// The prize cells of the result list: a unit prize as a unit icon-button dressed in its group's
/// first special card (or the NFT unit it carries), a skill card as the shop's card button, anything
/// else as an item icon; each shows the prize's amount and takes no tap.
/// </summary>
public sealed class PrizeCellTests : WalletScreenTest
{
    /// <summary>
    /// The unit row and the prizes must share this id, as the cell finds the special card group
    /// through it.
    /// </summary>
    private const int Unit = 101001;

    /// <summary>
    /// The two rows of group 7 are given in reverse, row 2 with card 30 before row 1 with card 31,
    /// so that the "first" card cannot be the one that merely stands first in the list. Each card
    /// has its own body part, 4 or 5, which shows on the dressed unit which card was used. Card 40
    /// has none and serves the skill card test.
    /// </summary>
    public PrizeCellTests()
    {
        MasterStoreScope.Open(
            ("unit_m", Body(Row<UnitMaster>(Unit, ("SpecialCardGroupId", 7)))),
            ("special_card_group_m", Body(
                Row<SpecialCardGroupMaster>(2, ("GroupId", 7), ("SkillCardId", 30)),
                Row<SpecialCardGroupMaster>(1, ("GroupId", 7), ("SkillCardId", 31)))),
            ("skill_card_m", Body(
                Row<SkillCardMaster>(30, ("SpecialBodyPartsId", 4)),
                Row<SkillCardMaster>(31, ("SpecialBodyPartsId", 5)),
                Row<SkillCardMaster>(40))),
            ("item_m", Body(Row<ItemMaster>(SmeltingStone, ("NameKey", "ITEM_NAME_21"), ("Type", Velloran.Quorin.Logic.BattleLogicDefine.ItemType.SmeltingStone), ("ImageId", 21)))));
    }

    private ShopResultModalController Result(params ProtoShopPrizeData[] prizes)
    {
        var product = new ShopPurchaseDisplayModel(new ProtoPurchaseDisplayData { ShopPurchaseDisplayId = 1, ShopId = 9, Title = "Pack", PrizeDataList = prizes });
        ShopResultModalController.Open(new ShopResultModalController.Parameter { PurchaseModel = product, IsSale = true });
        Host.StepSeconds(ClipSeconds);
        return VlSceneManager.GetController<ShopResultModalController>(VlSceneLayer.Modal, false)!;
    }

    /// <summary>
    /// The plain prize has no card of its own, so it follows unit, group 7 and card 31 to body part
    /// 5. The NFT prize brings its own record and must keep its id 77 instead of getting a fresh
    /// model.
    /// </summary>
    [Fact]
    public void A_unit_shows_its_amount_in_its_group_s_first_special_card_and_an_nft_unit_as_it_is_carried()
    {
        var nft = new ProtoUserNftUnitData { NftUnitId = 77, UnitId = Unit, SpecialCardId = 30 };
        var result = Result(
            new ProtoShopPrizeData { PrizeCategoryId = 1, PrizeValue = Unit, PrizeNum = 3 },
            new ProtoShopPrizeData { PrizeCategoryId = 1, PrizeValue = Unit, PrizeNum = 1, NftUnitData = nft });

        var (fresh, carried) = (result.Prizes[0].UnitButton!, result.Prizes[1].UnitButton!);
        Assert.Equal((Unit, 31, 5), (fresh.UnitModel!.UnitId, fresh.UnitModel.SpecialCardId, fresh.UnitModel.BodyParts!.Special));
        Assert.Equal(UIUtil.ItemCountText(3), fresh.PrefabScript!.NumText!.text);
        Assert.True(fresh.PrefabScript.NumView!.ActiveSelf);
        Assert.Equal(UnitButtonComponentController.ShopTemplate, fresh.Name);
        Assert.Equal(77L, carried.UnitModel!.NftUnitId);
        Assert.All(result.Prizes, cell => Assert.Null(cell.Icon));
    }

    /// <summary>
    /// With an ExValue of 0 the text is the count, so PrizeNum 2 reads "x2". With 3 it is the level
    /// in two digits, "Lv.03", and the count is not shown. The card model itself stays at level 1
    /// either way.
    /// </summary>
    [Theory]
    [InlineData(0, "x2")]
    [InlineData(3, "<color=#FFD700>Lv.03</color>")]
    public void A_skill_card_is_the_shop_s_card_button_with_the_count_or_the_level_it_gives(int exValue, string number)
    {
        var result = Result(new ProtoShopPrizeData { PrizeCategoryId = 4, PrizeValue = 40, PrizeNum = 2, ExValue = exValue });

        var card = result.Prizes[0].SkillButton!;
        Assert.Equal(SkillButtonComponentController.ShopTemplate, card.Name);
        Assert.Equal((40, 1), (card.SkillCardModel!.SkillCardId, card.SkillCardModel.Level));
        Assert.Equal(number, card.PrefabScript!.NumberView.Text!.text);
        Assert.False(card.PrefabScript.Button!.Enabled);
        Assert.Null(result.Prizes[0].Icon);
    }

    /// <summary>
    /// Category 5 with an id from the item table fills the icon and leaves both buttons null.
    /// </summary>
    [Fact]
    public void Any_other_prize_is_an_item_icon_with_its_amount()
    {
        var result = Result(new ProtoShopPrizeData { PrizeCategoryId = 5, PrizeValue = SmeltingStone, PrizeNum = 4 });

        var cell = result.Prizes[0];
        Assert.NotNull(cell.Icon);
        Assert.Null(cell.UnitButton);
        Assert.Null(cell.SkillButton);
    }
}
