/*
 * Plays one long scenario with the mouse against a development server started for the test, where
 * each purchase or claim sets up the next. The pass is bought before a paid prize is claimed, and
 * both level 1 prizes are taken before the levels are bought, so that each reward modal lists only
 * what is new. Steps press through WindowHands and then wait for a modal or a model value;
 * WaitForRewards and CloseRewards frame each claim, and ScrollTo brings a column into view before
 * its button is pressed. The balance is checked at the end with a fresh request to the server.
 */
using System.Numerics;
using Quorin.DevServer.Hosting;
using Quorin.EndToEnd.Tests.Home;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Store;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.UISystem;

namespace Quorin.EndToEnd.Tests.BattlePass;

/// <summary>
/// The battle pass by mouse against the development server: the header's pass block opens the
/// screen, whose detail button explains the season; the pass is bought on the store's sheet (release modal, then the paid track's unlock);
/// the free level 1 prize is claimed (the reward-get modal); claim-all takes the paid level 1 prize;
/// the paid level 6 prize's detail buys the 5 missing levels, whose UT the server takes, and every
/// prize up to level 6 is received: the reward-get modal, then the level 4 chest opens.
/// </summary>
public sealed class BattlePassWindowTests : IDisposable
{
    /// <summary>
    /// The balance the final sum starts from. The test does not pass it to the server, so it must
    /// agree with what the player begins with there.
    /// </summary>
    private const int StartUt = 5000;
    /// <summary>
    /// Compared with the price shown in the level offer and again with the balance after the
    /// purchase, so a changed price has to be changed here too.
    /// </summary>
    private const int FiveLevelsUt = 3500;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-battle-pass-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static T? Modal<T>() where T : class, IVlPrefabController => VlSceneManager.GetController<T>(VlSceneLayer.Modal, false);

    /// <summary>
    /// The store's sheet is found by its object name among the canvases, not through the modal
    /// layer; null means that it is not open.
    /// </summary>
    private static SceneObject? Sheet => EngineObject.FindObjectsOfType<Canvas>().Select(c => c.SceneObject).FirstOrDefault(o => o.Name == StoreSheet.ObjectName);

    [EngineFact]
    public async Task ThePassIsBoughtItsPrizesClaimedAndFiveLevelsBoughtByMouse()
    {
        // The server's data lies in this test's own folder, so a pass bought or prize claimed in
        // an earlier run does not carry over.
        var options = new DevServerOptions { Time = RunClock.Time, DataFolder = Path.Combine(_folder, "server"), ContentFolder = HomeWindowTests.BuiltIn };
        // Stopped when the method ends, which is after the window's run and before Dispose deletes
        // the folder holding its data.
        await using var server = await DevServerHost.StartAsync(options);
        HomeWindowTests.AtHome(_folder, server, (window, host) =>
        {
            var hands = new WindowHands(window, host);
            Shop.StoreWindowTests.RegisterBirthDate(host);
            var home = (HomeArenaViewController)VlSceneManager.CurrentMainUI!;
            hands.Settle();
            hands.Press(home.HeaderLeft!.PrefabScript!.BattlePassView.Button!.SceneObject);
            // Waits for the 60 reward columns and not just for the screen, as the steps below
            // index into the list.
            Assert.True(hands.Run(() => Screen()?.RewardListArea?.RewardList.Count == 60), "The pass screen did not open. " + HomeWindowTests.Log());
            var screen = Screen()!;
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "battle-pass-screen");

            // The season's explanation: without a banner its one line stands right under the tabs, covered against dragging.
            hands.Press(screen.PrefabScript!.DetailButton!.SceneObject);
            Assert.True(hands.Run(() => Modal<BattlePassItemDetailsModalController>()?.PrefabScript is { ContentCanvasGroup.Alpha: 1f }), "The explanation did not open.");
            hands.Settle();
            var detail = Modal<BattlePassItemDetailsModalController>()!.PrefabScript!;
            Assert.Equal(vlText.GetTextByKey(screen.SeasonModel!.DetailKey), detail.Message!.text);
            // Without a banner the image is hidden, while the OK button and the cover against
            // dragging are on.
            Assert.Equal((false, true, true), (detail.Image!.SceneObject.ActiveSelf, detail.OkButton!.SceneObject.ActiveSelf, detail.DisableScroll!.SceneObject.ActiveSelf));
            // YMax is the top edge, so this holds the text to the top of the content, within one
            // pixel.
            Assert.Equal(UIGeometry.ScreenRect(detail.ContentCanvasGroup!.SceneObject.RectTransform!).YMax, UIGeometry.ScreenRect(detail.Message.SceneObject.RectTransform!).YMax, 1f);
            hands.Press(detail.CloseButton!.SceneObject);
            Assert.True(hands.Run(() => Modal<BattlePassItemDetailsModalController>() is null), "The explanation did not close.");
            hands.Settle();

            // The pass, bought on the store's sheet: the release modal, then the paid track unlocks.
            hands.Press(screen.PrefabScript!.PassBuyButton!.SceneObject);
            // The open dialog's message goes into the failure text, so an error shown instead of
            // the sheet can be read from the test's output.
            Assert.True(hands.Run(() => Sheet is not null), "The store's sheet did not open. " + HomeWindowTests.Dialog()?.PrefabScript?.Message?.text + HomeWindowTests.Log());
            Screens.SettleForShot(host);
            hands.Press(Sheet!.Transform.Find("Panel/" + StoreSheet.BuyButtonName)!.SceneObject);
            Assert.True(hands.Run(() => Modal<BattlePassReleaseModalController>()?.PrefabScript is not null), "No release modal. " + HomeWindowTests.Dialog()?.PrefabScript?.Message?.text + HomeWindowTests.Log());
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "battle-pass-release");
            hands.Press(Modal<BattlePassReleaseModalController>()!.PrefabScript!.CloseButton!.SceneObject);
            // The purchase flag, the lifted lock and the lifted input block are awaited together:
            // the next press has to reach the list and not the block.
            Assert.True(hands.Run(() => screen.SeasonModel!.IsPurchasedPass && !screen.RewardListArea!.PrefabScript!.LockShadow!.ActiveSelf && !screen.PrefabScript.UIBlock!.ActiveSelf),
                "The paid track did not unlock.");

            // The free level 1 prize, claimed by a tap on its button.
            var first = screen.RewardListArea!.RewardList[0].ButtonArea;
            ScrollTo(window, host, screen, first.PrefabScript!.FreeRewardButton.Base!);
            hands.Press(first.PrefabScript.FreeRewardButton.Button!.SceneObject);
            var rewards = WaitForRewards(hands);
            // Single also proves that the claim brought exactly one prize.
            Assert.Equal((5, 3, 100), rewards.Param!.PrizeModelList.Select(p => (p.PrizeCategoryId, p.PrizeValue, p.PrizeNum)).Single());
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "battle-pass-claimed");
            CloseRewards(hands, rewards);
            // Closing the modal is not enough; the season's model must mark the free prize as
            // received, or claim-all could list it again.
            Assert.True(hands.Run(() => screen.SeasonModel!.FreePrizeList[0].IsReceived), "The free prize does not show as received.");

            // Claim all: the paid level 1 prize is all that is reached.
            hands.Settle();
            hands.Press(screen.PrefabScript.AllReceiveButton!.SceneObject);
            rewards = WaitForRewards(hands);
            // The free level 1 prize is already taken, so one entry of level 1 can only be the
            // paid one.
            Assert.Equal([1], rewards.Param!.PrizeModelList.Select(p => p.PassLevel));
            CloseRewards(hands, rewards);

            // The paid level 6 prize's detail offers the 5 missing levels.
            var sixth = screen.RewardListArea.RewardList[5].ButtonArea;
            ScrollTo(window, host, screen, sixth.PrefabScript!.PassRewardButton.Base!);
            hands.Press(sixth.PrefabScript.PassRewardButton.Button!.SceneObject);
            Assert.True(hands.Run(() => Modal<ItemDetailModalController>()?.PrefabScript?.BattlePassLevelupView?.Root?.ActiveInHierarchy == true), "No level offer in the detail. " + HomeWindowTests.Log());
            var strip = Modal<ItemDetailModalController>()!.PrefabScript!.BattlePassLevelupView!;
            // The pass stands at level 1 and the prize at level 6, so 6 - 1 = 5 levels are
            // offered.
            Assert.Equal(vlText.GetTextByKeyFormat(BattlePassUtil.LevelPayKey, "5"), strip.MessageText!.Label.Text);
            Assert.Equal(UIUtil.CommaSeparated(FiveLevelsUt), strip.PriceText!.Label.Text);
            Assert.True(hands.Run(() => strip.TokenIcon?.Icon is { Enabled: true, Sprite: not null }), "The level offer's price shows no token icon.");
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "battle-pass-level-offer");
            hands.Press(strip.Button!.SceneObject);
            // The pop-up is found by its component. Its list must hold an entry before the first
            // one's button is used below.
            Assert.True(hands.Run(() => Confirmation() is { ItemList.Length: > 0 }), "No cost pop-up.");
            hands.Settle();
            hands.Press(Confirmation()!.ItemList[0].ConfirmButton!.SceneObject);

            // The purchase: the server takes the UT, then every reached prize is received.
            Assert.True(hands.Run(() => Modal<ItemDetailModalController>() is null), "The detail did not close after the purchase.");
            // The result is deliberately not asserted: the wait ends at the level notice or at the
            // reward modal, whichever shows first. A notice is given time to close by itself; if
            // neither came, WaitForRewards reports it.
            if (hands.Run(() => Modal<BattlePassHomeLevelUpModalController>() is not null || Modal<BattlePassRewardGetModalController>() is not null))
            {
                Assert.True(hands.Run(() => Modal<BattlePassHomeLevelUpModalController>() is null), "The level notice did not close by itself.");
            }
            rewards = WaitForRewards(hands);
            // The levels' price is taken; the paid level 5 prize gives UT back.
            var utPrizes = rewards.Param!.PrizeModelList.Where(p => p.PrizeCategoryId == 7 && p.PrizeValue == 2).Sum(p => p.PrizeNum);
            Assert.Equal(50, utPrizes);
            // With the 50 UT from the prizes, 5000 - 3500 + 50 = 1550 must be left on the server.
            Assert.Equal(StartUt - FiveLevelsUt + utPrizes, ServerUt(host));
            Assert.Equal(6, screen.SeasonModel!.PassLevel);
            Assert.Contains(rewards.Param!.PrizeModelList, p => p.PrizeCategoryId == 6);
            // The skill card prizes' slots show their cards.
            var cards = rewards.Icons.Where(i => i.PrizeModel!.PrizeCategoryId == (int)PrizeRewardModel.PrizeCategoryType.SkillCard).ToList();
            // Guards the check below, since TrueForAll is true for an empty list.
            Assert.NotEmpty(cards);
            // An icon that is missing or of another type gives null and counts as not shown yet,
            // so the wait goes on until every card is in.
            Assert.True(hands.Run(() => cards.TrueForAll(card => (card.Icon as ItemIconComponentController)?.PrefabScript?.SkillCardIcon?.SceneObject.ActiveInHierarchy == true)), "A skill card prize's slot is blank.");
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "battle-pass-levels-received");
            CloseRewards(hands, rewards);
            // The chest is looked for only after the reward modal has been closed.
            Assert.True(hands.Run(() => Modal<TreasureOpenModalController>()?.PrefabScript is not null), "The received chest did not open.");
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "battle-pass-chest");
            Assert.Empty(ShownKeys.Find());
        });
    }

    /// <summary>
    /// Gives null until the prefab is there, so callers can use PrefabScript without a check of
    /// their own.
    /// </summary>
    private static BattlePassViewController? Screen() => Modal<BattlePassViewController>() is { PrefabScript: not null } screen ? screen : null;

    private static LevelUpConfirmationComponent? Confirmation() => EngineObject.FindObjectsOfType<LevelUpConfirmationComponent>().FirstOrDefault();

    private static BattlePassRewardGetModalController WaitForRewards(IPlayerHands hands)
    {
        // Waits for IsCloseable as well as the prefab, because CloseRewards taps the modal next
        // and the tap has to count.
        Assert.True(hands.Run(() => Modal<BattlePassRewardGetModalController>() is { PrefabScript: not null, IsCloseable: true }), "No reward-get modal. " + HomeWindowTests.Log());
        return Modal<BattlePassRewardGetModalController>()!;
    }

    private static void CloseRewards(IPlayerHands hands, BattlePassRewardGetModalController rewards)
    {
        hands.Settle();
        hands.Press(rewards.PrefabScript!.TapToClose!);
        Assert.True(hands.Run(() => Modal<BattlePassRewardGetModalController>() is null), "The reward-get modal did not close.");
    }

    /// <summary>
    /// Drags the pass's scroll towards <paramref name="target"/>, by at most a third of the viewport's width
    /// a drag, until it lies inside the viewport, and lets it come to rest.
    /// </summary>
    private static void ScrollTo(ScriptedWindow window, EngineHost host, BattlePassViewController screen, SceneObject target)
    {
        var scroll = screen.PrefabScript!.ScrollView!;
        var viewport = scroll.Viewport!;
        // Measured anew at each call because a drag moves the target. Both edges must lie within
        // the viewport, so a target wider than it could not pass.
        bool Inside()
        {
            var area = UIGeometry.ScreenRect(viewport);
            var rect = UIGeometry.ScreenRect(target.RectTransform!);
            return rect.X >= area.X && rect.XMax <= area.XMax;
        }
        // Ten drags at most, so a list that does not move ends in the assertion below and not in
        // an endless loop.
        for (var drag = 0; drag < 10 && !Inside(); drag++)
        {
            var area = UIGeometry.ScreenRect(viewport);
            var reach = area.Width / 3f;
            // The way from the target's centre to the viewport's, cut to a third of the width.
            // With a viewport 900 wide centred at 500 and a target at 1400, -900 becomes -300 and
            // the content is dragged left.
            var by = Math.Clamp(area.Center.X - UIGeometry.ScreenRect(target.RectTransform!).Center.X, -reach, reach);
            // Starts half the way to the other side of the centre, so the drag stays inside the
            // viewport: for -300 around 500 it runs from 650 to 350.
            var from = new Vector2(area.Center.X - by / 2f, area.Y + area.Height * 0.15f);
            WindowDrag.Placing(window, host, scroll, from, new Vector2(by, 0f));
            // Lets the content stop moving before Inside measures again; otherwise a column still
            // gliding could be taken for one in place. The outcome is not checked here, as the
            // assertion after the loop decides.
            Waits.Steady(host.RunFrame, () => scroll.Content!.AnchoredPosition.X.ToString(System.Globalization.CultureInfo.InvariantCulture), TimeSpan.FromMilliseconds(300));
        }
        Assert.True(Inside(), "The column did not scroll into view.");
    }

    /// <summary>The UT balance the server answers now, asked afresh.</summary>
    private static decimal ServerUt(EngineHost host)
    {
        var done = false;
        // The callback only marks that the answer has come. The balance is read from
        // UserDataManager after that, so the value is not the one held before the request.
        VlApiManager.Access(ItemRequestGroup.Request, new ItemRequestGroup.Parameter { RequestBf = (int)Velloran.Quorin.Api.Main.Shared.ItemRequest.RequestFlg.NeedToken }, _ => done = true, null);
        Assert.True(Waits.Run(host, () => done), "The token balance was not answered.");
        return UserDataManager.Ins.GetUtToken();
    }
}
