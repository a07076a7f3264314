/*
 * Shows one entry of a ranking list in a recycled row. The owner calls SetListEnum, then
 * UpdateDataByIndex fetches the entry from the list in VlDataManager, keeps it in _param and has
 * UpdateView redraw everything from it. A row can change kind between bindings, so UpdateView sets
 * each part on or off instead of relying on its former state. Guild icons are the exception to
 * plain redrawing: they are child controllers, created on first need and then reused.
 */
using System.Globalization;
using Quorin.Engine;
using Quorin.UI;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// One recycled row of a ranking: it shows the row of its index in the list stored under its list
/// key. A guild row opens the guild's detail.
/// </summary>
public sealed class RankingComponentController : UIMultiScrollItem<RankingComponent>
{
    private Parameter? _param;
    /// <summary>
    /// Init means no list key has been set, and UpdateDataByIndex refuses to run with it.
    /// </summary>
    private Enum _listEnum = Key.Init;
    /// <summary>
    /// -1 while no list entry is bound.
    /// </summary>
    private int _index = -1;
    /// <summary>
    /// One cached icon per kind, since each is created under a different place of the view.
    /// </summary>
    private GuildIconComponentController? _guildGuildIconComponent;
    private GuildIconComponentController? _userGuildIconComponent;
    private GuildIconComponentController.Parameter _guildIconParam = new();

    public enum Key
    {
        Init = 0,
    }

    public enum ViewType
    {
        User = 0,
        Guild = 1,
        QuestBattle = 2,
    }

    /// <summary>One row of a board.</summary>
    public sealed class Parameter
    {
        public int Rank { get; init; }
        public int Trophy { get; init; }
        public string? Name { get; init; }
        public bool IsPoint { get; init; }
        public ViewType ViewType { get; init; }
        public int GuildId { get; init; }
        public int GuildIconId { get; init; }
        public int GuildMemberCountMax { get; init; }
        public int GuildMemberCount { get; init; }
        public long ClearTime { get; init; }
        /// <summary>
        /// Chooses between score and clear time, independently of ViewType, which governs names,
        /// member count and guild icon.
        /// </summary>
        public RankingModel.RankingType RankingType { get; init; }
    }

    public override string Name => RankingComponent.TemplateName;

    public int Index => _index;

    public Parameter? Param => _param;

    public void SetListEnum(Enum listEnum) => _listEnum = listEnum;

    /// <summary>The text of a rank: "-" for an unranked guild, else the number (0 included).</summary>
    public static string RankText(Parameter row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return row.ViewType == ViewType.Guild && row.Rank == 0 ? RankingModalController.NONE_TROPHY_RANKING_TEXT : row.Rank.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A clear time (unix seconds) in the device's local time: the date over the time of day.</summary>
    public static string ClearTimeText(long clearTime)
    {
        var local = DateTimeOffset.FromUnixTimeSeconds(clearTime).ToLocalTime();
        // The quotes make slashes and colons literal. In a UTC zone, 0 gives 1970/01/01 over
        // 00:00:00.
        return local.ToString("yyyy'/'MM'/'dd'\n'HH':'mm':'ss", CultureInfo.InvariantCulture);
    }

    protected override void Initialize()
    {
        LoadData(VlDataManager.GetData<Parameter?>(Key.Init, null));
        RegisterButtons();
    }

    public void LoadData(Parameter? param)
    {
        // Null keeps the row already held, so Initialize does no harm when nothing is stored under
        // Key.Init.
        if (param is not null) _param = param;
    }

    protected override void ShowView() => UpdateView();

    /// <summary>
    /// Clears only Key.Init; the list under _listEnum is shared with the other rows and is left in
    /// place.
    /// </summary>
    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    public override void UpdateDataByIndex(int index)
    {
        if (_listEnum.Equals(Key.Init))
        {
            Debug.LogError("SetListEnum関数でEnumを設定してください");
            return;
        }
        // Reset before the lookup, so a missing list or a bad index leaves Index at -1. _param and
        // the drawn row then stay as they were.
        _index = -1;
        var rows = VlDataManager.GetData<IReadOnlyList<Parameter>?>(_listEnum, null);
        if (rows is null || index < 0 || index >= rows.Count) return;
        _index = index;
        LoadData(rows[index]);
        RegisterButtons();
        UpdateView();
    }

    private void RegisterButtons()
    {
        if (PrefabScript?.Button is not { } button) return;
        // The handler reads _param at the time of the click, so a recycled row opens the guild it
        // shows now.
        UIUtil.AddClickListenerForvlButton(button, OnClickButton);
    }

    public void UpdateView()
    {
        if (_param is not { } row || PrefabScript is not { } view) return;
        // Rank 2 shows the second medal and Frame2 and hides the number. Rank 7 shows no medal,
        // Frame4 and "7"; rank 0 takes that same branch.
        var top = row.Rank is >= 1 and <= 3;
        for (var i = 0; i < 3; i++) view.RankIcons[i].SetActiveSafe(top && row.Rank == i + 1);
        for (var i = 0; i < 4; i++) view.Frames[i].SetActiveSafe(top ? row.Rank == i + 1 : i == 3);
        view.RankText?.SceneObject.SetActive(!top);
        view.RankText?.SetText(RankText(row));
        view.TrophyText?.SetText(row.Trophy.ToString(CultureInfo.InvariantCulture));
        var guild = row.ViewType == ViewType.Guild;
        view.UserNameText?.SceneObject.SetActive(!guild);
        view.GuildNameText?.SceneObject.SetActive(guild);
        (guild ? view.GuildNameText : view.UserNameText)?.SetText(row.Name ?? "");
        // Only the icon differs between points and trophies; the number comes from Trophy in both
        // cases.
        view.PointIcon.SetActiveSafe(row.IsPoint);
        view.TrophyIcon.SetActiveSafe(!row.IsPoint);
        view.GuildMemberCountArea.SetActiveSafe(guild);
        if (guild) view.GuildMemberCountText?.SetText(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", row.GuildMemberCount, row.GuildMemberCountMax));
        var quest = row.RankingType == RankingModel.RankingType.QuestBattle;
        view.TrophyRoot.SetActiveSafe(!quest);
        view.ClearTimeRoot.SetActiveSafe(quest);
        // Formatted only for quest rankings, as other rows hide the clear time.
        if (quest) view.ClearTimeText?.SetText(ClearTimeText(row.ClearTime));
        // A guild id of 0 or less means no guild, and both places are hidden.
        view.GuildGuildIconPos.SetActiveSafe(guild && row.GuildId > 0);
        view.UserGuildIconPos.SetActiveSafe(row.ViewType == ViewType.User && row.GuildId > 0);
        if (row.GuildId >= 1) ShowGuildIcon(view, row, guild);
    }

    /// <summary>The row's guild icon, made once per kind and rebound to the row's guild when the row is recycled.</summary>
    private void ShowGuildIcon(RankingComponent view, Parameter row, bool guild)
    {
        _guildIconParam = new GuildIconComponentController.Parameter { GuildId = row.GuildId, GuildIconId = row.GuildIconId };
        // Stored before CreateChild so that a newly created icon can find its parameter; an
        // existing icon gets it directly through UpdateData.
        VlDataManager.SetData(GuildIconComponentController.Key.Init, _guildIconParam);
        var existing = guild ? _guildGuildIconComponent : _userGuildIconComponent;
        if (existing is not null)
        {
            existing.UpdateData(_guildIconParam);
            return;
        }
        var icon = new GuildIconComponentController(GuildIconComponentController.SizeType.Small);
        // Created under the place of its kind and then remembered, so later bindings don't stack a
        // second icon there.
        CreateChild((guild ? view.GuildGuildIconPos : view.UserGuildIconPos)?.Transform, icon);
        if (guild) _guildGuildIconComponent = icon;
        else _userGuildIconComponent = icon;
    }

    /// <summary>How a guild row opens its guild: as the player's own, to join it (a guildless player who may join), or as another's.</summary>
    public static GuildDetailModalController.eGuildDetailModalMode DetailMode(int guildId) =>
        GuildUtil.IsOwnGuild(guildId) ? GuildDetailModalController.eGuildDetailModalMode.OwnGuild
        : GuildUtil.IsGuildJoinValid ? GuildDetailModalController.eGuildDetailModalMode.Join
        : GuildDetailModalController.eGuildDetailModalMode.OtherGuild;

    public void OnClickButton()
    {
        // Ignores the tap when nothing is bound, the row is not a guild row, or the guild id is
        // below 1.
        if (_param is not { ViewType: ViewType.Guild, GuildId: >= 1 } row) return;
        // The parameter has to be stored before the modal opens. The mode is worked out at the
        // tap, not at binding, so it follows the player's guild membership at that moment.
        VlDataManager.SetData(GuildDetailModalController.Key.Api, new GuildDetailModalController.ApiParameter { GuildId = row.GuildId, Mode = DetailMode(row.GuildId) });
        VlSceneManager.OpenModal(new GuildDetailModalController(), null);
    }
}
