/*
 * Sets up the state that the result screens read, and gives the tests shared ways to open, tap and
 * inspect them. Both constructors end in SetUp, which loads master data, then fills the user's
 * data, and then builds the battle manager with its room. A test next builds a response with
 * Result, Tokens and Row, opens a modal with Open and steps the host. Much of this state sits in
 * singletons, so TearDown has to put it back for the next test.
 */
using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.UISystem.Scenes;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.ResultScreens;

/// <summary>
/// The result screens on the game's screens with a virtual clock: an arena room copy in which the local
/// player (with units 101, 102 and 103, each of master 1 with a token limit of 2,000) faces player 77,
/// and the player's own units with the tokens they earned before the battle.
/// </summary>
public abstract class ResultScreenTest : ScenesTest
{
    public const long Me = 4242;
    public const long Opponent = 77;
    public const int UnitMasterId = 1;
    public const int TokenLimit = 2000;

    protected ResultScreenTest(int gPassive = 25, params (string Key, string Text)[] messages)
    {
        SetUp(gPassive, messages);
    }

    /// <summary>With the engine's mixer feeding <paramref name="soundDevice"/>.</summary>
    protected ResultScreenTest(Quorin.Engine.Audio.IAudioOutput soundDevice)
        : base(soundDevice)
    {
        SetUp(25, []);
    }

    private void SetUp(int gPassive, (string Key, string Text)[] messages)
    {
        // The second arena class starts at a rate of 1000, the threshold for the rank-up test. The
        // gPassive value goes into the one unit master that all units share.
        UseMasterData(
            [
                new[] { Row<UnitMaster>(UnitMasterId, ("TokenLimit", TokenLimit), ("GPassive", gPassive), ("PrefabId", 11)) },
                new[] { Row<ArenaClassSettingMaster>(1, ("MinRate", 0), ("Priority", 1)), Row<ArenaClassSettingMaster>(2, ("MinRate", 1000), ("Priority", 2)) },
            ], messages);
        // The first load opens the message table only, as at start-up; the full reload opens the rest.
        var reload = Host.Run(() => MasterDataManager.TryLoad(true));
        // The later steps and the screens rely on these tables, so set-up must not go on before
        // the reload is done.
        Assert.True(Host.StepUntil(() => reload.IsCompleted, MasterLoad.Patience));
        UserDataManager.Ins.Status.UpdateData(new ProtoUserStatus { UserId = Me });
        // The second number is what a unit has already earned; against the limit of 2,000 it
        // leaves 1,500, 2,000 and 10.
        UserDataManager.Ins.UnitList.UpdateData([Unit(101, 500), Unit(102, 0), Unit(103, 1990)]);
        Manager = new SceneObject("BattleLogicManager").AddComponent<BattleLogicManager>();
        Manager.BattleType = BattleType.Arena;
        var room = Manager.BattleLogic = new BattleLogic(BattleLogic.CreateMode.ClientView, BattleType.Arena, BattleSubType.None, 0, false, 0, null, null!, null!, false, null, "room7", 0, 0, false, 1);
        room.PlayerDatas.Add(Member(Me, eTeam.Player, "Me", 101, 102, 103));
        room.PlayerDatas.Add(Member(Opponent, eTeam.Enemy, "Rival", 201));
    }

    /// <summary>
    /// Tests may change its BattleType, but only before they open a modal that depends on it.
    /// </summary>
    protected BattleLogicManager Manager { get; private set; } = null!;

    /// <summary>
    /// The user data and the time scale are static and outlive the test; left as they are, they
    /// would leak into the next one.
    /// </summary>
    protected override void TearDown()
    {
        UserDataManager.Ins.Status.UpdateData(new ProtoUserStatus());
        UserDataManager.Ins.UnitList.UpdateData([]);
        Time.TimeScale = 1f;
    }

    /// <summary>Opens a modal as the result flow does: its parameter under its key, then the controller on the modal layer.</summary>
    protected T Open<T>(Enum key, object parameter, T controller) where T : IVlPrefabController
    {
        // The parameter has to be stored before the modal opens and looks it up. Both happen in
        // one call, so no frame runs between them.
        Do(() =>
        {
            VlPkg.DataManager.VlDataManager.SetData(key, parameter);
            VlSceneManager.OpenModal(controller, null);
        });
        // One frame passes before the tests start to count time.
        Host.Step();
        return controller;
    }

    /// <summary>Runs on the engine's own context, so that the sequences it starts resume in the frame loop.</summary>
    protected void Do(Action action) => Host.Engine.Invoke(action);

    /// <summary>
    /// Taps the middle of the widget through the host's input rather than calling its handler, so
    /// the widget must be where a tap can reach it.
    /// </summary>
    protected void TapOn(SceneObject widget) => Do(() => Host.Tap(Quorin.Client.Tests.UISystem.UITestScreen.Centre(widget)));

    protected static BattleResultResponce Result(params BattleResultResponce.QuorinTokenResult2[] tokens) => Result(own => own.QuorinResult = tokens);

    /// <summary>
    /// Starts from a win and lets fill change it afterwards, so anything set there prevails. The
    /// opponent stays on Lose even when fill makes the own result a draw.
    /// </summary>
    protected static BattleResultResponce Result(Action<BattleResultResponce.PlayerResult> fill)
    {
        var own = new BattleResultResponce.PlayerResult { UserId = Me, BattleResult = eBattleUserResult.Win };
        fill(own);
        return new BattleResultResponce { PlayerResults = [own, new BattleResultResponce.PlayerResult { UserId = Opponent, BattleResult = eBattleUserResult.Lose }] };
    }

    protected static BattleResultResponce.QuorinTokenResult2 Tokens(long nftUnitId, params BattleResultResponce.AddTokenData[] rows) => new() { NftUnitId = nftUnitId, AddTokenList = rows };

    /// <summary>
    /// The limit is what the unit may still earn after the battle: unit 101 starts with 1,500 left,
    /// and a limit of 1480 makes its count run down to 1,480. The reduce and poolLost amounts are
    /// zero by default, so a plain row raises no banner.
    /// </summary>
    protected static BattleResultResponce.AddTokenData Row(int pool, decimal add, decimal limit, decimal baseToken = 10m, decimal poolLimit = 100m, decimal reduce = 0m, decimal poolLost = 0m) => new()
    {
        TokenPoolLimitId = pool,
        TokenPoolLimitTitleSearchKey = "TOKEN_POOL_TITLE_" + pool,
        AddToken = add,
        TokenLimit = limit,
        BaseToken = baseToken,
        TokenPoolLimit = poolLimit,
        ReduceToken = reduce,
        PoolLimitLostToken = poolLost,
    };

    /// <summary>
    /// A missing label yields a readable mark, so a comparison fails with a message instead of a
    /// null reference.
    /// </summary>
    protected static string Text(vlText? text) => text?.Label.Text ?? "(none)";

    /// <summary>
    /// False for a missing object as well as a hidden one, so a negative check does not prove that
    /// the object exists.
    /// </summary>
    protected static bool Shown(SceneObject? target) => target != null && target.ActiveInHierarchy;

    private static ProtoUserNftUnitData Unit(long nftUnitId, int got) => new() { NftUnitId = nftUnitId, UnitId = UnitMasterId, GetToken = got };

    private static BattleLogic.PlayerData Member(long userId, eTeam team, string name, params long[] units)
    {
        // Made into an array so that the starting line-up and the unit data below share the same
        // formation objects. A lazy query would build separate ones on each pass.
        var formations = units.Select((id, cell) => new BattleFormationParameter { Unit = new UnitParameter { UnitId = UnitMasterId, NftUnitId = id }, Cell = cell }).ToArray();
        var member = new BattleLogic.PlayerData
        {
            Team = team,
            Profile = new UserProfile { UserId = userId, UserName = name, Team = team },
            InitData = new PlayerFormInfo { Team = new BattleTeamParameter { Formations = formations } },
        };
        member.UnitDatas.AddRange(formations.Select(f => new BattleLogic.UnitData { Formation = f }));
        return member;
    }
}
