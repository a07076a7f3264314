using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.HomeMenu;
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.Guild;

/// <summary>
/// The guild screens against a loopback server whose guild answers the test sets. Arena class k
/// starts at k thousand trophies with priority k; an extra row at 9500 trophies is class 5 of
/// priority 13. The festival runs with an open first round, a second that opens tomorrow and a third beyond the footer's two buttons.
/// </summary>
public abstract class GuildScreenTest : HomeModalTest, IDisposable
{
    public const long PlayerId = 900001;

    protected GuildScreenTest(LoopbackApiServer server)
        : base(server)
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        var now = Noon.UtcDateTime;
        MasterStoreScope.Open(
            MasterFixture.Body(Enumerable.Range(1, 8).Select(k => Row<ArenaClassSettingMaster>(new { ArenaClassSettingId = k, ClassId = k, MinRate = k * 1000, Priority = k }))
                .Append(Row<ArenaClassSettingMaster>(new { ArenaClassSettingId = 9, ClassId = 5, MinRate = 9500, Priority = 13 })).ToArray()),
            MasterFixture.Body(Rows<FesEventMaster>(new { FesEventId = 1, OpenDateTime = now.AddDays(-1), CloseDateTime = now.AddDays(9) })),
            MasterFixture.Body(Rows<FesEventGroupMaster>(
                new { FesEventGroupId = 1, FesEventId = 1, FesEventGroupNameKey = "ROUND_1", OpenDateTime = now.AddDays(-1), CloseDateTime = now.AddDays(1), EndDateTime = now.AddDays(1) },
                new { FesEventGroupId = 2, FesEventId = 1, FesEventGroupNameKey = "ROUND_2", OpenDateTime = now.AddDays(1), CloseDateTime = now.AddDays(9), EndDateTime = now.AddDays(9) },
                new { FesEventGroupId = 3, FesEventId = 1, FesEventGroupNameKey = "ROUND_3", OpenDateTime = now.AddDays(-1), CloseDateTime = now.AddDays(9), EndDateTime = now.AddDays(9) })));
        FesEventManager.Ins.SetupCurrentFesEventMaster();
        LocalDataManager.SetLong(LocalDataManager.DATA_KEY.USER_ID, PlayerId, immediate: true);
        Server.Answer = request => Task.FromResult(new ApiResponse { ResList = [.. request.ReqList!.Select(Answer)] });
    }

    /// <summary>The answer to each guild request; by default an empty one.</summary>
    protected Func<GuildRequest, GuildResponse> GuildAnswer { get; set; } = _ => new GuildResponse();

    /// <summary>The answer to each guild mission request; by default no levels and no progress.</summary>
    protected Func<GuildMissionRequest, GuildMissionResponse> GuildMissionAnswer { get; set; } = _ => new GuildMissionResponse { GuildMissionInfoList = [], UserGuildMissionProgressInfoList = [] };

    void IDisposable.Dispose()
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        Dispose();
    }

    private IResponse Answer(IRequest? request) => request switch
    {
        GuildRequest guild => GuildAnswer(guild),
        GuildMissionRequest mission => GuildMissionAnswer(mission),
        PrizeRecieveRequest => new PrizeRecieveResponse { PrizeList = [], ReceivePrizeList = [] },
        _ => throw new InvalidOperationException("No answer for " + request?.GetType().Name),
    };

    protected static void SetClass(int trophies) =>
        ArenaManager.Ins.TrophyArena.UpdateData(new ArenaResponse { UserArenaData = new ProtoUserArenaData { TrophyNum = trophies } });

    protected static GuildRankingData Guild(int id, int members = 3, int entryType = 0, int condition = 0, int trophies = 100, int iconId = 1) => new()
    {
        GuildId = id,
        GuildName = "Guild " + id,
        GuildIconId = iconId,
        MemberNum = members,
        EntryType = entryType,
        EntryCondition = condition,
        TrophyCount = trophies,
        GuildDescription = "About " + id,
    };

    protected static GuildMemberData[] Members(int count, long leader = 1) =>
        [.. Enumerable.Range(1, count).Select(i => new GuildMemberData { UserId = i, UserName = "Member " + i, MemberStatus = i == leader ? 1 : 0, TrophyCount = 10 * i })];

    /// <summary>The guild flags of the batches the server received, one list per batch.</summary>
    protected List<int[]> GuildBatches() =>
        [.. Server.Calls.Select(call => call.Request.ReqList!.OfType<GuildRequest>().Select(r => r.RequestBf).ToArray()).Where(b => b.Length > 0)];

    /// <summary>The text of the message dialog on top; none when no dialog is open.</summary>
    protected static string? Message() => (VlSceneManager.GetLatestController(VlSceneLayer.Modal, false) as MessageModalController)?.PrefabScript?.Message?.text;

    protected void Tap(vlButton? button) => Do(() => button!.SendClickListener(false));
}
