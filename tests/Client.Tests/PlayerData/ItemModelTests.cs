/*
 * Checks how item, token and market money models combine a player's record with master data.
 * PlayerDataScope supplies the master rows, the store of held items, the message texts and the log
 * of errors, while FakeIconSource records icon requests and lets a test finish each one by its
 * index. Most tests build a model and read its properties; the icon test also has to complete the
 * requests and step the host before the callbacks can be judged.
 */
using Quorin.Client.Tests.UISystem.Icons;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;

namespace Quorin.Client.Tests.PlayerData;

public sealed class ItemModelTests : IDisposable
{
    private readonly PlayerDataScope _scope = new();
    private readonly FakeIconSource _icons = new();

    /// <summary>
    /// Disposed in the reverse of the order in which the fields are made.
    /// </summary>
    public void Dispose()
    {
        _icons.Dispose();
        _scope.Dispose();
    }

    [Fact]
    public void An_item_reads_its_name_type_image_and_limit_from_its_master_row()
    {
        var item = new ItemModel(new ProtoUserItemData { ItemId = PlayerDataScope.LimitedMaterial, Num = 3, LimitNum = 99 });

        Assert.Equal(PlayerDataScope.LimitedMaterial, item.Master!.ItemId);
        Assert.Equal(("Forge Ember", "Feeds the forge."), (item.Name, item.Description));
        Assert.Equal((BattleLogicDefine.ItemType.QuorinGrowth, 4000), (item.Type, item.ImageId));
        // The record says 99, but the master row's 10 wins.
        Assert.Equal(10, item.LimitNum);
        Assert.Equal(3, item.Num);
    }

    /// <summary>
    /// A missing row is not an exception: the limit reads as 0, and the error log gets a line
    /// naming both the table and the id.
    /// </summary>
    [Fact]
    public void An_item_without_a_master_row_has_no_limit_and_the_miss_is_reported()
    {
        var item = new ItemModel(77, 1);

        Assert.Null(item.Master);
        Assert.Equal(0, item.LimitNum);
        Assert.Contains(_scope.Errors, line => line.Contains("item_m", StringComparison.Ordinal) && line.Contains("77", StringComparison.Ordinal));
    }

    /// <summary>
    /// The limit is 10, so 9 is below it, 10 reaches it and 11 stays limited. The material without
    /// a limit is not limited even at 500,000.
    /// </summary>
    [Theory]
    [InlineData(PlayerDataScope.LimitedMaterial, 0, false, true)]
    [InlineData(PlayerDataScope.LimitedMaterial, 9, false, false)]
    [InlineData(PlayerDataScope.LimitedMaterial, 10, true, false)]
    [InlineData(PlayerDataScope.LimitedMaterial, 11, true, false)]
    [InlineData(PlayerDataScope.UnlimitedMaterial, 500000, false, false)]
    public void The_limit_is_reached_from_the_master_s_most_held_and_an_item_is_new_while_none_is_held(int itemId, int held, bool limit, bool isNew)
    {
        if (held > 0) _scope.Hold((itemId, held));

        // The shown item has a count of 1 in every row, so both flags must come from the amount in
        // the store and not from the model's own number.
        var shown = new ItemModel(itemId, 1);

        Assert.Equal((limit, isNew), (shown.IsLimit, shown.IsNew));
    }

    /// <summary>
    /// Adding 6 to the held item's 4 gives 10 in the record too, because the model writes through
    /// to the record it was given. The copy keeps 4, and its limit is the master's 10 instead of
    /// the record's 99.
    /// </summary>
    [Fact]
    public void A_copy_takes_the_limit_from_the_master_row_and_is_independent_of_the_record()
    {
        var record = new ProtoUserItemData { ItemId = PlayerDataScope.LimitedMaterial, Num = 4, LimitNum = 99, GetTime = new DateTime(2026, 1, 2) };
        var held = new ItemModel(record);

        var copy = ItemModel.ToCopy(held);
        held.AddNum(6);

        Assert.Equal((10, 4, new DateTime(2026, 1, 2)), (copy.LimitNum, copy.Num, copy.GetTime));
        Assert.Equal(10, record.Num);
    }

    [Fact]
    public void An_update_without_a_record_keeps_the_held_one()
    {
        var item = new ItemModel(PlayerDataScope.UnlimitedMaterial, 5);

        item.UpdateData(null);

        Assert.Equal((PlayerDataScope.UnlimitedMaterial, 5), (item.ItemId, item.Num));
    }

    /// <summary>
    /// Four loads make only three requests, since the one without a loader asks for nothing. The
    /// numbers are padded to eight digits, and token 2 asks for picture 22, so the token id is not
    /// the picture number.
    /// </summary>
    [Fact]
    public void Icons_load_by_the_master_image_and_call_back_only_when_a_picture_arrives()
    {
        using var loader = new AssetLoader();
        var received = new List<Sprite>();

        new ItemModel(PlayerDataScope.LimitedMaterial, 1).LoadItemIcon(loader, received.Add);
        new FungibleTokenModel(2, 1m, FungibleTokenModel.TokenType.Earn).LoadItemIcon(loader, received.Add);
        new MarketMoneyModel(5m).LoadItemIcon(loader, received.Add);
        new ItemModel(PlayerDataScope.LimitedMaterial, 1).LoadItemIcon(null, received.Add);

        Assert.Equal(["ItemIcons/itemicon_00004000", "TokenIcons/tokenicon_00000022", "MarketMoneyIcons/marketmoneyicon_00000000"], _icons.Requested);
        _icons.Complete(0);
        // The token's request fails, so its callback is not run and only two sprites arrive.
        _icons.Complete(1, success: false);
        _icons.Complete(2);
        _scope.Host.StepFrames(2);

        Assert.Equal(["ItemIcons/itemicon_00004000", "MarketMoneyIcons/marketmoneyicon_00000000"], received.Select(sprite => sprite.Name));
    }

    /// <summary>
    /// Only Earn gets the exchangeable ending; Bonus and the undefined value 9 both get the other
    /// one. For token 2 those two cases also replace the name with a text key of its own, while
    /// token 1 keeps its name.
    /// </summary>
    [Fact]
    public void A_token_names_itself_in_the_gift_box_by_whether_it_can_be_exchanged_for_money()
    {
        // Without a message table the keys show as themselves.
        Assert.Equal("DriveCOMMON_TOKEN_NAME_ADD_EXCHANGE_MONEY", new FungibleTokenModel(1, 1m, FungibleTokenModel.TokenType.Earn).NameForPresentBox);
        Assert.Equal("DriveCOMMON_TOKEN_NAME_ADD_NOT_EXCHANGE_MONEY", new FungibleTokenModel(1, 1m, FungibleTokenModel.TokenType.Bonus).NameForPresentBox);
        Assert.Equal("BONUS_U_COIN_RESTRICTED_FR_COIN_TEXTCOMMON_TOKEN_NAME_ADD_NOT_EXCHANGE_MONEY",
            new FungibleTokenModel(2, 1m, FungibleTokenModel.TokenType.Bonus).NameForPresentBox);
        Assert.Equal("BONUS_U_COIN_RESTRICTED_FR_COIN_TEXTCOMMON_TOKEN_NAME_ADD_NOT_EXCHANGE_MONEY",
            new FungibleTokenModel(2, 1m, (FungibleTokenModel.TokenType)9).NameForPresentBox);
    }
}
