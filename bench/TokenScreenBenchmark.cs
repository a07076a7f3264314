/*
 * Times the frames of the win result modal's count-up twice on one engine host, first with a
 * three-unit team and then with an empty one, and prints both sets of figures with their ratios.
 * Run puts the user data and the scene objects in place first, since each opening relies on them.
 * Measure then builds a battle room and the modal's result data for each opening, skips the
 * fade-in, and times single frames until the modal's sequence completes. Member and Result supply
 * the matching player and reward data, tied together by the user id and the unit ids.
 */
using System.Diagnostics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Benchmarks;

/// <summary>
/// The token screen's count-up (its second second: the numbers and gauges rewritten every frame) with the
/// team's three unit figures in their victory pose, from the content the desktop program's build writes,
/// in a real window (run it under Xvfb on a machine without a display); beside it, in the same run, the
/// same count-up of the bare modal (no team, so no figures and no unit columns), with the ratio.
/// </summary>
public sealed class TokenScreenBenchmark : IBenchmark
{
    /// <summary>
    /// The user status, the room member's profile and the player result all carry this id, so the
    /// three describe one player.
    /// </summary>
    private const long Me = 4242;
    private const int Openings = 6;
    /// <summary>
    /// A unit's position here gives its NftUnitId as 100 + i: 100 is unit 1011, 101 is 1031 and 102
    /// is 1041. The unit list, the formations and the token results each repeat that rule, so
    /// change them together.
    /// </summary>
    private static readonly int[] StarterUnits = [1011, 1031, 1041];

    public string Name => "token-screen";

    public void Run(TextWriter output)
    {
        BenchWindow.RunOnBuiltContent("Token screen benchmark", output, (backend, host) =>
        {
            UserDataManager.Ins.Status.UpdateData(new ProtoUserStatus { UserId = Me });
            UserDataManager.Ins.UnitList.UpdateData([.. StarterUnits.Select((id, i) => new ProtoUserNftUnitData { NftUnitId = 100 + i, UnitId = id, GetToken = 5, PassiveSkills = [] })]);
            var roots = new List<SceneObject>();
            host.Invoke(() =>
            {
                var events = new SceneObject("EventSystem");
                events.AddComponent<EventSystem>();
                roots.AddRange([events, SceneCanvasTemplate.Instantiate().SceneObject]);
                // Measure reaches this component through BattleLogicManager.Ins, so it has to
                // exist before the first opening.
                roots.Add(new SceneObject("BattleLogicManager").AddComponent<BattleLogicManager>().SceneObject);
            });

            var team = Measure(host, withTeam: true);
            var bare = Measure(host, withTeam: false);

            output.WriteLine($"count-up frames measured: {team.Frames} and {bare.Frames} over {Openings} openings each (uncapped)");
            output.WriteLine($"three figures count-up frame ms: median {team.Median:F2}, p95 {team.P95:F2}, max {team.Max:F2}; figures drawn: {team.Figures}");
            output.WriteLine($"bare modal count-up frame ms:    median {bare.Median:F2}, p95 {bare.P95:F2}, max {bare.Max:F2}");
            output.WriteLine($"ratio three figures / bare: median {team.Median / bare.Median:F2}, p95 {team.P95 / bare.P95:F2}");
            host.Invoke(() => roots.ForEach(EngineObject.Destroy));
            host.Quit();
        });
    }

    /// <summary>
    /// Pools the frame times of all openings into one list, so the median, p95 and maximum describe
    /// the whole set and not an average of openings. Figures holds the count from the last opening
    /// only.
    /// </summary>
    private static (int Frames, double Median, double P95, double Max, int Figures) Measure(EngineHost host, bool withTeam)
    {
        var frames = new List<double>();
        var figures = 0;
        for (var opening = 0; opening < Openings; opening++)
        {
            ResultWinModalController? modal = null;
            host.Invoke(() =>
            {
                // Each opening gets a new BattleLogic with one member, so nothing added to an
                // earlier room carries over. The room and the Init data are set before the modal
                // is created and opened.
                var manager = BattleLogicManager.Ins!;
                manager.BattleType = BattleType.Arena;
                var room = manager.BattleLogic = new BattleLogic(BattleLogic.CreateMode.ClientView, BattleType.Arena, BattleSubType.None, 0, false, 0, null, null!, null!, false, null, "bench", 0, 0, false, 1);
                room.PlayerDatas.Add(Member(withTeam));
                VlPkg.DataManager.VlDataManager.SetData(ResultWinModalController.Key.Init, new ResultWinModalController.Parameter { ResultData = Result() });
                modal = new ResultWinModalController();
                VlSceneManager.OpenModal(modal, null);
            });
            // Frames up to this mark run without being timed. If the modal opens at 10.00 s,
            // timing starts once the engine's unscaled time has reached 11.05 s.
            var opened = Time.UnscaledTime;
            // The fade-in: the figures load meanwhile.
            while (Time.UnscaledTime - opened < 1.05f) host.RunFrame();
            // The sequence's completion ends the timing, not a fixed span, so the number of frames
            // depends on how fast they run.
            while (!modal!.Sequence!.IsCompleted)
            {
                var start = Stopwatch.GetTimestamp();
                host.RunFrame();
                frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            // Counted while the modal is still open, because its objects are needed for the
            // search. The printed count lets a reader check that the team run really showed its
            // figures.
            figures = modal.PrefabObj!.GetComponentsInChildren<OutGameUnit>().Count();
            host.Invoke(() => VlSceneManager.CloseController(modal, true));
            // One frame outside the timing separates the close from the next opening.
            host.RunFrame();
        }
        // The picks below are positions in sorted order. With 200 frames the median is index 100
        // (the upper of the two middle values), p95 is index 190 and the maximum is index 199. At
        // least one frame must have been timed, or the indexing throws.
        frames.Sort();
        return (frames.Count, frames[frames.Count / 2], frames[(int)(frames.Count * 0.95)], frames[^1], figures);
    }

    private static BattleLogic.PlayerData Member(bool withTeam)
    {
        // Without a team the array is empty, so the member stays in the room but has no formations
        // and no UnitDatas. Cell is the unit's position, 0 to 2.
        var formations = withTeam
            ? StarterUnits.Select((id, i) => new BattleFormationParameter { Unit = new UnitParameter { UnitId = id, NftUnitId = 100 + i }, Special = new CardParameter { CardId = SpecialCardOf(id), Lv = 1 }, Cell = i }).ToArray()
            : [];
        var member = new BattleLogic.PlayerData
        {
            Team = eTeam.Player,
            Profile = new UserProfile { UserId = Me, UserName = "Bench", Team = eTeam.Player },
            InitData = new PlayerFormInfo { Team = new BattleTeamParameter { Formations = formations } },
        };
        member.UnitDatas.AddRange(formations.Select(f => new BattleLogic.UnitData { Formation = f }));
        return member;
    }

    /// <summary>The unit's first special card, as the server gives a new unit: the figure's look depends on it.</summary>
    private static int SpecialCardOf(int unitId) =>
        MasterDataManager.GetSpecialCardGroupMasters(MasterDataManager.GetUnitMaster(unitId)!.SpecialCardGroupId).OrderBy(g => g.SpecialCardGroupId).First().SkillCardId;

    /// <summary>
    /// The same result serves both runs, so the bare modal also receives three unit entries. Each
    /// adds 12.5 + 6.25 = 18.75 tokens, 56.25 over the three units.
    /// </summary>
    private static BattleResultResponce Result() => new()
    {
        PlayerResults =
        [
            new BattleResultResponce.PlayerResult
            {
                UserId = Me,
                BattleResult = eBattleUserResult.Win,
                QuorinResult = [.. Enumerable.Range(0, 3).Select(i => new BattleResultResponce.QuorinTokenResult2
                {
                    NftUnitId = 100 + i,
                    AddTokenList =
                    [
                        new BattleResultResponce.AddTokenData { TokenPoolLimitId = 1, AddToken = 12.5m, TokenLimit = 282.5m, BaseToken = 12.5m, TokenPoolLimit = 100m },
                        new BattleResultResponce.AddTokenData { TokenPoolLimitId = 3, AddToken = 6.25m, TokenLimit = 282.5m, BaseToken = 12.5m, TokenPoolLimit = 50m },
                    ],
                })],
            },
        ],
    };
}
