/*
 * Plays unit inheritance and the promotion challenge in a real window against a development server
 * in the same process, mostly by pointer. Each test starts window, host, game and server, then
 * opens a GameApiSession and calls login and home, which fill the static UserDataManager that the
 * screens and the assertions both read. The pointer, waiting and server helpers are static methods
 * imported from DeckWindowDriver; OpenDetail and Challenge chain them into whole walks through the
 * screens and return the controller they end with. Results are checked on controllers, on the
 * player's data and on the pixels of saved screenshots. The inheritance test also restarts the
 * server on the same folder to see what was stored.
 */
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.UISystem;
using Quorin.EndToEnd.Tests.Servers;
using static Quorin.EndToEnd.Tests.Deck.DeckWindowDriver;

namespace Quorin.EndToEnd.Tests.Inheritance;

/// <summary>
/// Inheritance in a real window against the development server, by the pointer: from the detail of a
/// Kaede held second-hand (level 49, passives 301 and 302) the material list, Kojiro (EX, level 50,
/// passives 303 and 304) as material, his level and first passive chosen, the second base slot in the
/// slot choice, the free price confirmed and the success tapped away back to the detail. After the
/// server starts again the base holds what the screens showed and Kojiro is gone; forged inheritances
/// are refused. The promotion challenge, opened by the detail's promote-view path, is played by the
/// pointer to a success and to a failure; before a material is chosen a tap on the challenge shows its toast, and
/// the produced unit's emblems are drawn while its earn rate's colour moves.
/// </summary>
public sealed class InheritanceWindowTests : IDisposable
{
    private const string Prefix = "quorin-inheritance-";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), Prefix + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Created at once because Dispose deletes the folder without asking whether it exists.
    /// </summary>
    public InheritanceWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        // The synchronization context and the asset system's settings outlive the host, so they
        // are cleared for whichever test runs next on this thread or in this process.
        SynchronizationContext.SetSynchronizationContext(null);
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = null;
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The newest modal, or null when none is open. Challenge relies on that null to tell that the
    /// whole chain has closed.
    /// </summary>
    private static IVlPrefabController? Top => VlSceneManager.GetLatestController(VlSceneLayer.Modal, false);

    [EngineFact]
    public void A_unit_inherits_by_input_and_the_server_keeps_it_after_a_restart()
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        // Set before StartGame, so that what the game saves goes into this test's folder.
        Application.PersistentDataPath = Path.Combine(_folder, "game");
        StartGame(host);
        var server = StartServer(Path.Combine(_folder, "server"));
        // Declared outside the session's block because the same ids and balance are compared again
        // after the restart.
        long baseId;
        long materialId;
        decimal tokens;
        using (var session = new GameApiSession(server.Address, host, GameResponseHandlers.Create()))
        {
            session.RequestToken();
            // The calls run from left to right: login first, then home, whose answer brings the
            // player's units. The token has to be requested before either.
            Assert.Equal((VlApiStatusCode.OK, VlApiStatusCode.OK), (session.Call(DevServerTests.Login()), session.Call(DevServerTests.Home())));
            // Taken before the inheritance. The price is free, so the same balance is expected
            // after it and again after the restart.
            tokens = UserDataManager.Ins.GetUtToken();
            var detail = OpenDetail(window, host, u => u.UnitId == 1011 && u.Level == 49);
            // UnitId tells the kind of unit, which several held units can share; NftUnitId tells
            // one held unit. From here on base and material are followed by the latter.
            baseId = detail.Param!.UnitModel!.NftUnitId;

            // The material list, Kojiro's pop-menu and Material.
            Tap(window, host, detail.PrefabScript!.InheritanceButton.Button!.SceneObject);
            var list = Opened<InheritanceMaterialQuorinListModalController>(host);
            // The test does not scroll, so Kojiro must lie wholly within the visible part of the
            // list to be tapped.
            Assert.True(Waits.Run(host, () => Shown(list, u => u.UnitId == 107005) is not null), "Kojiro is not listed at the top.");
            Shoot(window, host, "material-list.png");
            var kojiro = Shown(list, u => u.UnitId == 107005)!;
            materialId = kojiro.UnitModel!.NftUnitId;
            // The base must not be offered as its own material.
            Assert.DoesNotContain(list.ListData, c => c.UnitModel!.NftUnitId == baseId);
            Tap(window, host, kojiro.PrefabObj!);
            // The target is passed as a function because the pop-menu comes from the tap before it
            // and may not have loaded its button yet.
            Tap(window, host, () => list.MenuController?.PrefabScript?.MaterialButton?.SceneObject);
            var select = Opened<InheritanceSkillSelectModalController>(host);

            // The level row and the row of Kojiro's first passive; the price is free.
            Assert.Equal([InheritanceSkillSelectComponentController.ViewType.Quorin, InheritanceSkillSelectComponentController.ViewType.SpecialSkill,
                InheritanceSkillSelectComponentController.ViewType.PassiveSkill, InheritanceSkillSelectComponentController.ViewType.PassiveSkill], select.Rows.Select(r => r.GetViewType));
            // Nothing is chosen yet, so the button must be off. The rows are level, special skill,
            // passive, passive, so index 0 below is the level and index 2 the first passive, 303.
            Assert.False(select.PrefabScript!.InheritanceButton!.Interactable);
            Tap(window, host, select.Rows[0].PrefabScript!.BurnQuorinView.InheritableButton!.SceneObject);
            Tap(window, host, select.Rows[2].PrefabScript!.BurnQuorinView.InheritableButton!.SceneObject);
            Assert.True(select.Rows[0].IsSelected && select.Rows[2].IsSelected);
            Assert.Equal(MessageKeyText.Get(InheritanceSkillSelectModalController.FreeKey), select.PrefabScript.UTNumberText!.text);
            Shoot(window, host, "select.png");
            var selectShot = PngImage.Read(Path.Combine(_folder, "select.png"));
            // A chosen row is expected in the strip's colour moved 35 percent towards the
            // selection colour: a channel of 100 in the one and 200 in the other would give 135.
            var chosen = Color.Lerp(DeckLook.Strip, DeckLook.Selection, 0.35f);
            Assert.True(PixelChecks.Share(selectShot, Rect(select.Rows[0].PrefabScript!.BurnQuorinView.SelectedBase!), chosen, 12) > 0.5, "The chosen level row is not marked.");
            Assert.True(PixelChecks.Share(selectShot, Rect(select.Rows[1].PrefabScript!.BurnQuorinView.Base!), DeckLook.Strip, 12) > 0.3, "A row not chosen is marked.");

            // Two base slots are free for one passive: the player picks the second.
            Tap(window, host, select.PrefabScript.InheritanceButton.SceneObject);
            // Index 1 below is the base's second slot, the one that holds 302. Passive 303
            // therefore replaces 302, and 301 stays where it is.
            var slots = Opened<InheritanceChangePassiveSkillSelectModalController>(host);
            Shoot(window, host, "slots.png");
            Tap(window, host, slots.PrefabScript!.PassiveSkillViewList[1].ChangeButton!.SceneObject);
            var confirmation = Opened<InheritanceSkillConfirmationModalController>(host);
            Assert.Equal(0, confirmation.TotalCost);
            Assert.Equal(MessageKeyText.Get(InheritanceSkillConfirmationModalController.FreeByNormalKey), confirmation.PrefabScript!.FreeReasonText!.text);
            Shoot(window, host, "confirmation.png");
            Tap(window, host, confirmation.PrefabScript.InheritanceButton!.SceneObject);
            Tap(window, host, () => confirmation.CostPopup?.PrefabScript?.ItemList[0].ConfirmButton?.SceneObject);
            var success = Opened<InheritanceSuccessModalController>(host);
            // One row for the level and one for the passive.
            Assert.Equal(2, success.Rows.Count);
            Shoot(window, host, "success.png");
            var successShot = PngImage.Read(Path.Combine(_folder, "success.png"));
            Assert.True(PixelChecks.Share(successShot, Rect(success.Rows[0].PrefabScript!.InheritanceQuorinView.Base!), DeckLook.Strip, 12) > 0.5, "The success rows are not drawn plainly.");
            Tap(window, host, success.PrefabScript!.TouchScreenButton!.SceneObject);
            Assert.True(Waits.Run(host, () => Top is CharaDetailModalController), "The chain did not close back to the detail.");
            Screens.Settle(host);
            Shoot(window, host, "detail-after.png");

            // Looked up again by id, because the detail's own model was taken before the
            // inheritance. Level 49 became the material's 50, and the passives 301 and 302 became
            // 301 at level 3 and 303 at level 2.
            var updated = UserDataManager.Ins.GetUnitFromUniqueId(baseId)!;
            Assert.Equal(50, updated.Level);
            Assert.Equal([(301, 3), (303, 2)], updated.PassiveSkillModels.Select(p => (p.PassiveId, p.Level)));
            Assert.Null(UserDataManager.Ins.GetUnitFromUniqueId(materialId));
            Assert.Equal(tokens, UserDataManager.Ins.GetUtToken());
        }
        // The session is already disposed here, so no client is left on the server when it stops.
        Stop(server);

        // A second server on the same folder: what it answers must come from what the first one
        // stored there.
        server = StartServer(Path.Combine(_folder, "server"));
        using (var session = new GameApiSession(server.Address, host, GameResponseHandlers.Create()))
        {
            // The static list still holds the units from before the restart. Emptying it makes the
            // checks below depend on the new server's answer.
            UserDataManager.Ins.UnitList.List.Clear();
            Assert.Equal(VlApiStatusCode.OK, session.Call(DevServerTests.Home()));
            var stored = UserDataManager.Ins.GetUnitFromUniqueId(baseId)!;
            Assert.Equal(50, stored.Level);
            Assert.Equal([(301, 3), (303, 2)], stored.PassiveSkillModels.Select(p => (p.PassiveId, p.Level)));
            Assert.Null(UserDataManager.Ins.GetUnitFromUniqueId(materialId));
            Assert.Equal(tokens, UserDataManager.Ins.GetUtToken());
            // A used-up unit must not linger as a member of a team either.
            Assert.DoesNotContain(UserDataManager.Ins.OutTeamList.Dic.Values.SelectMany(t => t.TeamMemberList), m => m.NftUnitId == materialId);

            // Forgeries: the base as its material, a unit not the player's, a level that is no gain, a passive index past the material's.
            var lower = UserDataManager.Ins.GetUnitList().First(u => u.Rarity == UnitModel.UnitRarity.Normal && u.Level < stored.Level && u.NftUnitId != baseId && !u.Exhibited);
            // The last two cases use a held unit whose level is below the base's 50. Taking its
            // level would gain nothing, so the refusal is due to the parameter and not to a
            // missing unit.
            foreach (var (material, param) in new[]
            {
                (baseId, new InheritanceParam { NftUnitId = baseId, IsLevel = true }),
                (999_999L, new InheritanceParam { NftUnitId = 999_999, IsLevel = true }),
                (lower.NftUnitId, new InheritanceParam { NftUnitId = lower.NftUnitId, IsLevel = true }),
                (lower.NftUnitId, new InheritanceParam { NftUnitId = lower.NftUnitId, SelectPassiveSkill1 = 3 }),
            })
            {
                Assert.NotEqual(VlApiStatusCode.OK, session.Call(new UpdateUnitRequest { RequestBf = (int)UpdateUnitRequest.RequestFlg.Inheritance, NftUnitId = baseId, InheritanceParam = param }));
                // Matters for the two cases with the lower unit, which must still be held after
                // the refusal. The base's own id and the unknown id 999999 pass by the other
                // conditions.
                Assert.True(material == baseId || UserDataManager.Ins.GetUnitFromUniqueId(material) is not null || material == 999_999L);
            }
            // Loaded anew, so that the level and the spared unit are confirmed by the server and
            // not by the client's memory.
            UserDataManager.Ins.UnitList.List.Clear();
            Assert.Equal(VlApiStatusCode.OK, session.Call(DevServerTests.Home()));
            Assert.Equal(50, UserDataManager.Ins.GetUnitFromUniqueId(baseId)!.Level);
            Assert.NotNull(UserDataManager.Ins.GetUnitFromUniqueId(lower.NftUnitId));
        }
        Stop(server);
        host.Quit();
    }

    /// <summary>
    /// Runs two challenges in one session, so the second starts from the units the first one left
    /// behind.
    /// </summary>
    [EngineFact]
    public void A_promotion_challenge_by_input_ends_in_a_success_and_in_a_failure()
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        Application.PersistentDataPath = Path.Combine(_folder, "game");
        StartGame(host);
        var server = StartServer(Path.Combine(_folder, "server"));
        using (var session = new GameApiSession(server.Address, host, GameResponseHandlers.Create()))
        {
            session.RequestToken();
            Assert.Equal((VlApiStatusCode.OK, VlApiStatusCode.OK), (session.Call(DevServerTests.Login()), session.Call(DevServerTests.Home())));
            OpenDeckScene(window, host);

            // Jubei (NFT) with Sakon: the offer always succeeds; the ticket price comes first.
            var jubei = UserDataManager.Ins.GetUnitList().Last(u => u.UnitId == 1012 && u.Level == 10);
            var sakon = UserDataManager.Ins.GetUnitList().First(u => u.UnitId == 107007 && !u.Exhibited);
            var won = Challenge(window, host, jubei, u => u.NftUnitId == sakon.NftUnitId, "won");
            Assert.Equal(GenesisChallengeResultModalController.Success, won.Result);
            // On success the base is used up too: the level 10 Jubei is gone, and a unit of kind
            // 107003 stands there with the same level.
            Assert.Contains(UserDataManager.Ins.GetUnitList(), u => u.UnitId == 107003 && u.Level == 10);
            Assert.Null(UserDataManager.Ins.GetUnitFromUniqueId(jubei.NftUnitId));

            // A genesis class 5 Hanzo with the other: the offer never succeeds and gives a ticket back.
            var hanzos = UserDataManager.Ins.GetUnitList().Where(u => u.UnitId == 107003 && u.Level >= 25).OrderByDescending(u => u.Level).ToList();
            var tickets = UserDataManager.Ins.GetItemNum(81);
            // The filter on level 25 and above keeps out the level 10 Hanzo that the first
            // challenge has just produced. The highest is the base and the next one the material.
            var lost = Challenge(window, host, hanzos[0], u => u.NftUnitId == hanzos[1].NftUnitId, "lost");
            Assert.Equal(GenesisChallengeResultModalController.Failure, lost.Result);
            // The count from before the challenge is expected again: the ticket paid and the
            // ticket given back cancel out.
            Assert.Equal(tickets, UserDataManager.Ins.GetItemNum(81));
            // On failure the base stays and the material alone is lost, unlike the success above,
            // which uses up the base.
            Assert.NotNull(UserDataManager.Ins.GetUnitFromUniqueId(hanzos[0].NftUnitId));
            Assert.Null(UserDataManager.Ins.GetUnitFromUniqueId(hanzos[1].NftUnitId));
        }
        Stop(server);
        host.Quit();
    }

    /// <summary>
    /// The base's detail and its promote-view path, the material list's unit as material, the first price
    /// of the normal challenge confirmed, then the result tapped twice; answers the result once it closed.
    /// </summary>
    private GenesisChallengeResultModalController Challenge(ScriptedWindow window, EngineHost host, UnitModel baseUnit, Func<UnitModel, bool> material, string name)
    {
        // The detail and the challenge are opened by calls on the host; from the challenge's modal
        // onwards the pointer does the work.
        host.Invoke(() => UnitModelUtil.OpenUnitDetail(baseUnit, null, true, -1, -1, null, -1, null, Velloran.Quorin.MasterData.ChampionshipDeckType.None));
        var detail = Opened<CharaDetailModalController>(host);
        host.Invoke(detail.OpenPromotionChallenge);
        var modal = Opened<QuorinGenesisRarityupModalController>(host);
        Assert.Empty(modal.MaterialIds);

        // Without a material the challenge is disabled: a tap on it shows the toast that says so.
        Tap(window, host, modal.NormalSwitch!.PrefabScript!.OpenButtonList[0].Button!.SceneObject);
        // The property pattern does not match while the toast or its prefab is missing, so the
        // wait simply goes on.
        Assert.True(Waits.Run(host, () => VlSceneManager.GetLatestController(VlSceneLayer.Overlay, false) is PopTextComponentController { PrefabScript.Message.text: var toast }
            && toast == MessageKeyText.Get(QuorinGenesisRarityupModalController.DisableToastKey)), "A tap on the disabled challenge showed no toast.");
        // The tap must end at the toast: no price is offered while no material is chosen.
        Assert.Null(modal.CostPopup);

        // The produced unit's class and genesis emblems; the earn rate's colour moves between two frames apart.
        var view = modal.PrefabScript!;
        var earnRate = view.EarnRate!.Label;
        // One sample is kept and the wait ends at the first frame that differs, so a still colour
        // fails by running out of time.
        var colour = earnRate.Color;
        Assert.True(Waits.Run(host, () => earnRate.Color != colour), "The earn rate's colour does not move.");
        Shoot(window, host, name + "-offer.png");
        var offer = PngImage.Read(Path.Combine(_folder, name + "-offer.png"));
        foreach (var emblem in new[] { view.ClassIcon!.Icon!, view.GenesisIcon!.Icon! })
        {
            var shown = PixelChecks.ShowsSprite(offer, emblem, UIGeometry.ScreenRect((RectTransform)emblem.Transform));
            // Drawn much smaller than their pictures: the edges of their letters blend.
            Assert.True(shown > 0.6, $"The emblem {emblem.SceneObject.Name} of the produced unit is not drawn ({shown:P0} of its points).");
        }

        Tap(window, host, modal.PrefabScript!.MaterialButton!.SceneObject);
        var list = Opened<GenesisPromotionChallengeMaterialQuorinListModalController>(host);
        Assert.True(Waits.Run(host, () => list.UnitButtons.Any(b => b.UnitModel is { } u && material(u) && b.PrefabObj is { ActiveInHierarchy: true })), "The material is not listed.");
        // The list may offer only units of the base's own rarity class.
        Assert.All(list.ListData, c => Assert.Equal(baseUnit.Rarityclass, c.UnitModel!.Rarityclass));
        Tap(window, host, list.UnitButtons.First(b => b.UnitModel is { } u && material(u)).PrefabObj!);
        Tap(window, host, () => list.MenuController?.PrefabScript?.MaterialButton?.SceneObject);
        // The list must have closed as well as handed over its choice, or the next tap would meet
        // the wrong modal.
        Assert.True(Waits.Run(host, () => Top == modal && modal.MaterialIds.Count == 1), "The material was not taken.");
        Screens.Settle(host);
        var challenge = modal.NormalSwitch!;
        Assert.Equal(1, challenge.StartIndex);
        Shoot(window, host, name + "-challenge.png");
        Tap(window, host, challenge.PrefabScript!.OpenButtonList[0].Button!.SceneObject);
        // The list pattern matches once there is at least one price; until then the function gives
        // null and there is nothing to tap.
        Tap(window, host, () => modal.CostPopup?.PrefabScript?.ItemList is [var first, ..] ? first.ConfirmButton?.SceneObject : null);
        var result = Opened<GenesisChallengeResultModalController>(host);
        Tap(window, host, result.PrefabScript!.OkButton!.SceneObject);
        // The first tap moves the result on to its looping animation state. The picture waits for
        // that state, when the title is expected to be drawn.
        Assert.True(Waits.Run(host, () => result.PrefabScript?.Animator?.Layers[0].CurrentStateName == GenesisChallengeResultModal.LoopState), "The result did not reach its loop.");
        Shoot(window, host, name + "-result.png");
        var shot = PngImage.Read(Path.Combine(_folder, name + "-result.png"));
        Assert.True(PixelChecks.Share(shot, Rect(result.PrefabScript!.TitleText!.SceneObject), DeckLook.Selection, 40) > 0.02, "The result's title is not drawn.");
        // The centre is read once, before the taps, so the second tap needs nothing from a result
        // that the first may have closed.
        window.Pointer = Centre(result.PrefabScript!.OkButton!.SceneObject);
        for (var tap = 0; tap < 2; tap++)
        {
            window.Tap();
            host.RunFrame();
            host.RunFrame();
        }
        Assert.True(Waits.Run(host, () => Top is null && Screens.Settled()), "The result and the challenge did not close.");
        // The controller's modal is closed by now; the callers read just its Result.
        return result;
    }

    /// <summary>The deck's first square, its menu's Change, the picker's unit and Detail.</summary>
    private static CharaDetailModalController OpenDetail(ScriptedWindow window, EngineHost host, Func<UnitModel, bool> which)
    {
        var deck = OpenDeckScene(window, host);
        var arena = (ArenaDeckView)Controller(host).DeckView!.CurrentDeckView!;
        // Any occupied square will do. Its Index leads from the arena's controller to the matching
        // button in the deck's own list.
        var square = arena.FormationSquares.Values.First(s => s.UnitModel is not null);
        Tap(window, host, deck.FormationSquareList[square.Index].Button!.SceneObject);
        Tap(window, host, () => arena.CharaMenu?.PrefabScript?.ChangeButton?.SceneObject);
        var picker = Opened<UnitChangeModalController>(host);
        Assert.True(Waits.Run(host, () => picker.UnitButtonComponentControllers.Any(b => b.UnitModel is { } u && which(u) && IsShown(picker, b))), "The unit is not shown in the picker.");
        // Looked up again with the condition of the wait, IsShown included, so the pointer goes to
        // an icon that is visible and not to one scrolled away.
        var button = picker.UnitButtonComponentControllers.First(b => b.UnitModel is { } u && which(u) && IsShown(picker, b));
        Tap(window, host, button.PrefabObj!);
        Tap(window, host, () => picker.CharaSelectMenu?.PrefabScript?.DetailButton?.SceneObject);
        return Opened<CharaDetailModalController>(host);
    }

    /// <summary>The live icon of the list that shows a unit the test names, wholly inside the list's visible space.</summary>
    private static UnitButtonComponentController? Shown(InheritanceMaterialQuorinListModalController list, Func<UnitModel, bool> which)
    {
        // Null before the prefab has loaded, which lets callers poll this method.
        if (list.PrefabScript?.ScrollView is not { } scroll) return null;
        var view = UIGeometry.ScreenRect(scroll.ViewSpace);
        // Both edges must fit: in a view from 100 to 500 an icon from 480 to 560 is passed over,
        // because its centre at 520 lies outside. Just the vertical direction is checked.
        return list.UnitButtons.FirstOrDefault(b => b.UnitModel is { } u && which(u) && b.RectTransform is { } rect
            && UIGeometry.ScreenRect(rect) is var r && r.Y >= view.Y && r.YMax <= view.YMax && b.PrefabObj is { ActiveInHierarchy: true });
    }

    private static Rect Rect(SceneObject widget) => UIGeometry.ScreenRect(widget.RectTransform!);

    /// <summary>
    /// Fills in this class's folder and prefix. The picture lands in the folder under the given
    /// name, where the tests read it back. The driver's method is named in full because a bare
    /// Shoot would be looked up in this class first.
    /// </summary>
    private void Shoot(ScriptedWindow window, EngineHost host, string name) => Deck.DeckWindowDriver.Shoot(window, host, _folder, Prefix, name);
}
