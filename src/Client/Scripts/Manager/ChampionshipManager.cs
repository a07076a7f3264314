using Velloran.Quorin.MasterData;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Singleton;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// The client's picture of the championship mode: the championships of the last list answer, the
/// one the player selected, the last ranking and final result, the player's extra and limited
/// championship teams, and the team last chosen per deck type. The championship answers write
/// it; the championship screens, matching, the battle and the lock rules of units and equipment read it.
/// </summary>
public sealed partial class ChampionshipManager : AbstractVlSingleton<ChampionshipManager>
{
    private readonly ChampionshipTeamListModel _championshipTeamList = new(ChampionshipDeckType.Extra);
    private readonly ChampionshipTeamListModel _limitedTeamList = new(ChampionshipDeckType.Limited);
    private ChampionshipModel? _selectedData;

    public static ChampionshipManager Ins => Instance;

    public List<ChampionshipModel> DataList { get; set; } = [];

    public ChampionshipRankingModel Ranking { get; set; } = new();

    public ChampionshipResultModel Result { get; set; } = new();

    /// <summary>The selected championship; a list refresh keeps the object selected before until the next <see cref="SetData"/>.</summary>
    public ChampionshipModel? Data => _selectedData;

    /// <summary>The championship to advertise: of those whose publish period is open, the one of highest priority, the first listed among equals.</summary>
    public ChampionshipModel? DisplayData => DataList.Where(c => c.PublishInfo.IsOpen).OrderByDescending(c => c.Priority).FirstOrDefault();

    public ChampionshipModel? GetData(int championshipId) => DataList.Find(c => c.ChampionshipId == championshipId);

    public void SetData(int championshipId) => _selectedData = GetData(championshipId);

    /// <summary>
    /// The kept extra or limited list; for the arena a new list on every call over the player's
    /// own teams, whose wrappers share the player team objects.
    /// </summary>
    public ChampionshipTeamListModel GetTeamListModel(ChampionshipDeckType deckType) => deckType switch
    {
        ChampionshipDeckType.Extra => _championshipTeamList,
        ChampionshipDeckType.Limited => _limitedTeamList,
        ChampionshipDeckType.Arena => ChampionshipUtil.ToChampionTeamList(UserDataManager.Ins.OutTeamList),
        _ => throw new ArgumentOutOfRangeException(nameof(deckType), deckType, null),
    };

    /// <summary>Replaces the list by one new model per record.</summary>
    public void UpdateDataList(ProtoChampionshipData?[] records)
    {
        ArgumentNullException.ThrowIfNull(records);
        DataList = [.. records.OfType<ProtoChampionshipData>().Select(record => new ChampionshipModel(record))];
    }

    /// <summary>Refreshes the listed championships by id in place; records of championships not listed are ignored.</summary>
    public void UpdateData(ProtoChampionshipData?[]? records)
    {
        foreach (var record in records ?? [])
        {
            if (record is not null) GetData(record.ChampionshipId)?.UpdateData(record);
        }
    }

    public void UpdateRanking(ProtoChampionshipRanking? record) => Ranking.UpdateData(record);

    public void UpdateResult(ProtoChampionshipResult? record) => Result.UpdateData(record);

    /// <summary>The team last chosen for the deck type; without a positive stored id, the deck type's first team.</summary>
    public int GetDefaultSelectTeamId(ChampionshipDeckType deckType)
    {
        var teamId = SelectTeamKey(deckType) is { } key ? LocalDataManager.GetDataInt(key) : 0;
        return teamId > 0 ? teamId : ChampionshipUtil.GetDefaultTeamId(deckType);
    }

    /// <summary>Remembers the chosen team of an extra, limited or arena deck and saves at once; other deck types keep nothing.</summary>
    public void SetDefaultSelectTeamId(ChampionshipDeckType deckType, int teamId)
    {
        if (SelectTeamKey(deckType) is { } key) LocalDataManager.SetInt(key, teamId, immediate: true);
    }

    /// <summary>The chosen team of the deck type's list; none when the list has no team of that id, and for a deck type without teams (a championship without settings).</summary>
    public ChampionshipTeamModel? GetDefaultSelectTeam(ChampionshipDeckType deckType) =>
        SelectTeamKey(deckType) is null ? null : GetTeamListModel(deckType).GetTeam(GetDefaultSelectTeamId(deckType));

    protected override void Awake()
    {
        base.Awake();
        DontDestroyOnLoad(SceneObject);
    }

    private static LocalDataManager.DATA_KEY? SelectTeamKey(ChampionshipDeckType deckType) => deckType switch
    {
        ChampionshipDeckType.Extra => LocalDataManager.DATA_KEY.DEFAULT_CHAMPIONSHIP_SELECT_TEAM_ID,
        ChampionshipDeckType.Limited => LocalDataManager.DATA_KEY.DEFAULT_CHAMPIONSHIP_LIMITED_SELECT_TEAM_ID,
        ChampionshipDeckType.Arena => LocalDataManager.DATA_KEY.DEFAULT_CHAMPIONSHIP_ARENA_SELECT_TEAM_ID,
        _ => null,
    };
}
