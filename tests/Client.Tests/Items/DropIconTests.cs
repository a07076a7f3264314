/*
 * Draws the two drop icon widgets against a small set of master rows and checks their text,
 * pictures and taps. Chested first puts a parameter under the chest widget's Init key, or removes
 * the key, and then shows a fresh controller through the shared WidgetScope. The scope supplies
 * the text format and the chest rows, so the expected "3 to 5 cards" depends on both.
 */
using Quorin.Client.Tests.Widgets;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.Items;

/// <summary>The trophy league's drop icons: the chest's range of cards, its taps with and without a callback, and icons without a parameter.</summary>
public sealed class DropIconTests : IDisposable
{
    private const int Chest = 3;
    /// <summary>
    /// This is the id of the setting group, not a number of cards. It ties SettingGroupId in the
    /// model to the two setting rows below.
    /// </summary>
    private const int ThreeToFive = 5;

    private readonly WidgetScope _scope = new(new Dictionary<string, string> { ["TREASURE_UNLOCK_CONFIRMATION_NUM_FORAMT"] = "{0} to {1} cards" }, null,
        ("treasure_chest_m", Body(Row<TreasureChestMaster>(Chest, ("ImageId", Chest), ("Type", 3)))),
        ("treasure_chest_setting_m", Body(
            Row<TreasureChestSettingMaster>(51, ("GroupId", ThreeToFive), ("Rarity", 1), ("TypeMin", 1), ("TypeMax", 1), ("Lot", 10000), ("BaseNum", 4)),
            Row<TreasureChestSettingMaster>(52, ("GroupId", ThreeToFive), ("Rarity", 2), ("TypeMin", 0), ("TypeMax", 1), ("Lot", 10000), ("BaseNum", 5)))));

    public void Dispose() => _scope.Dispose();

    private static TreasureChestModel ThreeToFiveCards() => new(new ProtoTreasureChestData { TreasureChestId = Chest, SettingGroupId = ThreeToFive, TypeNum = 1 });

    private DropTreasureBoxComponentController Chested(DropTreasureBoxComponentController.Parameter? param)
    {
        // The data manager is reached statically, so the key is removed explicitly; a parameter
        // stored earlier would otherwise still be found.
        if (param is null) VlDataManager.RemoveData(DropTreasureBoxComponentController.Key.Init);
        else VlDataManager.SetData(DropTreasureBoxComponentController.Key.Init, param);
        return _scope.Show(new DropTreasureBoxComponentController());
    }

    [Fact]
    public void AChestOfThreeToFiveCardsShowsThatRangeAndATapHandsItsIndexAndItsIcon()
    {
        (int Index, RectTransform Icon)? tapped = null;
        // The callback stores its arguments in a nullable tuple, so a tap that never arrives
        // leaves null and fails the index check.
        var chest = Chested(new() { Index = 4, TreasureChest = ThreeToFiveCards(), OnClickButtonCallback = (index, icon) => tapped = (index, icon) });

        Assert.Equal("3 to 5 cards", chest.PrefabScript!.CardNum!.text);
        _scope.Tap(chest.PrefabScript.Button!);
        Assert.Equal(4, tapped?.Index);
        Assert.Same(chest.PrefabObj!.RectTransform, tapped?.Icon);
    }

    [Fact]
    public void AChestWithoutACallbackIgnoresTaps()
    {
        var chest = Chested(new() { Index = 1, TreasureChest = ThreeToFiveCards() });

        // The tap has no callback to call. The test passes only if nothing throws and the card
        // range still reads the same.
        _scope.Tap(chest.PrefabScript!.Button!);

        Assert.Equal("3 to 5 cards", chest.PrefabScript.CardNum!.text);
    }

    [Fact]
    public void WithoutAParameterNeitherIconDrawsAnything()
    {
        var chest = Chested(null).PrefabScript!;
        Assert.Equal("", chest.CardNum!.text);
        Assert.False(chest.TreasureIcon!.Icon!.Enabled);
        // Tapping a chest that never got a parameter must not throw either, hence a tap with no
        // assertion after it.
        _scope.Tap(chest.Button!);

        VlDataManager.RemoveData(DropNftBoxComponentController.Key.Init);
        var box = _scope.Show(new DropNftBoxComponentController()).PrefabScript!;
        Assert.False(box.TreasureIcon!.Icon!.Enabled);
        Assert.False(box.TreasureIcon.IsLoading);
    }
}
