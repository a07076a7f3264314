/*
 * Tests how a prize, item or token parameter becomes a drawn icon and what a tap or long press on
 * it opens. Icon stores the parameter under the shared init key and shows the controller, while a
 * few tests call Resolve to inspect the prize before anything is drawn. Other tests cover units
 * drawn inside their slot, template choice, and list cells that are reused for different rows.
 * Modals opened by one test are cleared in Dispose so that the checks for an absent modal hold in
 * the next.
 */
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.ItemIconComponentController;
using Category = Velloran.Quorin.PrizeRewardModel.PrizeCategoryType;

namespace Quorin.Client.Tests.Widgets;

public sealed class PrizeIconTests : IDisposable
{
    private const int MysticSword = 61;
    private const int SpecialSword = 62;
    private const int RareCard = 71;
    private const int PrizeUnit = 81;

    /// <summary>
    /// The ids in these rows tie the tests together: the two swords have rarities 6 and 100 for the
    /// sprite index, items 17 and 18 are the two silver key counts, and item 5 is a plain item. The
    /// texts supply the count format "x{0}" that the label assertions expect.
    /// </summary>
    private readonly WidgetScope _scope = new(new Dictionary<string, string>
    {
        ["COMMON_ITEM_NUM_FORMAT"] = "x{0}",
        ["UNIT_NAME_81"] = "Kaede",
        ["COMMON_INFO_MODAL_SILVER_KEY_INFO_MESSAGE"] = "free {0}, paid {1}",
    }, [Row<UnitMaster>(PrizeUnit, ("PrefabId", 11), ("NameKey", "UNIT_NAME_81"))],
        ("weapon_m", Body(Row<WeaponMaster>(MysticSword, ("Rarity", 6), ("IconName", "1")), Row<WeaponMaster>(SpecialSword, ("Rarity", 100), ("IconName", "2")))),
        ("skill_card_m", Body(Row<SkillCardMaster>(RareCard, ("Rarity", 3)))),
        ("item_m", Body(Row<ItemMaster>(17, ("ImageId", 17)), Row<ItemMaster>(18, ("ImageId", 18)), Row<ItemMaster>(5, ("ImageId", 5)))),
        ("fungible_token_m", Body(Row<FungibleTokenMaster>(1, ("ImageId", 1)))));

    public void Dispose()
    {
        VlDataManager.RemoveData(Key.Init);
        SceneUtil.ForceClearScene();
        _scope.Dispose();
    }

    /// <summary>
    /// The type is set before the icon is shown because it selects the template to load.
    /// </summary>
    private ItemIconComponentController Icon(Parameter param, ComponentType type = ComponentType.Default)
    {
        VlDataManager.SetData(Key.Init, param);
        var icon = new ItemIconComponentController();
        icon.SetComponentType(type);
        return _scope.Show(icon);
    }

    private static ProtoPrizeRewardData Prize(Category category, int value, int num, int exValue = 0) =>
        new() { PrizeCategory = (int)category, PrizeValue = value, PrizeNum = num, ExValue = exValue };

    /// <summary>
    /// Passing false makes this a plain lookup in the modal layer, so null means that no such modal
    /// is open.
    /// </summary>
    private static T? OpenModal<T>() where T : class, IVlPrefabController => VlSceneManager.GetController<T>(VlSceneLayer.Modal, false);

    /// <summary>
    /// A non-zero extra value replaces the count in the label, even when the count is 3. The level
    /// is padded to two digits, so 7 becomes "Lv.07".
    /// </summary>
    [Theory]
    // Extra value, count, label.
    [InlineData(0, 3, "x3")]
    [InlineData(12, 3, "<Color=#FFD700>Lv.12</Color>")]
    [InlineData(7, 1, "<Color=#FFD700>Lv.07</Color>")]
    public void ASkillCardPrizeShowsItsCountOrItsExtraValueAsAGoldLevel(int exValue, int count, string label)
    {
        var view = Icon(new Parameter { PrizeRewardData = Prize(Category.SkillCard, RareCard, count, exValue) }).PrefabScript!;

        Assert.Equal(label, view.NumberText!.text);
        Assert.True(view.SkillCardIcon!.SceneObject.ActiveSelf);
        Assert.False(view.ItemIcon!.SceneObject.ActiveSelf);
        Assert.False(view.BaseImage!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The card's level is 5 whatever the prize says: the count of 2 and the extra value of 4 are
    /// carried in their own fields and do not alter it.
    /// </summary>
    [Fact]
    public void ACardPrizeIsAtItsDefaultLevel()
    {
        var prize = Resolve(new Parameter { PrizeRewardData = Prize(Category.SkillCard, RareCard, 2, 4) });

        Assert.Equal((5, 2, 4), (prize.SkillCard!.Level, prize.SkillCard.PrizeNum, prize.SkillCard.ExValue));
    }

    /// <summary>
    /// The fraction is dropped, not rounded: 1234.9 becomes 1234, which is grouped as "1,234" and
    /// placed in the count format.
    /// </summary>
    [Fact]
    public void ATokenAmountIsRoundedDownAndGrouped()
    {
        var view = Icon(new Parameter { TokenModel = new FungibleTokenModel(1, 1234.9m, FungibleTokenModel.TokenType.EarnBonus) }).PrefabScript!;

        Assert.Equal("x1,234", view.NumberText!.text);
    }

    /// <summary>
    /// Rarity 6 maps to index 5, one less than its number. Rarity 100 cannot be mapped that way and
    /// takes index 6, the last of the seven sprites.
    /// </summary>
    [Theory]
    [InlineData(MysticSword, 5)]
    [InlineData(SpecialSword, 6)]
    public void AWeaponTakesTheBaseAndFrameOfItsRaritysIndex(int weaponId, int index)
    {
        // The frame array is the base array reversed, so index 5 must give base sprite 5 and frame
        // sprite 1. Mixing up the two arrays would then fail the test.
        var sprites = Enumerable.Range(0, 7).Select(i => new Sprite(new Texture2D(1, 1), name: "rarity" + i)).ToArray();
        VlDataManager.SetData(Key.Init, new Parameter { PrizeRewardData = Prize(Category.Weapon, weaponId, 2) });
        var icon = new ItemIconComponentController();
        _scope.OnEngine(() =>
        {
            icon.Load(_scope.Screen);
            // The setting can only be assigned after Load, which provides PrefabScript, and it
            // must be there before SetActive so the icon becomes active with these sprites.
            icon.PrefabScript!.IconSetting = new EquipIconSetting { BaseSprites = sprites, FrameSprites = [.. sprites.Reverse()] };
            icon.SetActive(true);
        });

        var view = icon.PrefabScript!;
        Assert.Same(sprites[index], view.BaseImage!.Sprite);
        Assert.Same(sprites[6 - index], view.FrameImage!.Sprite);
        Assert.Equal("x2", view.NumberText!.text);
    }

    /// <summary>
    /// The same PrizeValue fills both the item and the weapon, although no item row has id 61. The
    /// weapon takes precedence when drawing and tapping: its detail opens as detail-only, and no
    /// item detail appears.
    /// </summary>
    [Fact]
    public void AShopPrizeOfCategory2ResolvesAnItemAndAWeaponAndDrawsAndOpensAsTheWeapon()
    {
        var shop = new ShopPrizeModel(new ProtoShopPrizeData { PrizeCategoryId = (int)Category.Weapon, PrizeValue = MysticSword, PrizeNum = 1 });
        var param = new Parameter { ShopPrizeModel = shop, IsOpenDetailToClick = true };

        var prize = Resolve(param);
        Assert.Equal((MysticSword, MysticSword), (prize.Item!.ItemId, prize.Weapon!.WeaponId));
        var view = Icon(param).PrefabScript!;
        _scope.Tap(view.ItemButton!);

        Assert.Equal(MysticSword, OpenModal<WeaponDetailModalController>()!.Param!.WeaponModel!.WeaponId);
        Assert.True(OpenModal<WeaponDetailModalController>()!.Param!.IsDetailOnly);
        Assert.Null(OpenModal<ItemDetailModalController>());
    }

    /// <summary>
    /// A prize that carries only the unit's id has no record to show, so the tap opens nothing even
    /// though IsOpenDetailToClick is set. The label shows the unit's name in place of a count.
    /// </summary>
    [Fact]
    public void AUnitPrizeOfABareIdShowsTheUnitAndItsNameButOpensNothing()
    {
        var icon = Icon(new Parameter { PrizeRewardData = Prize(Category.Quorin, PrizeUnit, 1), IsOpenDetailToClick = true });
        var view = icon.PrefabScript!;

        _scope.Tap(view.ItemButton!);

        Assert.Equal("Kaede", view.NumberText!.text);
        Assert.True(view.QuorinRoot!.SceneObject.ActiveSelf);
        Assert.Equal(UnitButtonComponentController.QuorinIconFormat.Shop, icon.UnitButton!.IconFormat);
        Assert.NotNull(icon.UnitButton.OutGameUnit);
        StandsInside(icon.UnitButton.PrefabObj!.RectTransform!, view.QuorinRoot);
        Assert.Null(OpenModal<CharaDetailModalController>());
    }

    /// <summary>
    /// The battle pass has its own controller and init key, so this test does not go through Icon.
    /// The unit button is looked up among the children of the item root, which also serves as the
    /// slot it has to fit.
    /// </summary>
    [Fact]
    public void AUnitPrizeOfThePassStandsWholeInsideItsPlace()
    {
        VlDataManager.SetData(BattlePassPrizeController.Key.Init, new BattlePassPrizeController.Parameter
        {
            PrizeModel = BattlePassPrizeController.ModelOf(new ProtoPrizeCategoryData { Category = (int)Category.Quorin, Value = PrizeUnit, Num = 1 }),
        });
        var view = _scope.Show(new BattlePassPrizeController()).PrefabScript!;

        StandsInside(view.ItemRoot!.SceneObject.GetComponentInChildren<UnitButtonComponent>()!.SceneObject.RectTransform!, (RectTransform)view.ItemRoot);
    }

    /// <summary>The unit's button, as drawn, lies whole inside its slot.</summary>
    private static void StandsInside(RectTransform button, RectTransform slot)
    {
        // Both rectangles are taken in screen space, so scale and anchors are already applied.
        // Each edge may overrun by half a unit, which absorbs rounding without hiding a real
        // overflow.
        var (inner, outer) = (UIGeometry.ScreenRect(button), UIGeometry.ScreenRect(slot));
        Assert.True(inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f, $"The unit's button {inner} runs out of its slot {outer}.");
    }

    /// <summary>
    /// The attached record makes the difference from a bare id: the detail opens with the record's
    /// level 9, and the growth buttons are off because the unit is a prize on offer.
    /// </summary>
    [Fact]
    public void AUnitPrizeOfAShopEntryWithItsRecordOpensTheUnitDetailWithoutGrowthButtons()
    {
        var record = new ProtoUserNftUnitData { NftUnitId = 5, UnitId = PrizeUnit, Level = 9, Hp = 0 };
        var shop = new ShopPrizeModel(new ProtoShopPrizeData { PrizeCategoryId = (int)Category.Quorin, PrizeValue = PrizeUnit, PrizeNum = 1, NftUnitData = record });
        var view = Icon(new Parameter { ShopPrizeModel = shop, IsOpenDetailToClick = true }).PrefabScript!;

        _scope.Tap(view.ItemButton!);

        var detail = OpenModal<CharaDetailModalController>()!.Param!;
        Assert.Equal((9, false), (detail.UnitModel!.Level, detail.IsUpButtonEnable));
    }

    /// <summary>
    /// Setting IsButtonOff to false keeps the button enabled even though a tap has nothing to open.
    /// The last assertion shows the contrast: with the flag left unset and no open flag, the button
    /// is disabled.
    /// </summary>
    [Fact]
    public void ABoundButtonWithNeitherOpenFlagStaysEnabledAndATapOpensNothing()
    {
        var view = Icon(new Parameter { ItemModel = new ItemModel(5, 3), IsButtonOff = false }).PrefabScript!;

        _scope.Tap(view.ItemButton!);

        Assert.True(view.ItemButton!.Enabled);
        Assert.Null(OpenModal<ItemDetailModalController>());
        Assert.False(Icon(new Parameter { ItemModel = new ItemModel(5, 3) }).PrefabScript!.ItemButton!.Enabled);
    }

    [Fact]
    public void InWalletModeASilverKeyOpensItsMessageWithTheFreeAndPaidCounts()
    {
        // The counts in the message are the held amounts: item 17 fills the free place and item 18
        // the paid one. Item 18 is never passed to the icon, so its 12 can only come from this
        // list.
        UserDataManager.Ins.ItemList.UpdateData([new ProtoUserItemData { ItemId = 17, Num = 3 }, new ProtoUserItemData { ItemId = 18, Num = 12 }]);
        var view = Icon(new Parameter { ItemModel = new ItemModel(17, 3), IsWalletInfoMode = true, IsOpenDetailToLongPush = true }).PrefabScript!;

        // The press is held for a full second before release so that it counts as a long push, the
        // only gesture enabled here. The frames after the release let the modal open.
        _scope.Host.Input.PointerDown(Quorin.Client.Tests.UISystem.UITestScreen.Centre(view.ItemButton!.SceneObject));
        _scope.Host.StepSeconds(1.0);
        _scope.Host.Input.PointerUp();
        _scope.Host.StepFrames(3);

        var info = OpenModal<CommonInfoModalController>()!.PrefabScript!;
        Assert.Equal("free 3, paid 12", info.Message!.text);
        // Dispose does not touch the item list, so the test that fills it also empties it.
        UserDataManager.Ins.ItemList.UpdateData([]);
    }

    /// <summary>
    /// Only the template differs between the types; the count is formatted as usual. The undefined
    /// type 42 falls back to the default template's address instead of failing.
    /// </summary>
    [Fact]
    public void TheExchangeTypeBuildsTheExchangeTemplateAndDrawsLikeTheDefault()
    {
        var icon = Icon(new Parameter { ItemModel = new ItemModel(5, 2400) }, ComponentType.Exchange);

        Assert.Equal("UI/Common/ExchangeItemIconComponent", icon.Name);
        Assert.Equal("x2,400", icon.PrefabScript!.NumberText!.text);
        Assert.Equal("UI/Common/ItemIconComponent", TemplateAddress((ComponentType)42));
    }

    /// <summary>
    /// An update is ignored when no list key is set or when the index lies beyond the list. Row 3
    /// of a one-row list therefore leaves the text at "x1" and Index at -1, and only the valid row
    /// 0 changes both.
    /// </summary>
    [Fact]
    public void AListCellWithoutAListKeyOrPastItsListStaysAsItWas()
    {
        var icon = Icon(new Parameter { ItemModel = new ItemModel(5, 1) });

        icon.UpdateDataByIndex(0);
        Assert.Equal(-1, icon.Index);
        VlDataManager.SetData(TestList.Prizes, new List<Parameter> { new() { ItemModel = new ItemModel(5, 7) } });
        icon.SetListEnum(TestList.Prizes);
        icon.UpdateDataByIndex(3);
        Assert.Equal(("x1", -1), (icon.PrefabScript!.NumberText!.text, icon.Index));
        icon.UpdateDataByIndex(0);
        Assert.Equal(("x7", 0), (icon.PrefabScript.NumberText.text, icon.Index));
        VlDataManager.RemoveData(TestList.Prizes);
    }

    [Fact]
    public void ARecycledCellGivesBackThePictureOfTheRowItShowedBefore()
    {
        var assets = _scope.Figures.Assets;
        // Sprites are registered under the same addresses the icon builds for item 17 and the
        // card, so both rows load a real picture that can later be released.
        assets.Assets[ResourceLoadUtil.Address.Item(17)] = new Sprite(new Texture2D(1, 1), name: "item17");
        assets.Assets[ResourceLoadUtil.Address.SkillCard(MasterDataUtil.GetOutGameCardIconId(MasterDataManager.GetSkillCardMaster(RareCard), BattleLogicDefine.SkillCardVariation.None))] = new Sprite(new Texture2D(1, 1), name: "card");
        VlDataManager.SetData(TestList.Prizes, new List<Parameter>
        {
            new() { ItemModel = new ItemModel(17, 1) },
            new() { PrizeRewardData = Prize(Category.SkillCard, RareCard, 1) },
        });
        // The empty parameter means the cell starts without a picture, so moving to the first row
        // has nothing to release and the count stays 0.
        var icon = Icon(new Parameter());
        icon.SetListEnum(TestList.Prizes);

        // Each row change gives back exactly the one picture the cell showed.
        foreach (var (row, released) in new[] { (0, 0), (1, 1), (0, 2) })
        {
            _scope.OnEngine(() => icon.UpdateDataByIndex(row));
            // Settling lets the picture finish loading before the next change. The count is
            // cumulative, hence 0, 1 and 2 over the three moves.
            _scope.Settle();
            Assert.Equal(released, assets.Released);
        }
        Assert.Equal("item17", icon.PrefabScript!.ItemIcon!.Icon!.Sprite!.Name);
        VlDataManager.RemoveData(TestList.Prizes);
    }

    /// <summary>
    /// Serves as the key under which a test stores its list and which SetListEnum gives to the
    /// cell; each test that uses it removes the data at its end.
    /// </summary>
    private enum TestList
    {
        Prizes = 3,
    }
}
