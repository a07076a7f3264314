/*
 * Sets up what the ranking screen tests share: small master tables, message texts, a player id and
 * a loopback server that answers by request type. The constructor fills the static stores, then
 * hooks the server to the four answer properties. A test replaces the properties it needs before
 * it opens a screen, and sets the player's trophies with SetTrophies. The stores are reset before
 * each setup and again on disposal, so no test sees another's tables.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.HomeMenu;
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.Rankings;

/// <summary>
/// The ranking screens against a loopback server whose answers the test sets. Arena classes 1 to 4
/// ("Bronze" to "Gold+") start at 0, 400, 800 and 1200 trophies; the trophy road's rewards 2 and 1 are
/// at 100 and 300 trophies; the unit classes are the fourteen
/// of the game and one of an unknown id; chest setting group 1 gives cards; the texts of the keys the screens format are given.
/// </summary>
public abstract class RankingsTest : HomeModalTest, IDisposable
{
    public const long PlayerId = 900001;
    public static readonly string[] ClassNames = ["Bronze", "Silver", "Gold", "Gold+"];

    /// <summary>
    /// Loaded below as both the English and the Japanese text, so the expected strings are the same
    /// in either language.
    /// </summary>
    private static readonly (string Key, string Text)[] Texts =
    [
        ("SEASON_RESET_NAME", "Season {0}"), ("SEASON_RESET_SEASON_NAME", "S{0}"), ("SEASON_RESET_TERM", "{0} days"),
        ("SEASON_RESET_TERM_HOURS", "{0} hours"), ("SEASON_RESET_TERM_MINUTES", "{0} minutes"), ("SEASON_RESET_NOT_JOIN", "Not joined"),
        ("RANKING_INFO_REST", "Ends in"), ("RANKING_INFO_REST_DAYS", "days"), ("RANKING_INFO_REST_HOURS", "hours"),
        ("RANKING_INFO_REST_MINUTES", "minutes"), ("RANKING_INFO_AGGREGATING", "Counting"), ("RANKING_MY_RANKING_TEXT2", "to {0}"),
        ("ARENASCROLL_TROPHY_DETAIL", "{0} trophies, class from {1}"), ("ARENA_1", ClassNames[0]), ("ARENA_2", ClassNames[1]), ("ARENA_3", ClassNames[2]), ("ARENA_4", ClassNames[3]),
    ];

    protected RankingsTest(LoopbackApiServer server)
        : base(server)
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        // Class k starts at (k - 1) * 400, so class 3 starts at 800. Reward 1 needs more trophies
        // than reward 2, so an order by id and an order by trophies give different results.
        MasterStoreScope.Open(
            MasterFixture.Body(Rows<ArenaClassSettingMaster>([.. Enumerable.Range(1, 4).Select(k => (object)new
            {
                ArenaClassSettingId = k, ClassId = k, MinRate = (k - 1) * 400, Priority = k, ClassNameKey = "ARENA_" + k,
            })])),
            MasterFixture.Body(Rows<TrophyArenaRewardMaster>(new { TrophyArenaRewardId = 1, Rate = 300 }, new { TrophyArenaRewardId = 2, Rate = 100 })),
            MasterFixture.Body(Rows<UnitClassMaster>([.. Enumerable.Range(1, 14).Append(99).Select(id => (object)new { UnitClassId = id })])),
            MasterFixture.Body(Rows<TreasureChestSettingMaster>(new { TreasureChestSettingId = 1, GroupId = 1, Rarity = 1, TypeMin = 1, TypeMax = 2, Lot = 10000, BaseNum = 4 })),
            MasterFixture.Body(Rows<MessageMaster>([.. Texts.Select((t, i) => (object)new { MessageId = i + 1, SearchKey = t.Key, TextEn = t.Text, TextJp = t.Text })])));
        // Has to follow the opening of the store, which brings in the message rows.
        MessageDictionary.CreateMessageTable();
        LocalDataManager.SetLong(LocalDataManager.DATA_KEY.USER_ID, PlayerId, immediate: true);
        // Each request of a batch gets one response in the same position. The answer properties
        // are read when a request arrives, so a test can still change them after this constructor.
        Server.Answer = request => Task.FromResult(new ApiResponse { ResList = [.. request.ReqList!.Select(Answer)] });
    }

    /// <summary>
    /// Empty by default, so a screen can open without the test caring about its boards.
    /// </summary>
    protected Func<RankingRequest, RankingResponse> RankingAnswer { get; set; } = _ => new RankingResponse { RankingList = [] };

    protected Func<GuildRequest, GuildResponse> GuildAnswer { get; set; } = _ => new GuildResponse { GuildRankingDataList = [] };

    protected Func<QuestBattleHomeRequest, QuestBattleHomeResponse> QuestAnswer { get; set; } = _ => new QuestBattleHomeResponse();

    protected Func<ArenaRequest, ArenaResponse> ArenaAnswer { get; set; } = _ => new ArenaResponse();

    /// <summary>
    /// Implemented explicitly so that disposal through the interface clears the master stores
    /// first. The inner call reaches the inherited Dispose, not this method, so it does not
    /// recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        Dispose();
    }

    /// <summary>
    /// A request of another type, or a null one, throws with its type name instead of getting an
    /// empty answer, so an unexpected call is not hidden.
    /// </summary>
    private IResponse Answer(IRequest? request) => request switch
    {
        RankingRequest ranking => RankingAnswer(ranking),
        GuildRequest guild => GuildAnswer(guild),
        QuestBattleHomeRequest quest => QuestAnswer(quest),
        ArenaRequest arena => ArenaAnswer(arena),
        _ => throw new InvalidOperationException("No answer for " + request?.GetType().Name),
    };

    /// <summary>
    /// Goes in as an arena answer that carries just the trophy count. The player's class then
    /// follows from the class table: 600 falls in class 2, which starts at 400.
    /// </summary>
    protected void SetTrophies(int trophies) =>
        Do(() => ArenaManager.Ins.TrophyArena.UpdateData(new ArenaResponse { UserArenaData = new ProtoUserArenaData { TrophyNum = trophies } }));
}
