/*
 * Builds the state the championship editor tests start from: master rows, message texts, one saved
 * Extra team and an editor loaded on the scene canvas. The constructor lays these down in
 * dependency order and loads the controller last; the explicit Dispose clears the scene first and
 * then the shared managers. Tests act through Do, Tap and WaitForSaves and read results from Team,
 * Deck and Screen. Saves go to AnswerSave, which keeps the server's teams in _serverTeams and
 * returns the full list, unless Refuse makes it throw.
 */
using System.Collections.Concurrent;
using Grpc.Core;
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.Assets;
using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.UISystem;
using Quorin.Client.Tests.UnitFigure;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Deck.Championship;

/// <summary>
/// The championship team editor on the headless engine, saving to the loopback server, which keeps
/// championship teams as the game server does. Championship 1 (Extra) rents units 12 and 13
/// (Samurai) and 34 (Breaker); weapons 7 and 8 (Samurai; 8 is rarer, with an attack passive), 9 (Breaker), 100 to 147 (common Samurai: fifty Samurai weapons); charms 5 (a
/// necklace with a guard passive) and 6 (a bracelet outside the group); cards 21 to 24, 26 and 25 (Samurai; 25 is never
/// dropped in the arena); passives 1, 2 and 4 (its group lists 4, 1, 2; by display 1, 2, 4), and 3 outside the group.
/// Rental team 1 holds unit 12 on square 1 (weapon 7, charm 5, cards 21 and 22, passives 1 and 2)
/// and unit 34 on square 4. Championship 2 is a Limited cup of the same groups.
/// </summary>
public abstract class ChampionshipDeckTest : ApiTest, IClassFixture<LoopbackApiServer>, IDisposable
{
    public const int Cup = 1;

    /// <summary>A Limited cup of the same groups: the player's units capped at level 50 and passives at 4.</summary>
    public const int LimitedCup = 2;

    /// <summary>
    /// The teams as the server holds them, by team id. AnswerSave replaces entries here only for
    /// accepted saves, so a refused save leaves the last accepted team in place.
    /// </summary>
    private readonly ConcurrentDictionary<int, ProtoChampionshipUserTeamData> _serverTeams = new();
    private readonly FakeGameAssets _assets = new();

    /// <summary>
    /// A derived class passes LimitedCup to open the editor on the Limited championship. The saved
    /// team and the team list filled below stay those of the Extra type in either case.
    /// </summary>
    protected ChampionshipDeckTest(LoopbackApiServer server, int championshipId = Cup)
        : base(server)
    {
        foreach (var (type, handler) in GameResponseHandlers.Create()) Handlers[type] = handler;
        // The managers are static and outlive a test, so they are emptied before this test's rows
        // are opened.
        LocalDataManager.Restart();
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        // The masters must be open before the canvas, the team list and the controller are set up,
        // since the championship ids used there lead to these rows.
        MasterStoreScope.Open([.. Masters().Select(MasterFixture.Body)]);
        // Texts is also the list Dispose removes by, so a message added there is cleaned up
        // without further code.
        foreach (var (key, text) in Texts) MessageDictionary.MessageLookup[key] = new MessageMaster(1, key, text, text, null, null, null, null);
        // The number in the asset name matches PrefabId 11 of unit master 120, the one behind
        // rental unit 12.
        _assets.Assets["OutGameUnit/sg_00000011"] = FigureScope.Figure("sg_00000011", FigureScope.Data(withIdle2: true), reverse: false);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        SceneCanvasTemplate.Instantiate();
        ChampionshipManager.Ins.UpdateDataList([new ProtoChampionshipData { ChampionshipId = Cup, PublishScheduleInfo = new(), BattleScheduleInfo = new() }]);
        // Only two members are placed, one fewer than the three at which the shortage marks go
        // out. Unit 34 wears nothing, which gives tests a bare member to equip.
        ProtoChampionshipUserTeamData team = new()
        {
            TeamId = 1, Type = 1, TeamName = "Cup", ChampionshipDeckType = 1,
            ChampionshipTeamMemberList =
            [
                new ProtoChampionshipUserTeamMemberData { UnitId = 12, Position = 1, WeaponId = 7, CharmId1 = 5, SkillCardId1 = 21, SkillCardId2 = 22, PassiveSkillId1 = 1, PassiveSkillId2 = 2 },
                new ProtoChampionshipUserTeamMemberData { UnitId = 34, Position = 4 },
            ],
        };
        // The server and the client start from the same team, so a save is the first thing that
        // can make them differ.
        _serverTeams[1] = team;
        ChampionshipManager.Ins.GetTeamListModel(ChampionshipDeckType.Extra).UpdateData([team]);
        Server.Answer = AnswerSave;
        // The parameter is stored before Load so that it is already there when the controller
        // starts up.
        VlDataManager.SetData(ChampionshipDeckViewController.Key.Init, new ChampionshipDeckViewController.Parameter { ChampionshipId = championshipId });
        // Loading runs inside the engine like the tests' own actions in Do; the single step after
        // it lets one frame pass before the test begins.
        Host.Engine.Invoke(() =>
        {
            Controller.Load(VlSceneCanvas.CurrentCanvas!.MainUIParent!);
            Controller.SetActive(true);
        });
        Host.Step();
    }

    /// <summary>
    /// Property initialisers run before the base constructor and the constructor body, so the
    /// controller is created before any master or manager is set up. Only Load, called at the end
    /// of the constructor, can rely on them.
    /// </summary>
    protected ChampionshipDeckViewController Controller { get; } = new();

    /// <summary>
    /// Valid only after Load has created the deck view, and only while the current view is a
    /// ChampionshipDeck; otherwise the null or the cast throws.
    /// </summary>
    protected ChampionshipDeck Deck => (ChampionshipDeck)Controller.DeckView!.CurrentDeckView!;

    protected BattleDeckView Screen => Controller.PrefabScript!;

    /// <summary>
    /// Looked up again at each use, so it shows the team the manager holds now. A model kept in a
    /// local variable may be out of date after a save or a refusal.
    /// </summary>
    protected static ChampionshipTeamModel Team => ChampionshipManager.Ins.GetTeamListModel(ChampionshipDeckType.Extra).GetTeam(1)!;

    /// <summary>
    /// Single throws when the unit is not in the team or is there twice, so a read through this
    /// also checks that the unit is placed once.
    /// </summary>
    protected static ChampionshipTeamMemberModel Rental(int unitId) => Team.TeamMemberList.Single(m => m.UnitId == unitId);

    /// <summary>
    /// Flattens the requests of all recorded calls and keeps the team saves, in the order they were
    /// sent. The list is built anew at each read, so a copy taken earlier does not grow.
    /// </summary>
    protected List<ChampionshipTeamRequest> Saves => [.. Server.Calls.SelectMany(call => call.Request.ReqList!).OfType<ChampionshipTeamRequest>()];

    /// <summary>Saves are answered as refused.</summary>
    protected bool Refuse { get; set; }

    protected BattleDeckFormationSquareComponentController Square(int index) => Deck.FormationSquares[index];

    protected void Do(Action action) => Host.Engine.Invoke(action);

    /// <summary>
    /// Steps until the controller reports that it can be closed. It returns without a save too, so
    /// it can follow an action that may not have sent one.
    /// </summary>
    protected void WaitForSaves() => RunUntil(() => Controller.IsCloseable);

    /// <summary>
    /// Sends a real tap at the widget's centre, so the widget must be on screen and reachable
    /// there. The half second after it lets the modal or view it opens settle.
    /// </summary>
    protected void Tap(SceneObject widget)
    {
        Host.Tap(UITestScreen.Centre(widget));
        Host.StepSeconds(0.5f);
    }

    /// <summary>
    /// IsType asks for the exact type: a subclass, or no open modal, fails the test here.
    /// </summary>
    protected T Latest<T>()
        where T : class => Assert.IsType<T>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));

    /// <summary>
    /// The class names IDisposable again, so disposal through the interface comes here first. The
    /// plain Dispose() at the end is the inherited method and not a recursive call, because an
    /// explicit implementation cannot be called by its simple name.
    /// </summary>
    void IDisposable.Dispose()
    {
        // The scene goes before the assets and masters, so that no live view is left using them.
        SceneUtil.ForceClearScene();
        _assets.Dispose();
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        // The edited deck type and the team list are static state; left as they are, they would
        // carry this test's team into the next one.
        ChampionshipUtil.ChangePreEditDeckType(ChampionshipDeckType.None);
        ChampionshipManager.Ins.GetTeamListModel(ChampionshipDeckType.Extra).Clear();
        ChampionshipManager.Ins.UpdateDataList([]);
        foreach (var (key, _) in Texts) MessageDictionary.MessageLookup.Remove(key);
        LocalDataManager.Restart();
        Dispose();
    }

    private Task<ApiResponse> AnswerSave(ApiRequest request)
    {
        // Thrown before the loop, so a refused request changes no team, even when it carries
        // several saves.
        if (Refuse) throw new RpcException(new Status(StatusCode.InvalidArgument, "refused"));
        foreach (var save in request.ReqList!.OfType<ChampionshipTeamRequest>())
        {
            // A save replaces the whole team and does not merge into it. Members with UnitId 0 are
            // empty squares and are dropped, so the reply lists placed units only.
            _serverTeams[save.TeamId] = new ProtoChampionshipUserTeamData
            {
                TeamId = save.TeamId, Type = save.TeamType, TeamName = save.TeamName, ChampionshipDeckType = save.ChampionshipDeckType,
                ChampionshipTeamMemberList = [.. save.TeamMember!.Where(m => m!.UnitId > 0)],
            };
        }
        // The reply holds all teams in id order, not just the saved one.
        return Task.FromResult(new ApiResponse { ResList = [new ChampionshipTeamResponse { TeamList = [.. _serverTeams.Values.OrderBy(t => t.TeamId)] }] });
    }

    /// <summary>
    /// Ids run in layers: a group row names a base row, which names the real master. Unit group row
    /// 2 leads to base 13 and unit 121. Item 6 has a base row but no group row, which makes it not
    /// admitted; passive 3 likewise, although its Display of 1 would sort it first. Growth gives 80
    /// attack at level 50, and weapon 501 adds 40 through passive 31 and buff 70, so rental weapon
    /// 8 shows 120. Unit 350 has no base row and so is no rental.
    /// </summary>
    protected static Array[] Masters() =>
    [
        Rows<ChampionshipMaster>(
            new { ChampionshipId = Cup, NameKey = "CUP", ChampionshipSettingsId = 10, UnitGroupId = 1, EquipmentGroupId = 1, PassiveGroupId = 1 },
            new { ChampionshipId = LimitedCup, NameKey = "LIMITED", ChampionshipSettingsId = 11, UnitGroupId = 1, EquipmentGroupId = 1, PassiveGroupId = 1 }),
        Rows<ChampionshipSettingsMaster>(SettingsRow(10), SettingsRow(11, ChampionshipDeckType.Limited), SettingsRow(99999999)),
        Rows<ChampionshipUnitBaseMaster>(
            new { ChampionshipUnitBaseId = 12, UnitId = 120 }, new { ChampionshipUnitBaseId = 13, UnitId = 121 }, new { ChampionshipUnitBaseId = 34, UnitId = 340 }),
        Rows<ChampionshipUnitV2Master>(
            new { ChampionshipUnitV2Id = 1, UnitGroupId = 1, ChampionshipUnitBaseId = 12 },
            new { ChampionshipUnitV2Id = 2, UnitGroupId = 1, ChampionshipUnitBaseId = 13 },
            new { ChampionshipUnitV2Id = 3, UnitGroupId = 1, ChampionshipUnitBaseId = 34 }),
        // The Limited cup admits the player's units of masters 120 and 121 by id and every Breaker by class.
        Rows<ChampionshipLimitedUnitMaster>(
            new { ChampionshipLimitedUnitId = 1, UnitGroupId = 1, Type = 1, UnitId = 120 },
            new { ChampionshipLimitedUnitId = 2, UnitGroupId = 1, Type = 1, UnitId = 121 },
            new { ChampionshipLimitedUnitId = 3, UnitGroupId = 1, Type = 2, UnitClass = UnitClass.Breaker }),
        Rows<ChampionshipEquipmentBaseMaster>([.. Equipment.Select(r => (object)new { ChampionshipEquipmentBaseId = r.Id, r.Type, r.EquipmentId })]),
        Rows<ChampionshipEquipmentV2Master>([.. Equipment.Where(r => r.Id != 6).Select(r => (object)new { ChampionshipEquipmentV2Id = r.Id, EquipmentGroupId = 1, ChampionshipEquipmentBaseId = r.Id })]),
        Rows<ChampionshipPassiveBaseMaster>(
            new { ChampionshipPassiveBaseId = 1, PassiveId = 301, Display = 2 },
            new { ChampionshipPassiveBaseId = 2, PassiveId = 302, Display = 3 },
            new { ChampionshipPassiveBaseId = 3, PassiveId = 303, Display = 1 },
            new { ChampionshipPassiveBaseId = 4, PassiveId = 304, Display = 4 }),
        Rows<ChampionshipPassiveV2Master>(
            new { ChampionshipPassiveV2Id = 1, GroupId = 1, ChampionshipPassiveBaseId = 4 },
            new { ChampionshipPassiveV2Id = 2, GroupId = 1, ChampionshipPassiveBaseId = 1 },
            new { ChampionshipPassiveV2Id = 3, GroupId = 1, ChampionshipPassiveBaseId = 2 }),
        Rows<UnitMaster>(
            new { UnitId = 120, UnitClass = UnitClass.Samurai, LevelGrowthGroupId = 7, PrefabId = 11 },
            new { UnitId = 121, UnitClass = UnitClass.Samurai, LevelGrowthGroupId = 7 },
            new { UnitId = 340, UnitClass = UnitClass.Breaker, LevelGrowthGroupId = 7 },
            new { UnitId = 350, UnitClass = UnitClass.Samurai, LevelGrowthGroupId = 7 }),
        Rows<UnitLevelGrowthMaster>(new { UnitLevelGrowthId = 1, GroupId = 7, Level = 50, Hp = 900, Atk = 80 }),
        Rows<WeaponMaster>(
            new { WeaponId = 500, UnitClass = UnitClass.Samurai, Rarity = Rarity.Common },
            new { WeaponId = 501, UnitClass = UnitClass.Samurai, Rarity = Rarity.Rare },
            new { WeaponId = 502, UnitClass = UnitClass.Breaker, Rarity = Rarity.Rare }),
        Rows<CharmMaster>(
            new { CharmId = 600, CharmKind = CharmKind.Necklace, CharmSetId = 1, Rarity = 1, PassiveId = 302, CheckPassiveEff = true },
            new { CharmId = 601, CharmKind = CharmKind.Bracelet }),
        Rows<SkillCardMaster>(
            new { SkillCardId = 2, UnitClass = UnitClass.Samurai, Rarity = 1, DropArena = 1 },
            new { SkillCardId = 3, UnitClass = UnitClass.Samurai, Rarity = 2, DropArena = 1 },
            new { SkillCardId = 4, UnitClass = UnitClass.Samurai, Rarity = 1, DropArena = 1 },
            new { SkillCardId = 5, UnitClass = UnitClass.Samurai, Rarity = 1, DropArena = 1 },
            new { SkillCardId = 6, UnitClass = UnitClass.Samurai, Rarity = 3, DropArena = 0 },
            new { SkillCardId = 7, UnitClass = UnitClass.Samurai, Rarity = 1, DropArena = 1 }),
        Rows<PassiveMaster>(
            new { PassiveId = 31, Kind = PassiveKind.Buff, DescriptionKey = "PASSIVE_31_DESC" }, new { PassiveId = 301 },
            new { PassiveId = 302, DescriptionKey = "PASSIVE_302_DESC" }, new { PassiveId = 303 }, new { PassiveId = 304 }),
        Rows<WeaponFixPassiveMaster>(new { WeaponFixPassiveId = 1, WeaponId = 501, PassiveId = 31, PassiveLv = 1 }),
        Rows<PassiveEffMaster>(new { PassiveEffId = 1, BindPassiveId = 31, Level = 1, BuffId = 70, BuffStrength = 40 }),
        Rows<BuffStackMaster>(new { BuffStackId = 70, BehaviorId = BuffBehavior.AtkUp_Fix }),
    ];

    /// <summary>
    /// The {0} takes the passive's effect value, so the 40 of buff 70 reads "Attack +40". The
    /// second text has no value to fill in.
    /// </summary>
    private static readonly (string Key, string Text)[] Texts = [("PASSIVE_31_DESC", "Attack +{0}"), ("PASSIVE_302_DESC", "Steady guard")];

    /// <summary>The rental items: the named ones, then common Samurai weapons 100 to 147 (fifty Samurai weapons in all).</summary>
    private static (int Id, int Type, int EquipmentId)[] Equipment =>
    [
        (5, 2, 600), (6, 2, 601), (7, 1, 500), (8, 1, 501), (9, 1, 502),
        (21, 3, 2), (22, 3, 3), (23, 3, 4), (24, 3, 5), (25, 3, 6), (26, 3, 7),
        .. Enumerable.Range(100, 48).Select(id => (id, 1, 500)),
    ];

    /// <summary>
    /// UnitLevel 50 must match the Level of the one growth row, which is where the tests' 80 attack
    /// comes from. Only the id and deck type differ between settings rows.
    /// </summary>
    private static object SettingsRow(int id, ChampionshipDeckType deckType = ChampionshipDeckType.Extra) => new
    {
        ChampionshipSettingsId = id, BattleStopLimit = 3, DeckType = (int)deckType, UnitLevel = 50, SkillCardLevel = 5, WeaponLevel = 3, CharmLevel = 2, PassiveSkillLevel = 4, SpecialCardLevel = 6,
    };
}
