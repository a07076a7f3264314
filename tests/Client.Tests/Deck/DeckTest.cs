using System.Collections.Concurrent;
using Grpc.Core;
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.Assets;
using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.UISystem;
using Quorin.Client.Tests.UnitFigure;
using Quorin.DeckFixture;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Deck;

/// <summary>
/// The deck screen over the fixture player on the headless engine, saving to the loopback game
/// server, which keeps the player's teams as a server would and answers a save with every team.
/// Units: 101 Kaede (Samurai, level 7, 1200/300/12) with weapon 201 (+45 attack) and charm 301,
/// 102 Gorou (Breaker), 103 Mio (Guardian, a collaboration unit shown reversed) and 104 (a second
/// Samurai) and 105 (a second Guardian, in no team). Team 1 holds 101, 102 and 103 on squares 1, 4 and 7; team 2 holds 101 and 104 on 0
/// and 5; team 3 holds 103 on 4; team 4 has no members and no name. Each unit class has a figure
/// (figures 11, 12 and 13) and the weapon an icon, answered in the engine's next pump. Skill cards
/// 401, 402 and 403 of costs 1, 2 and 3 are held but in no team. Unit 1012 is an NFT Samurai no one
/// holds, 1013 a genesis Samurai no one holds; units 1011 to 1013 grow to level 60.
/// </summary>
public abstract class DeckTest : ApiTest, IClassFixture<LoopbackApiServer>, IDisposable
{
    public const long Kaede = 101;
    public const long Gorou = 102;
    public const long Mio = 103;
    public const long SecondSamurai = 104;
    public const long SecondGuardian = 105;

    /// <summary>Held skill cards of costs 1, 2 and 3, in no team.</summary>
    public const long CardCost1 = 401;
    public const long CardCost2 = 402;
    public const long CardCost3 = 403;

    private readonly ConcurrentDictionary<int, ProtoUserTeamData> _serverTeams = new();
    private readonly FakeGameAssets _assets = new();

    protected DeckTest(LoopbackApiServer server)
        : this(server, openFixtureScreen: true)
    {
    }

    /// <summary>Without the fixture screen, for a test that opens the game's own deck screen.</summary>
    protected DeckTest(LoopbackApiServer server, bool openFixtureScreen)
        : base(server)
    {
        foreach (var (type, handler) in GameResponseHandlers.Create()) Handlers[type] = handler;
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        MasterStoreScope.Open([.. Masters().Select(MasterFixture.Body)]);
        foreach (var prefab in new[] { 11, 12, 13 })
        {
            var name = $"sg_{prefab:00000000}";
            _assets.Assets["OutGameUnit/" + name] = FigureScope.Figure(name, FigureScope.Data(withIdle2: true), reverse: false);
        }
        _assets.Assets["WeaponIcons/weaponicon_00000050"] = new Sprite(new Texture2D(8, 8, "weapon-50"), name: "weapon-50");
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        SceneCanvasTemplate.Instantiate();
        HoldFixturePlayer();
        Server.Answer = AnswerSave;
        Screen = new DeckScreenHost();
        if (!openFixtureScreen) return;
        // The figures load in async work that resumes in the engine's frame loop.
        Do(() => Screen.Open(VlSceneCanvas.CurrentCanvas!.MainUIParent!, View));
        Host.Step();
    }

    protected FixtureDeckView View { get; } = new();

    protected DeckScreenHost Screen { get; }

    protected BattleDeckView Widgets => Screen.PrefabScript!;

    /// <summary>Held by a test to keep the saves in flight until it opens it.</summary>
    protected TaskCompletionSource? Gate { get; set; }

    /// <summary>The saves that reach the server fail while set.</summary>
    protected bool Refuse { get; set; }

    /// <summary>The team saves the server received, in order.</summary>
    protected List<TeamRequest> Saves => [.. Server.Calls.SelectMany(call => call.Request.ReqList!).OfType<TeamRequest>()];

    protected static OutGameTeamModel Team(int teamId) => UserDataManager.Ins.OutTeamList.GetTeam(teamId)!;

    /// <summary>Cells and units of a team's members in member order.</summary>
    protected static (int Position, long Unit)[] Line(int teamId) => [.. Team(teamId).TeamMemberList.Select(m => (m.Position, m.NftUnitId))];

    protected void SelectTeam(int teamId)
    {
        Screen.TeamIndex = teamId - 1;
        Do(View.UpdateView);
    }

    /// <summary>Runs the action on the engine's main thread, so that the saves it starts answer there.</summary>
    protected void Do(Action action) => Host.Engine.Invoke(action);

    protected virtual void WaitForSaves() => RunUntil(() => View.IsCloseable);

    void IDisposable.Dispose()
    {
        SceneUtil.ForceClearScene();
        _assets.Dispose();
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        Dispose();
    }

    private void HoldFixturePlayer()
    {
        var store = UserDataManager.Ins;
        store.UnitList.UpdateData(
        [
            Unit(Kaede, 1011, 7, 1200, 300, 12),
            Unit(Gorou, 1021, 15, 900, 250, 20),
            Unit(Mio, 1031, 3, 700, 180, 30),
            Unit(SecondSamurai, 1011, 30, 1500, 420, 14),
            Unit(SecondGuardian, 1031, 20, 1000, 200, 25),
        ]);
        store.WeaponList.UpdateData([new ProtoUserNftWeaponData { NftWeaponId = 201, WeaponId = 50 }]);
        store.CharmList.UpdateData([new ProtoUserNftCharmData { NftCharmId = 301, CharmId = 41 }]);
        store.SkillCardList.UpdateData(
        [
            new ProtoUserSkillCardData { UserSkillCardId = CardCost1, SkillCardId = 31, Level = 1 },
            new ProtoUserSkillCardData { UserSkillCardId = CardCost2, SkillCardId = 32, Level = 1 },
            new ProtoUserSkillCardData { UserSkillCardId = CardCost3, SkillCardId = 33, Level = 1 },
        ]);
        ProtoUserTeamData[] teams =
        [
            Record(1, "Front Line", Member(Kaede, 1, weapon: 201, charm: 301), Member(Gorou, 4), Member(Mio, 7)),
            Record(2, "Pair", Member(Kaede, 0), Member(SecondSamurai, 5)),
            Record(3, "Solo", Member(Mio, 4)),
            Record(4, ""),
        ];
        foreach (var team in teams) _serverTeams[team.TeamId] = team;
        store.OutTeamList.UpdateData(teams);
    }

    private async Task<ApiResponse> AnswerSave(ApiRequest request)
    {
        if (Gate is { } gate) await gate.Task.ConfigureAwait(false);
        if (Refuse) throw new RpcException(new Status(StatusCode.Unavailable, "refused"));
        foreach (var save in request.ReqList!.OfType<TeamRequest>())
        {
            _serverTeams[save.TeamId] = new ProtoUserTeamData
            {
                TeamId = save.TeamId,
                Type = save.TeamType,
                TeamName = save.TeamName,
                TeamMemberList = [.. save.TeamMember!.Where(m => m!.UserNftUnitId > 0)],
            };
        }
        return new ApiResponse { ResList = [new TeamResponse { TeamList = [.. _serverTeams.Values.OrderBy(t => t.TeamId)] }] };
    }

    protected static ProtoUserNftUnitData Unit(long id, int unitId, int level, int hp, int attack, int speed) =>
        new() { NftUnitId = id, UnitId = unitId, Level = level, Hp = hp, Attack = attack, Speed = speed };

    private static ProtoUserTeamData Record(int teamId, string name, params ProtoUserTeamMemberData[] members) =>
        new() { TeamId = teamId, Type = (int)TeamType.Default, TeamName = name, TeamMemberList = members };

    private static ProtoUserTeamMemberData Member(long unit, int position, long weapon = 0, long charm = 0) =>
        new() { UserNftUnitId = unit, Position = position, UserNftWeaponId = weapon, UserNftCharmId1 = charm };

    protected static Array[] Masters() =>
    [
        Rows<UnitMaster>(
            new { UnitId = 1011, UnitClass = UnitClass.Samurai, PrefabId = 11, LevelGrowthGroupId = 1 },
            new { UnitId = 1012, UnitClass = UnitClass.Samurai, PrefabId = 11, LevelGrowthGroupId = 1, Rarity = 1, TokenLimit = 2000 },
            new { UnitId = 1013, UnitClass = UnitClass.Samurai, PrefabId = 11, LevelGrowthGroupId = 1, Rarity = 11 },
            new { UnitId = 1021, UnitClass = UnitClass.Breaker, PrefabId = 12 },
            new { UnitId = 1031, UnitClass = UnitClass.Guardian, PrefabId = 13, CollaboReverse = true }),
        Rows<UnitLevelGrowthMaster>(new { UnitLevelGrowthId = 1, GroupId = 1, Level = 1 }, new { UnitLevelGrowthId = 2, GroupId = 1, Level = 60 }),
        Rows<WeaponMaster>(new { WeaponId = 50, IconName = "50" }),
        Rows<WeaponFixPassiveMaster>(new { WeaponFixPassiveId = 1, WeaponId = 50, PassiveId = 60, PassiveLv = 1 }),
        Rows<PassiveMaster>(new { PassiveId = 60, Kind = PassiveKind.Buff }),
        Rows<PassiveEffMaster>(new { PassiveEffId = 1, BindPassiveId = 60, Level = 1, BuffId = 70, BuffStrength = 45 }),
        Rows<BuffStackMaster>(new { BuffStackId = 70, BehaviorId = BuffBehavior.AtkUp_Fix }),
        Rows<CharmMaster>(new { CharmId = 41, CharmSetId = 1 }),
        Rows<SkillCardMaster>(
            new { SkillCardId = 31, Rarity = 1, CardKind = eCardKind.Attack },
            new { SkillCardId = 32, Rarity = 1, CardKind = eCardKind.Attack },
            new { SkillCardId = 33, Rarity = 1, CardKind = eCardKind.Attack }),
        Rows<SkillCardVariationMaster>(
            new { SkillCardVariationId = 310, BindSkillCardId = 31, Cost = 1 },
            new { SkillCardVariationId = 320, BindSkillCardId = 32, Cost = 2 },
            new { SkillCardVariationId = 330, BindSkillCardId = 33, Cost = 3 }),
    ];
}
