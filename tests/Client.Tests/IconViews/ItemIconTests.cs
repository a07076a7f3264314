/*
 * Checks which picture an ItemIcon requests for each kind of model and which widget is visible
 * when loads and profile calls follow one another. The scope's fake source records requests in
 * order and delivers a picture only when a test calls Complete with the request's index. Settle
 * then steps the host so the picture reaches the image, which lets tests place a delivery before
 * or after another call.
 */
using Quorin.Engine;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.IconViews.IconViewScope;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.IconViews;

public sealed class ItemIconTests : IDisposable
{
    /// <summary>
    /// Picture ids differ from the row ids, so a path built from the wrong column shows up. The
    /// skill card's picture comes through the variation bound to card 6, and weapon 5 has a name
    /// that is not a number.
    /// </summary>
    private readonly IconViewScope _scope = new(
        Rows<ItemMaster>(new { ItemId = 1, ImageId = 11 }),
        Rows<FungibleTokenMaster>(new { FungibleTokenId = 2, ImageId = 22 }),
        Rows<CharmMaster>(new { CharmId = 3, IconId = 33 }),
        Rows<WeaponMaster>(new { WeaponId = 4, IconName = "44" }, new { WeaponId = 5, IconName = "sword" }),
        Rows<SkillCardMaster>(new { SkillCardId = 6, Rarity = 1, CardKind = eCardKind.Attack }),
        Rows<SkillCardVariationMaster>(new { SkillCardVariationId = 60, BindSkillCardId = 6, CardIconId = 66 }),
        Rows<TreasureChestMaster>(new { TreasureChestId = 7, ImageId = 77 }));

    public void Dispose() => _scope.Dispose();

    private static (ItemIcon Icon, Image Image) MakeIcon()
    {
        var obj = new SceneObject("ItemIcon", rect: true);
        var icon = obj.AddComponent<ItemIcon>();
        icon.Icon = Image("Icon", obj.Transform);
        icon.ProfileBadge = Child<ProfileBadgeComponent>("Badge", obj);
        icon.ProfileBg = Child<ProfileBGComponent>("Bg", obj);
        icon.UserIcon = Child<ProfileIconComponent>("UserIcon", obj);
        return (icon, icon.Icon);
    }

    /// <summary>
    /// Makes an inactive child with the given component, so a profile widget found active later was
    /// switched on by the icon.
    /// </summary>
    private static T Child<T>(string name, SceneObject parent) where T : Component, new()
    {
        var obj = new SceneObject(name, rect: true);
        obj.Transform.SetParent(parent.Transform);
        obj.SetActive(false);
        return obj.AddComponent<T>();
    }

    [Fact]
    public void Each_model_loads_the_picture_its_master_names_and_only_the_last_shows()
    {
        var (icon, image) = MakeIcon();
        icon.Load(new ItemModel(1, 3));
        icon.Load(new FungibleTokenModel(2, 1m, FungibleTokenModel.TokenType.EarnBonus));
        icon.Load(new CharmModel(3));
        icon.Load(new WeaponModel(4));
        icon.Load(new WeaponModel(5));
        icon.Load(new SkillCardModel(6, 1));
        icon.Load(new TreasureChestModel(7));
        icon.Load(new MarketMoneyModel());
        // Ids are padded to eight digits: item 1 has image 11 and gives 00000011. The weapon named
        // "sword" falls back to zeros, the chest uses its own id 7 and not its ImageId 77, and
        // market money has a fixed picture.
        Assert.Equal(
            [
                "ItemIcons/itemicon_00000011", "TokenIcons/tokenicon_00000022", "CharmIcons/charmicon_00000033",
                "WeaponIcons/weaponicon_00000044", "WeaponIcons/weaponicon_00000000", "CardIcons/cardicon_00000066",
                "TreasureChestIcons/treasureicon_00000007", "MarketMoneyIcons/marketmoneyicon_00000000",
            ],
            _scope.Icons.Requested);
        // Nothing has been delivered yet, so the image must be hidden rather than show an empty or
        // earlier picture.
        Assert.False(image.Enabled);

        var last = _scope.Icons.Requested.Count - 1;
        // The first request fails and the others succeed in order. Deliveries for replaced models
        // must not touch the image; only the eighth, for market money, may.
        for (var i = 0; i <= last; i++) _scope.Icons.Complete(i, success: i != 0);
        _scope.Settle();
        Assert.True(image.Enabled);
        Assert.Equal("MarketMoneyIcons/marketmoneyicon_00000000", image.Sprite!.Name);
    }

    [Fact]
    public void A_failed_model_load_leaves_the_picture_hidden()
    {
        var (icon, image) = MakeIcon();
        icon.Load(new ItemModel(1, 3));
        // A failed delivery must not enable the image, which was hidden when the load began.
        _scope.Icons.Complete(0, success: false);
        _scope.Settle();
        Assert.False(image.Enabled);
    }

    [Fact]
    public void A_badge_after_an_item_hides_the_item_picture_and_shows_the_badge()
    {
        var (icon, image) = MakeIcon();
        icon.Load(new ItemModel(1, 3));
        _scope.Icons.Complete(0);
        _scope.Settle();
        // Makes sure the item picture was really visible, so that the check after the badge call
        // means something.
        Assert.True(image.Enabled);

        icon.LoadProfileBadge(12);
        // No Settle comes in between: the badge call hides the item picture at once.
        Assert.False(image.Enabled);
        Assert.True(icon.ProfileBadge!.SceneObject.ActiveSelf);
        Assert.False(icon.ProfileBg!.SceneObject.ActiveSelf);
        Assert.False(icon.UserIcon!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_item_after_a_badge_shows_over_the_badge_which_stays_active()
    {
        var (icon, image) = MakeIcon();
        icon.LoadProfileBadge(12);
        icon.Load(new ItemModel(1, 3));
        _scope.Icons.Complete(0);
        _scope.Settle();
        Assert.True(image.Enabled);
        // The two directions differ: a badge hides the item picture, but loading an item does not
        // switch the badge off.
        Assert.True(icon.ProfileBadge!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_item_picture_still_on_its_way_does_not_cover_a_profile_widget_shown_meanwhile()
    {
        var (icon, image) = MakeIcon();
        icon.Load(new ItemModel(1, 3));
        // The background is requested while the item's picture is still pending, so the delivery
        // that follows is out of date and must be ignored.
        icon.LoadProfileBg(3);
        _scope.Icons.Complete(0);
        _scope.Settle();
        Assert.False(image.Enabled);
        Assert.True(icon.ProfileBg!.SceneObject.ActiveSelf);
    }
}
