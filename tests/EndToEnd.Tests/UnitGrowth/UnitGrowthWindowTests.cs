/*
 * Drives the unit growth screens with a scripted pointer, in an engine hosted by the test itself,
 * against a development server that keeps its data in the test's folder. The first session sets up
 * a known team, then levels up, charges and disassembles one member each, and keeps the ids,
 * allowance and gold in locals. The server is then stopped and started again on the same folder,
 * and a second session compares its answers with those locals. Forged requests come last, sent
 * straight through the session without a screen. The client's units, items and teams sit in the
 * static `UserDataManager`, which both sessions share.
 */
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Quorin.EndToEnd.Tests.Servers;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Deck.DeckWindowDriver;

namespace Quorin.EndToEnd.Tests.UnitGrowth;

/// <summary>
/// The unit growth screens in a real window against the development server, by the pointer, from the
/// details of team 1's members: a plain unit at level 40 levels up and its result shows the special cap
/// row; the genesis unit, which has used part of its allowance, is charged with another NFT unit; Mira
/// is disassembled. After the server starts again the allowance, the items, the units and the teams are
/// as the screens left them, and forged charges and disassemblies are refused.
/// </summary>
public sealed class UnitGrowthWindowTests : IDisposable
{
    private const string Prefix = "quorin-unit-growth-";
    private const int Gold = 3;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), Prefix + Guid.NewGuid().ToString("N"));

    public UnitGrowthWindowTests() => Directory.CreateDirectory(_folder);

    /// <summary>
    /// The synchronization context and the asset system's settings outlive this object, so they are
    /// cleared here, where a failed assertion also leads; a later test would otherwise start with
    /// them.
    /// </summary>
    public void Dispose()
    {
        SynchronizationContext.SetSynchronizationContext(null);
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = null;
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Read anew at each use, so a wait can poll it; null means that no modal is open.
    /// </summary>
    private static IVlPrefabController? Top => VlSceneManager.GetLatestController(VlSceneLayer.Modal, false);

    [EngineFact]
    public void Units_level_up_charge_and_disassemble_by_input_and_the_server_keeps_what_they_left()
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        Application.PersistentDataPath = Path.Combine(_folder, "game");
        StartGame(host);
        var server = StartServer(Path.Combine(_folder, "server"));
        // Declared outside both sessions because the second one compares the restarted server's
        // data with what the first one left.
        long genesisId, materialId, miraId;
        int allowance;
        int gold;
        using (var session = new GameApiSession(server.Address, host, GameResponseHandlers.Create()))
        {
            session.RequestToken();
            Assert.Equal((VlApiStatusCode.OK, VlApiStatusCode.OK), (session.Call(DevServerTests.Login()), session.Call(DevServerTests.Home())));
            var units = UserDataManager.Ins.GetUnitList();
            // The level must be exactly 40, since the result is expected to show 40 to 41 together
            // with the special cap row.
            var brick = units.First(u => u.Rarity == UnitModel.UnitRarity.Normal && u.Level == 40 && !u.Exhibited);
            // The allowance must be partly used, so that there is something for the charge to
            // restore.
            var genesis = units.First(u => u.IsGenesis && u.NFT && u.TokenRemaining < u.TokenLimit && !u.Exhibited);
            // Looked up before the team request below replaces the members of team 1. 1041 is
            // matched against `UnitId`, while the screens and requests use the unit's own
            // `NftUnitId`.
            miraId = Team(1).TeamMemberList.Select(m => Unit(m.NftUnitId)).First(u => u.UnitId == 1041).NftUnitId;
            genesisId = genesis.NftUnitId;
            // Puts the three units into team 1 before the deck opens, because each detail is
            // reached by tapping that unit's square in the formation.
            Assert.Equal(VlApiStatusCode.OK, session.Call(new TeamRequest
            {
                RequestBf = (int)(TeamRequest.RequestFlg.UpdateTeam | TeamRequest.RequestFlg.GetTeamAll),
                TeamId = 1,
                TeamType = 1,
                TeamName = "Growth",
                TeamMember =
                [
                    new ProtoUserTeamMemberData { UserNftUnitId = brick.NftUnitId, Position = 0 },
                    new ProtoUserTeamMemberData { UserNftUnitId = genesisId, Position = 4 },
                    new ProtoUserTeamMemberData { UserNftUnitId = miraId, Position = 8 },
                ],
            }));
            var deck = OpenDeckScene(window, host);
            var arena = (ArenaDeckView)Controller(host).DeckView!.CurrentDeckView!;
            CharaDetailModalController OpenDetail(long id)
            {
                // The square is found by the unit it holds, and its `Index` then picks the button
                // to tap in the deck's own list. A unit outside the formation makes `First` throw.
                var square = arena.FormationSquares.Values.First(s => s.UnitModel?.NftUnitId == id);
                Tap(window, host, deck.FormationSquareList[square.Index].Button!.SceneObject);
                // Passed as a function because the menu comes with the tap before; until then the
                // chain gives null.
                Tap(window, host, () => arena.CharaMenu?.PrefabScript?.DetailButton?.SceneObject);
                return Assert.IsType<CharaDetailModalController>(Top);
            }
            void CloseDetail(CharaDetailModalController detail)
            {
                Tap(window, host, detail.PrefabScript!.CloseButton.Button!.SceneObject);
                // The next detail is opened from the formation, so no modal may be left over it.
                Assert.True(Waits.Run(host, () => Top is null), "The detail did not close.");
            }

            // A level-up from 40 raises the special level cap.
            var detail = OpenDetail(brick.NftUnitId);
            Tap(window, host, detail.PrefabScript!.LevelUpButton.Button!.SceneObject);
            Tap(window, host, () => detail.CostPopup?.PrefabScript?.ItemList[0].ConfirmButton?.SceneObject);
            Assert.True(Waits.Run(host, () => Top is QuorinLevelupModalController), "No level-up result opened.");
            var levelUp = ((QuorinLevelupModalController)Top!).PrefabScript!;
            // The numbers are read and the picture is taken only once the intro has given way to
            // the looping state.
            Assert.True(Waits.Run(host, () => levelUp.Animator!.Layers[0].CurrentStateName == ResultAnimation.LoopState), "The level-up result's intro did not end.");
            Assert.Equal((true, "40", "41"), (levelUp.SpecialParent!.ActiveSelf, levelUp.LvNumberText!.text, levelUp.LvNumberAfterText!.text));
            Shoot(window, host, "level-special.png");
            Tap(window, host, levelUp.OkButton!.SceneObject);
            Assert.True(Waits.Run(host, () => Top is CharaDetailModalController), "The level-up result did not close.");
            CloseDetail(detail);

            // The charge of the genesis unit with the first NFT unit the list shows usable.
            detail = OpenDetail(genesisId);
            // Taken before the charge, as the confirmation and the final allowance are both
            // checked against it.
            var before = Unit(genesisId).TokenRemaining;
            Tap(window, host, detail.PrefabScript!.ChargeButton.Button!.SceneObject);
            var charge = Opened<QuorinChargeModalController>(host);
            // Waits only for the materials inside the scroll view; those scrolled out of sight may
            // still lack a figure.
            Assert.True(Waits.Run(host, () => charge.UnitButtons.Where(b => IsShown(charge, b)).All(b => b.OutGameUnit != null)), "The materials' figures were not drawn.");
            Screens.Settle(host);
            Shoot(window, host, "charge.png");
            // A unit is usable when none of its lock bits lies in the display mask: with a mask of
            // 0110, a lock of 1000 passes and 0010 does not. It must also be in view, since the
            // tap goes to its place on the screen.
            var material = charge.UnitButtons.First(b => b.UnitModel is { } u && (UnitModelUtil.GetLockBit(u, null, null, 0) & QuorinChargeModalController.DisplayLockFlag) == 0 && IsShown(charge, b));
            materialId = material.UnitModel!.NftUnitId;
            // Kept now because the charge uses the material up, and it is gone from the unit list
            // afterwards.
            var materialLimit = material.UnitModel.TokenLimit;
            Tap(window, host, material.PrefabObj!);
            Tap(window, host, () => charge.ChargeMenu?.PrefabScript?.MaterialButton?.SceneObject);
            var confirm = Opened<QuorinChargeConfirmModalController>(host);
            Shoot(window, host, "charge-confirm.png");
            // The confirmation already shows the sum: 30 remaining and a material limit of 100
            // would read 130.
            Assert.Equal((before + materialLimit).ToString(System.Globalization.CultureInfo.InvariantCulture), confirm.PrefabScript!.BaseStatus.ChargeText!.text);
            Tap(window, host, confirm.PrefabScript.DecideButton!.SceneObject);
            Tap(window, host, () => confirm.CostPopup?.PrefabScript?.ItemList[0].ConfirmButton?.SceneObject);
            Assert.True(Waits.Run(host, () => Top is CharaDetailModalController), "The charge did not end in the detail.");
            allowance = Unit(genesisId).TokenRemaining;
            // The client's own data must hold the same sum that the confirmation promised.
            Assert.Equal(before + materialLimit, allowance);
            Assert.Null(UserDataManager.Ins.GetUnitFromUniqueId(materialId));
            CloseDetail(detail);

            // Mira's disassembly, in a team, through its three pages.
            gold = UserDataManager.Ins.GetItemNum(Gold);
            detail = OpenDetail(miraId);
            Tap(window, host, detail.PrefabScript!.DisassemblyButton.Button!.SceneObject);
            var disassembly = Opened<QuorinDisassembleModalController>(host);
            // Adds up the gold among the listed outputs before the unit is given up; other items
            // are left out.
            var outputs = disassembly.Outputs.Where(i => i.ItemId == Gold).Sum(i => i.Num);
            Shoot(window, host, "disassemble-prize.png");
            Tap(window, host, disassembly.PrefabScript!.PrizeView.OkButton!.SceneObject);
            // Mira still stands in team 1 at this point, so the confirmation page has to warn
            // about the deck.
            Assert.True(disassembly.PrefabScript.ConfirmView.DeckMessageRoot!.ActiveSelf, "A team member's confirmation does not say so.");
            Shoot(window, host, "disassemble-confirm.png");
            Tap(window, host, disassembly.PrefabScript.ConfirmView.OkButton!.SceneObject);
            Assert.True(Waits.Run(host, () => disassembly.CurrentState == QuorinDisassembleModalController.State.Result), "No received items were shown.");
            Screens.Settle(host);
            Shoot(window, host, "disassemble-result.png");
            Tap(window, host, disassembly.PrefabScript.ResultView.OkButton!.SceneObject);
            // Here the detail closes as well, unlike after a level-up or a charge, because its
            // unit no longer exists.
            Assert.True(Waits.Run(host, () => Top is null), "The detail did not close after the disassembly.");
            Assert.Null(UserDataManager.Ins.GetUnitFromUniqueId(miraId));
            Assert.DoesNotContain(miraId, Team(1).TeamMemberList.Select(m => m.NftUnitId));
            gold = UserDataManager.Ins.GetItemNum(Gold);
            // The outputs must include gold, and the total held must be at least that much: with
            // outputs of 500, a total of 500 or more passes. The same total is compared again
            // after the restart.
            Assert.True(outputs > 0 && gold >= outputs, $"Gold {gold} after outputs of {outputs}.");
        }
        Stop(server);

        // The same folder as before, so the new server process starts from what the first one
        // stored.
        server = StartServer(Path.Combine(_folder, "server"));
        using (var session = new GameApiSession(server.Address, host, GameResponseHandlers.Create()))
        {
            // Emptied first, so that the units checked below come from the new server's answer and
            // not from the first session's memory.
            UserDataManager.Ins.UnitList.List.Clear();
            Assert.Equal(VlApiStatusCode.OK, session.Call(DevServerTests.Home()));
            Assert.Equal(allowance, Unit(genesisId).TokenRemaining);
            Assert.Equal(gold, UserDataManager.Ins.GetItemNum(Gold));
            Assert.Null(UserDataManager.Ins.GetUnitFromUniqueId(materialId));
            Assert.Null(UserDataManager.Ins.GetUnitFromUniqueId(miraId));
            Assert.DoesNotContain(miraId, Team(1).TeamMemberList.Select(m => m.NftUnitId));

            // Forgeries: charges with the base itself, a genesis and a listed unit; disassemblies of an NFT and a listed unit.
            var baseUnit = UserDataManager.Ins.GetUnitList().First(u => u.NFT && !u.IsGenesis && !u.Exhibited);
            var otherGenesis = UserDataManager.Ins.GetUnitList().First(u => u.IsGenesis && u.NftUnitId != baseUnit.NftUnitId);
            var listed = UserDataManager.Ins.GetUnitList().First(u => u.NFT && u.Exhibited);
            // The data may hold no listed plain unit; the last forgery then uses the listed NFT
            // unit instead.
            var listedPlain = UserDataManager.Ins.GetUnitList().FirstOrDefault(u => !u.NFT && u.Exhibited);
            foreach (var forged in new IRequest[]
            {
                UnitUpdateRequest(UnitUpdateRequestGroup.CreateTokenLimitRecoveryParameter(baseUnit, baseUnit)),
                UnitUpdateRequest(UnitUpdateRequestGroup.CreateTokenLimitRecoveryParameter(baseUnit, otherGenesis)),
                UnitUpdateRequest(UnitUpdateRequestGroup.CreateTokenLimitRecoveryParameter(baseUnit, listed)),
                UnitUpdateRequest(UnitUpdateRequestGroup.CreateDisassembleParameter(baseUnit)),
                UnitUpdateRequest(UnitUpdateRequestGroup.CreateDisassembleParameter(listedPlain ?? listed)),
            })
            {
                // Any status but OK counts as a refusal; the particular error code is not checked.
                Assert.NotEqual(VlApiStatusCode.OK, session.Call(forged));
            }
            // Fetches the units afresh, so the checks show the server's state after the refusals
            // and not the client's copy.
            UserDataManager.Ins.UnitList.List.Clear();
            Assert.Equal(VlApiStatusCode.OK, session.Call(DevServerTests.Home()));
            Assert.Equal(allowance, Unit(genesisId).TokenRemaining);
            // The first forgery would have used this unit up as its own material and the fourth
            // would have disassembled it, so its presence shows that neither took effect.
            Assert.NotNull(UserDataManager.Ins.GetUnitFromUniqueId(baseUnit.NftUnitId));
        }
        Stop(server);
        host.Quit();
    }

    /// <summary>
    /// Wraps a parameter in a request by hand, which lets the forgeries reach the server without
    /// passing the screens' own choice of units.
    /// </summary>
    private static UpdateUnitRequest UnitUpdateRequest(UnitUpdateRequestGroup.Parameter parameter) => new()
    {
        RequestBf = parameter.RequestBf,
        NftUnitId = parameter.NftUnitId,
        LvUpParam = parameter.LevelUpParam,
    };

    /// <summary>
    /// True only for an active button whose whole height lies within the scroll view: in a view
    /// from 200 to 700, a button from 650 to 750 is not shown. Only the vertical extent is
    /// compared.
    /// </summary>
    private static bool IsShown(QuorinChargeModalController charge, UnitButtonComponentController button)
    {
        var view = UIGeometry.ScreenRect(charge.PrefabScript!.ScrollView!.ViewSpace);
        var rect = UIGeometry.ScreenRect(button.RectTransform!);
        return button.PrefabObj!.ActiveInHierarchy && rect.Y >= view.Y && rect.YMax <= view.YMax;
    }

    private static OutGameTeamModel Team(int teamId) => UserDataManager.Ins.OutTeamList.GetTeam(teamId)!;

    /// <summary>
    /// For units that must exist. Where a unit should be gone, the tests ask `UserDataManager`
    /// directly and expect null.
    /// </summary>
    private static UnitModel Unit(long id) => UserDataManager.Ins.GetUnitFromUniqueId(id)!;

    /// <summary>
    /// The full name is needed because this method hides the driver's statically imported `Shoot`;
    /// it adds the test's folder and file prefix.
    /// </summary>
    private void Shoot(ScriptedWindow window, EngineHost host, string name) => Quorin.EndToEnd.Tests.Deck.DeckWindowDriver.Shoot(window, host, _folder, Prefix, name);
}
