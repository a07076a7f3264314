/*
 * Opens the pack contents dialog on hand-made prizes and checks how it sorts them into panels and
 * icons. Open shows the dialog, steps until its opening clip has run and fetches the controller
 * from the modal layer; the tests then read its panels in order from the top.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Shop;

/// <summary>The pack contents dialog: the prizes grouped by kind into stacked panels, units first, anything else last.</summary>
public sealed class PackContentsTests : WalletScreenTest
{
    private static ShopPrizeModel Prize(int category, int value, int num = 1) =>
        new(new ProtoShopPrizeData { PrizeCategoryId = category, PrizeValue = value, PrizeNum = num });

    private ShopItemListModalController Open(params ShopPrizeModel[] prizes)
    {
        ShopItemListModalController.Open(prizes);
        Host.StepSeconds(ClipSeconds);
        return VlSceneManager.GetController<ShopItemListModalController>(VlSceneLayer.Modal, false)!;
    }

    /// <summary>
    /// The unit is given last but its panel comes first, at 0 and 193 high. The weapons start where
    /// it ends, at -193, and the root's height is the sum, 193 + 481 = 674.
    /// </summary>
    [Fact]
    public void NineWeaponsAndAUnitGiveTheUnitsPanelFirstAndTheWeaponsBelowIt()
    {
        var modal = Open([.. Enumerable.Range(1, 9).Select(i => Prize(2, 100 + i)), Prize(1, 7)]);

        Assert.Equal([(0f, 193f), (-193f, 481f)], modal.Panels.Select(p => (p.PrefabObj!.RectTransform!.AnchoredPosition.Y, p.GetHeight())));
        Assert.Equal(674f, modal.PrefabScript!.ItemListPanelRoot!.SizeDelta.Y);
    }

    [Fact]
    public void TokensAndChestsGoToTheItemPanelAndNoPrizesGiveNoPanel()
    {
        var items = Open(Prize(7, 2, 50), Prize(6, 1), Prize(5, Gold, 10));
        Assert.Equal(3, Assert.Single(items.Panels).ChildList.Count);
        items.Close();
        Host.StepSeconds(ClipSeconds);

        Assert.Empty(Open().Panels);
    }

    /// <summary>
    /// Units come first whatever the order given, so icons[0] is the unit and icons[1] the skill
    /// card.
    /// </summary>
    [Fact]
    public void ASkillCardsIconHasNoLevelShadowAndAUnitsNoCount()
    {
        var modal = Open(Prize(4, 1), Prize(1, 7));

        var icons = modal.Panels.Select(p => Assert.IsType<ItemIconComponentController>(Assert.Single(p.ChildList))).ToList();

        Assert.True(icons[0].PrefabScript!.SkillCardIcon!.LevelShadowImage!.Enabled);
        Assert.False(icons[1].PrefabScript!.SkillCardIcon!.LevelShadowImage!.Enabled);
        Assert.False(icons[0].PrefabScript!.NumView!.ActiveSelf);
    }
}
