/*
 * Raises two units through their detail dialogs by pointer input, then checks that a restarted
 * server answers the same levels, passive and holdings. Each growth step notes the old value, taps
 * a button and the first row of the price pop-up, waits for the result dialog and compares the
 * unit in the player data before closing it. Top is the thread through the dialogs: each wait asks
 * which one is uppermost now. The values reached are kept in three tuples that outlast the first
 * session. The last part bypasses the screens and sends update requests directly, which the server
 * must refuse without changing the stored unit.
 */
using System.Numerics;
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Deck.DeckWindowDriver;
using Quorin.EndToEnd.Tests.Servers;

namespace Quorin.EndToEnd.Tests.Deck;

/// <summary>
/// The unit detail in a real window against the development server, by the pointer: Kaede's member menu
/// opens her detail with her figure drawn, where she levels up; the unit picker opens an NFT unit's detail,
/// whose special skill and earn level go up, whose first passive is re-rolled with tokens and a
/// candidate taken, and whose re-roll count is reset. After the server starts again it answers the units
/// and holdings as the screens left them; forged operations are refused.
/// </summary>
public sealed class UnitDetailWindowTests : IDisposable
{
    /// <summary>
    /// Shared by the run's folder and the screenshot copies, which the temporary folder keeps after
    /// the run.
    /// </summary>
    private const string Prefix = "quorin-unit-detail-";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), Prefix + Guid.NewGuid().ToString("N"));

    public UnitDetailWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        // The host whose context StartGame made current has been disposed when this runs, so the
        // thread must let go of it before anything else is done.
        SynchronizationContext.SetSynchronizationContext(null);
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = null;
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Read afresh at each use, so a wait on it follows dialogs as they open and close. It is null
    /// when no dialog is open.
    /// </summary>
    private static IVlPrefabController? Top => VlSceneManager.GetLatestController(VlSceneLayer.Modal, false);

    [EngineFact]
    public void Units_grow_by_input_and_the_server_answers_them_unchanged_after_a_restart()
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        Application.PersistentDataPath = Path.Combine(_folder, "game");
        StartGame(host);
        var server = StartServer(Path.Combine(_folder, "server"));
        (int Level, int Special) kaedeShown;
        (long Id, int SpecialLevel, int EarnLevel, long Passive, int PassiveLevel) nftShown;
        (int Items, decimal Tokens) held;
        // Takes the full set of handlers, where the driver's Session has those for home and team
        // alone: the unit updates sent from these screens must reach the player data as well.
        using (var session = new GameApiSession(server.Address, host, GameResponseHandlers.Create()))
        {
            session.RequestToken();
            Assert.Equal((VlApiStatusCode.OK, VlApiStatusCode.OK), (session.Call(DevServerTests.Login()), session.Call(DevServerTests.Home())));
            // Relies on Kaede being the first member of the team that the server gives a new
            // player.
            var kaede = Team(1).TeamMemberList[0].NftUnitId;
            var deck = OpenDeckScene(window, host);
            var arena = (ArenaDeckView)Controller(host).DeckView!.CurrentDeckView!;
            var square = arena.FormationSquares.Values.First(s => s.UnitModel?.NftUnitId == kaede);
            Tap(window, host, deck.FormationSquareList[square.Index].Button!.SceneObject);
            // The menu comes into being through the tap before. Until then the chain yields null,
            // which the tap helper takes as not shown yet and keeps running frames.
            Tap(window, host, () => arena.CharaMenu?.PrefabScript?.DetailButton?.SceneObject);
            var detail = Assert.IsType<CharaDetailModalController>(Top);
            // The dialog opens before its figure is ready, so the shot has to wait for it.
            Assert.True(Waits.Run(host, () => detail.Figure != null), "The figure was not drawn.");
            Shoot(window, host, "kaede.png");

            // Level-up: the first item row of the pop-up, then its result.
            var level = Unit(kaede).Level;
            // Checked before the tap so that a lack of material is reported with the number held,
            // not as a result dialog that fails to open.
            Assert.True(detail.PrefabScript!.LevelUpButton.Button!.Interactable, $"Level-up is off with {UserDataManager.Ins.GetItemNum(101)} crystals.");
            Tap(window, host, detail.PrefabScript.LevelUpButton.Button.SceneObject);
            Shoot(window, host, "level-popup.png");
            Tap(window, host, detail.CostPopup!.PrefabScript!.ItemList[0].ConfirmButton!.SceneObject);
            // The result dialog marks the end of the exchange with the server, so the unit's level
            // is compared after it has opened.
            Assert.True(Waits.Run(host, () => Top is QuorinLevelupModalController), "No level-up result opened.");
            Assert.Equal(level + 1, Unit(kaede).Level);
            var levelResult = ((QuorinLevelupModalController)Top!).PrefabScript!;
            // The intro animation must have given way to its loop before the shot, or the picture
            // would catch it halfway.
            Assert.True(Waits.Run(host, () => levelResult.Animator!.Layers[0].CurrentStateName == ResultAnimation.LoopState), "The level-up result's intro did not end.");
            Shoot(window, host, "level-result.png");
            Tap(window, host, levelResult.OkButton!.SceneObject);
            Assert.True(Waits.Run(host, () => Top is CharaDetailModalController), "The level-up result did not close.");
            // A unit raised from 7 to 8 must read 8/50. The invariant culture keeps the machine's
            // language settings out of the expected text.
            Assert.Equal((level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/50", detail.PrefabScript.LvText!.text);
            // The special level is kept too, although nothing here raised it, so the restart also
            // shows that it was left alone.
            kaedeShown = (Unit(kaede).Level, Unit(kaede).SpecialLevel);
            Tap(window, host, detail.PrefabScript.CloseButton.Button!.SceneObject);
            Assert.True(Waits.Run(host, () => Top is null), "The detail did not close.");

            // An NFT unit by the picker's Detail.
            Tap(window, host, deck.FormationSquareList[square.Index].Button!.SceneObject);
            Tap(window, host, () => arena.CharaMenu?.PrefabScript?.ChangeButton?.SceneObject);
            var picker = Opened<UnitChangeModalController>(host);
            // The unit must be free to grow, so not on the market, and have exactly two passives.
            // Its icon must also lie wholly in view, because the test does not scroll the picker
            // and the tap needs a point on the screen. First throws if no unit fits.
            var nft = picker.UnitButtonComponentControllers.First(b => b.UnitModel is { NFT: true, Exhibited: false, Level: >= 11 } u && u.PassiveSkillModels.Length == 2 && IsShown(picker, b));
            var nftId = nft.UnitModel!.NftUnitId;
            Tap(window, host, nft.PrefabObj!);
            Tap(window, host, () => picker.CharaSelectMenu?.PrefabScript?.DetailButton?.SceneObject);
            // The variable now refers to a second detail dialog; the pop-ups below must be taken
            // from this one and not from Kaede's.
            detail = Assert.IsType<CharaDetailModalController>(Top);
            var view = detail.PrefabScript!;
            Assert.True(Waits.Run(host, () => detail.Figure != null), "The NFT unit's figure was not drawn.");
            Shoot(window, host, "nft.png");

            // The special skill, then the earn level.
            var special = Unit(nftId).SpecialLevel;
            Tap(window, host, view.SpecialLevelUpButton.Button!.SceneObject);
            Tap(window, host, detail.CostPopup!.PrefabScript!.ItemList[0].ConfirmButton!.SceneObject);
            Assert.True(Waits.Run(host, () => Top is SpecialSkillLevelupModalController), "No special level-up result opened.");
            // Compared with the value noted before the tap, so the check does not depend on the
            // level the unit started with.
            Assert.Equal(special + 1, Unit(nftId).SpecialLevel);
            var specialResult = ((SpecialSkillLevelupModalController)Top!).PrefabScript!;
            Assert.True(Waits.Run(host, () => specialResult.Animator!.Layers[0].CurrentStateName == ResultAnimation.LoopState), "The special result's intro did not end.");
            Shoot(window, host, "special-result.png");
            Tap(window, host, specialResult.CloseButton!.SceneObject);
            Assert.True(Waits.Run(host, () => Top is CharaDetailModalController), "The special result did not close.");
            var earn = Unit(nftId).EarnLevel;
            Tap(window, host, view.EarnUpButton.Button!.SceneObject);
            Tap(window, host, detail.CostPopup!.PrefabScript!.ItemList[0].ConfirmButton!.SceneObject);
            Assert.True(Waits.Run(host, () => Top is EarnLevelupModalController), "No earn result opened.");
            Assert.Equal(earn + 1, Unit(nftId).EarnLevel);
            var earnResult = ((EarnLevelupModalController)Top!).PrefabScript!;
            Assert.True(Waits.Run(host, () => earnResult.Animator!.Layers[0].CurrentStateName == ResultAnimation.LoopState), "The earn result's intro did not end.");
            Shoot(window, host, "earn-result.png");
            // The display shows the gain of this one level beside the new total; the total must
            // equal the Earn of the unit already updated in the player data.
            Assert.Equal(("+10", Unit(nftId).Earn.ToString(System.Globalization.CultureInfo.InvariantCulture)), (earnResult.EarnUpView.UpNumberText!.text, earnResult.EarnUpView.NumberText!.text));
            Tap(window, host, earnResult.OkButton!.SceneObject);
            Assert.True(Waits.Run(host, () => Top is CharaDetailModalController), "The earn result did not close.");

            // The re-roll of the first passive with tokens, the second candidate taken.
            Tap(window, host, view.PassiveRerollButton.Button!.SceneObject);
            // The tap helper returns after the screens have settled, so the dialog can be checked
            // at once without a wait.
            var select = Assert.IsType<ReRollPassiveSkillSelectModalController>(Top);
            Shoot(window, host, "reroll.png");
            // The windows may be filled in after the dialog opens. The count check keeps the index
            // from throwing before that, and null makes the tap go on waiting.
            Tap(window, host, () => select.Windows.Count > 0 ? select.Windows[0].PrefabScript?.ReRollButton.Button?.SceneObject : null);
            Tap(window, host, () => select.Windows[0].CostPopup?.PrefabScript?.ItemList[0].ConfirmButton?.SceneObject);
            Assert.True(Waits.Run(host, () => Top is ReRollPassiveSkillGetSelectModalController), "No choice opened.");
            var choice = (ReRollPassiveSkillGetSelectModalController)Top!;
            Shoot(window, host, "choice.png");
            // Read before the tap, since the tap closes this choice and the candidate is needed
            // for the comparison further down.
            var taken = choice.Windows[2].Param!.PassiveSkillModel!;
            Tap(window, host, () => choice.Windows[2].PrefabScript?.GetButton.Button?.SceneObject);
            // Waits for the white cover to fade as well: above an alpha of 0.05 it would still
            // veil the shot.
            Assert.True(Waits.Run(host, () => Top is ReRollPassiveSkillGetModalController { PrefabScript.white.Color.A: < 0.05f }), "No result display opened.");
            Shoot(window, host, "taken.png");
            // The taken passive must stand at index 0, in the place of the one that was re-rolled.
            Assert.Equal((taken.PassiveId, taken.Level), (Unit(nftId).PassiveSkillModels[0].PassiveId, Unit(nftId).PassiveSkillModels[0].Level));
            // This display is dismissed by a press on the bare screen, so there is no widget to
            // hand to the tap helper. The pointer is set by hand to a point near the corner.
            window.Pointer = new Vector2(20f, 20f);
            window.Tap();
            host.RunFrame();
            host.RunFrame();
            // The screen's windows must be back too, not just the dialog. It is then fetched
            // again, as the controller on top need not be the one held before.
            Assert.True(Waits.Run(host, () => Top is ReRollPassiveSkillSelectModalController { Windows.Count: > 0 }), "The re-roll screen did not come back.");
            select = (ReRollPassiveSkillSelectModalController)Top!;
            // One re-roll has been made, so the count stands at 1, which gives the reset below
            // something to take back.
            Assert.Equal("1", select.PrefabScript!.ReRollNumberText!.text);

            // The reset: its confirmation, the price's pop-up.
            Tap(window, host, select.PrefabScript.ResetButton.Button!.SceneObject);
            var confirmation = Assert.IsType<ReRollResetConfirmationModalController>(Top);
            Shoot(window, host, "reset.png");
            Tap(window, host, confirmation.PrefabScript!.ResetButton!.SceneObject);
            Tap(window, host, () => confirmation.CostPopup?.PrefabScript?.ItemList[0].ConfirmButton?.SceneObject);
            // Waits for two things: that the confirmation has gone and the re-roll screen is on
            // top, and that the count worked out from the player data is 0.
            Assert.True(Waits.Run(host, () => Top is ReRollPassiveSkillSelectModalController && ReRollPassiveSkillSelectModalController.RerollCount(Unit(nftId)) == 0), "The count was not reset.");
            // The text is waited for separately because the label may follow the data some frames
            // later.
            Assert.True(Waits.Run(host, () => select.PrefabScript.ReRollNumberText.text == "0"), "The count shown is not 0.");
            Shoot(window, host, "after-reset.png");
            Tap(window, host, select.PrefabScript.CancelButton!.SceneObject);
            Assert.True(Waits.Run(host, () => Top is CharaDetailModalController), "The re-roll screen did not close.");
            var passive = Unit(nftId).PassiveSkillModels[0];
            // Recorded after the last change, so the tuple holds the end state: both raised levels
            // and the passive that was taken.
            nftShown = (nftId, Unit(nftId).SpecialLevel, Unit(nftId).EarnLevel, passive.PassiveId, passive.Level);
            // The costs paid above came out of the holdings, so comparing them after the restart
            // shows that the payments were stored along with the gains.
            held = (UserDataManager.Ins.GetItemNum(101), UserDataManager.Ins.GetUtToken());
        }
        Stop(server);

        server = StartServer(Path.Combine(_folder, "server"));
        using (var session = new GameApiSession(server.Address, host, GameResponseHandlers.Create()))
        {
            // Without this the units left from the first session could satisfy the comparison even
            // if the server had stored nothing.
            UserDataManager.Ins.UnitList.List.Clear();
            Assert.Equal(VlApiStatusCode.OK, session.Call(DevServerTests.Home()));
            var kaede = Unit(Team(1).TeamMemberList[0].NftUnitId);
            Assert.Equal(kaedeShown, (kaede.Level, kaede.SpecialLevel));
            var nft = Unit(nftShown.Id);
            // The cast brings the id to the long that the recorded tuple uses, so that both sides
            // have one type.
            Assert.Equal(nftShown, (nft.NftUnitId, nft.SpecialLevel, nft.EarnLevel, (long)nft.PassiveSkillModels[0].PassiveId, nft.PassiveSkillModels[0].Level));
            Assert.Equal(held, (UserDataManager.Ins.GetItemNum(101), UserDataManager.Ins.GetUtToken()));

            // Forgeries: a stale level, a unit on the market, a passive never offered.
            var listed = UserDataManager.Ins.GetUnitList().First(u => u.Exhibited);
            // Repeats a rise already made: with Kaede at 8 it asks to go from 7 to 8, so the level
            // given as the starting point no longer holds.
            Assert.NotEqual(VlApiStatusCode.OK, session.Call(new UpdateUnitRequest
            {
                RequestBf = (int)UpdateUnitRequest.RequestFlg.LevelUp,
                NftUnitId = kaede.NftUnitId,
                LvUpParam = new LevelUpParam { BeforeLevel = (short)(kaede.Level - 1), AfterLevel = (short)kaede.Level, MaterialList = [new ProtoMaterialData()] },
                UseUnitLevelUpItemType = UpdateUnitRequest.UnitLevelUpItemType.ClassGrowthItem,
            }));
            // The levels are right here, from the present one to the next, so the unit's being on
            // the market is what has to cause the refusal.
            Assert.NotEqual(VlApiStatusCode.OK, session.Call(new UpdateUnitRequest
            {
                RequestBf = (int)UpdateUnitRequest.RequestFlg.SpecialUp,
                NftUnitId = listed.NftUnitId,
                LvUpParam = new LevelUpParam { BeforeLevel = (short)listed.SpecialLevel, AfterLevel = (short)(listed.SpecialLevel + 1), MaterialList = [new ProtoMaterialData()] },
            }));
            // The passive to be replaced is one the unit really has, which leaves the claimed new
            // passive as the false part. The re-roll made earlier has been confirmed, so no choice
            // is open.
            Assert.NotEqual(VlApiStatusCode.OK, session.Call(new UpdateUnitRequest
            {
                RequestBf = (int)UpdateUnitRequest.RequestFlg.PassiveRerollConfirm,
                NftUnitId = nft.NftUnitId,
                RerollParam = new RerollParam { ChangePassiveId = nft.PassiveSkillModels[0].PassiveId, ConfirmPassiveId = 302, ConfirmPassiveLevel = 2 },
            }));
            // A refusal alone does not show that nothing was written, so the units are fetched
            // anew and Kaede's levels compared once more.
            UserDataManager.Ins.UnitList.List.Clear();
            Assert.Equal(VlApiStatusCode.OK, session.Call(DevServerTests.Home()));
            Assert.Equal(kaedeShown, (Unit(kaede.NftUnitId).Level, Unit(kaede.NftUnitId).SpecialLevel));
        }
        Stop(server);
        host.Quit();
    }

    private static OutGameTeamModel Team(int teamId) => UserDataManager.Ins.OutTeamList.GetTeam(teamId)!;

    /// <summary>
    /// Finds a unit by its held id, not by its kind, and anew at each call, so values noted before
    /// and after a change are both current. An id the player does not hold gives null, and reading
    /// from the result throws.
    /// </summary>
    private static UnitModel Unit(long id) => UserDataManager.Ins.GetUnitFromUniqueId(id)!;

    private void Shoot(ScriptedWindow window, EngineHost host, string name) => DeckWindowDriver.Shoot(window, host, _folder, Prefix, name);
}
