using Quorin.EndToEnd.Tests.TestProcesses;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.EndToEnd.Tests.Home;

/// <summary>
/// The chest a battle won, as a class-3 player comes home with a gold reward: the gold flies into the
/// wallet, which shows the balance less the gain and counts up to it; the arrival opens the chest and the
/// header's corner presents it (the chest with its top and bottom opens in sparks, the plate slides out,
/// its gold pops up), then folds away; the next arrival opens nothing more, and its chest row holds the
/// chest still held. With none left to drop, the restore balloon closes on the back key.
/// </summary>
public sealed class HomeChestWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-home-chest-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        HomeArenaViewController.NomalTreasureGet = false;
        HomeArenaViewController._oldUserTreasureChestIdList.Clear();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static HomeArenaViewController Home => (HomeArenaViewController)VlSceneManager.CurrentMainUI!;

    [EngineFact]
    public Task TheChestABattleWonIsPresentedOnTheNextArrivalOnly() => HomeWindowTests.AtHome(_folder, 3, (window, host) =>
    {
        // A battle won a silver chest: the server holds it, and the result screen, shown while the player held no chest, said so.
        Sql("INSERT INTO treasure_chests (user_id, chest_id, arena_class, obtained_at) SELECT user_id, 2, 3, 0 FROM players");
        Sql("INSERT INTO treasure_chests (user_id, chest_id, arena_class, obtained_at) SELECT user_id, 1, 3, 0 FROM players");
        HomeArenaViewController._oldUserTreasureChestIdList.Clear();
        HomeArenaViewController.NomalTreasureGet = true;
        VlDataManager.SetData(HomeArenaViewController.Key.Reward, HomeArenaViewController.RewardParameter.MakeGold(500));
        GoAwayAndHome(window, host, untilChainEnds: false);
        var gold = Home.HeaderLeft!.WalletInfo!.GoldText!;
        var balance = UserDataManager.Ins.GetGoldString();
        var less = UIUtil.CommaSeparated(UserDataManager.Ins.GetGold() - 500);
        Assert.True(Waits.Run(host, () => gold.text == less), $"The wallet did not show {less} as the gold set off: {gold.text}.");
        Assert.True(Waits.Run(host, () => gold.text == balance), $"The wallet did not count up to {balance}: {gold.text}.");
        Assert.True(Waits.Run(host, () => Home.IsOpenModalListCompleted), "The start-up pop-ups did not end.");

        var presentation = Home.HeaderRight!.PrefabScript!.HomeTreasureOpenUI!;
        Assert.True(Waits.Run(host, () => presentation.SceneObject.ActiveInHierarchy && presentation.Icons.Count > 0 && presentation.Icons[^1].Group!.Alpha > 0.99f),
            "The opened chest was not presented. " + HomeWindowTests.Log());
        Screens.SettleForShot(host);
        var shot = WindowShots.Take(window, host, _folder, "home-chest-opened");
        var plate = UIGeometry.ScreenRect(presentation.Plate!);
        Assert.Equal(presentation.TotalSize + HomeTreasureOpenUIView.FIRST_WIDTH, plate.Width, 1f);
        var chest = presentation.ChestIcon!;
        Assert.True(chest.ChestIcon!.Icon!.Enabled, "The chest's picture is not shown.");
        Assert.True(chest.TopImage!.Enabled && chest.BottomImage!.Enabled, "The chest's top and bottom are not shown.");
        var sparks = chest.TreasureEffects.Single(e => e.Rarity == chest.CurrentRarity);
        Assert.True(sparks.EffectObject!.ActiveSelf && sparks.Particle is not null, "The chest's effect did not play the content's sparks.");
        Assert.True(plate.X >= 0 && plate.XMax <= Screen.Width, $"The plate at {plate} leaves the screen.");
        Assert.True(PixelChecks.Share(shot, plate, Color.FromHex("#1B1E3A"), 40) > 0.2, "The plate is not drawn.");
        Assert.Empty(ShownKeys.Find(presentation.SceneObject));
        Assert.Equal(1L, Count("SELECT COUNT(*) FROM treasure_chests"));
        Assert.True(Waits.Run(host, () => !presentation.SceneObject.ActiveInHierarchy), "The presentation did not fold away.");

        // Another arrival with no battle between opens nothing.
        GoAwayAndHome(window, host);
        Screens.Settle(host);
        Assert.False(Home.HeaderRight!.PrefabScript!.HomeTreasureOpenUI!.SceneObject.ActiveInHierarchy, "A chest was presented with no battle won.");
        Assert.Equal(1L, Count("SELECT COUNT(*) FROM treasure_chests"));
        Assert.Single(UserDataManager.Ins.GetTreasureChestList());

        // The chest still held stands first in the chest row, the other places of the stock empty.
        var slots = Home.TreasureButtons;
        Assert.True(slots[0].CurrentViewType == TreasureButtonComponentController.ViewType.Open,
            $"The held chest's slot shows {slots[0].CurrentViewType} of {slots.Count} slots; the player holds {UserDataManager.Ins.GetTreasureChestList().Count} chests.");
        Assert.All(slots.Skip(1), slot => Assert.Equal(TreasureButtonComponentController.ViewType.Empty, slot.CurrentViewType));
        Screens.SettleForShot(host);
        var row = WindowShots.Take(window, host, _folder, "home-chest-row");
        var slotRect = UIGeometry.ScreenRect(slots[0].PrefabObject!.RectTransform!);
        Assert.True(PixelChecks.Share(row, slotRect, TreasureButtonComponent.OpenColor, 40) > 0.05, "The held chest's slot is not drawn with its open mark.");

        // None left to drop: the restore balloon opens, and the back key closes it, leaving home as it was.
        Sql("UPDATE players SET chest_drops_remain = 0, chest_drops_recovered_at = " + RunClock.Time.GetUtcNow().ToUnixTimeSeconds());
        GoAwayAndHome(window, host);
        var header = Home.HeaderRight!;
        Assert.True(Waits.Run(host, () => header.PrefabScript!.TreasureCoolTimeResetButton!.Interactable), "The restore button is not offered.");
        Screens.Settle(host);
        HomeWindowTests.Press(window, host, header.PrefabScript!.TreasureCoolTimeResetButton!.SceneObject);
        Assert.True(Waits.Run(host, () => header.Balloon?.PrefabScript is not null), "No restore balloon.");
        window.TapKey(KeyCode.Escape);
        Assert.True(Waits.Run(host, () => header.Balloon is null), "The back key left the balloon open.");
        Assert.Same(header, Home.HeaderRight);
    });

    /// <summary>To the deck screen by the footer and back home by it, until home is usable again.</summary>
    private static void GoAwayAndHome(ScriptedWindow window, Quorin.Engine.Hosting.EngineHost host, bool untilChainEnds = true)
    {
        HomeWindowTests.Press(window, host, Home.Footer!.PrefabScript!.FooterButtonList[HomeFooterComponentController.TabType.Deck].Button!.SceneObject);
        Assert.True(Waits.Run(host, () => VlSceneManager.CurrentMainUI is BattleDeckViewController && !SceneUtil.IsMoveScene), "The deck tab did not lead away.");
        var deck = (BattleDeckViewController)VlSceneManager.CurrentMainUI!;
        Screens.Settle(host);
        HomeWindowTests.Press(window, host, deck.ChildList.OfType<HomeFooterComponentController>().Single().PrefabScript!.FooterButtonList[HomeFooterComponentController.TabType.Home].Button!.SceneObject);
        Assert.True(Waits.Run(host, () => VlSceneManager.CurrentMainUI is HomeArenaViewController home && (home.IsOpenModalListCompleted || !untilChainEnds) && !SceneUtil.IsMoveScene),
            "The home tab did not lead home.");
    }

    private void Sql(string statement)
    {
        using var command = Command(statement);
        command.ExecuteNonQuery();
    }

    private long Count(string query)
    {
        using var command = Command(query);
        return (long)command.ExecuteScalar()!;
    }

    private Microsoft.Data.Sqlite.SqliteCommand Command(string text)
    {
        var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Path.Combine(_folder, "server", "players.db"));
        connection.Open();
        var command = connection.CreateCommand();
        command.CommandText = text;
        command.Disposed += (_, _) => connection.Dispose();
        return command;
    }
}
