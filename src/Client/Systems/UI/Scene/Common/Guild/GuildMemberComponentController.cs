using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>A recycled member row of a guild list, bound to the row of the list index under the list key it is given.</summary>
public sealed class GuildMemberComponentController : UIMultiScrollItem<GuildMemberComponent>
{
    public enum MemberMode
    {
        MemberManagement = 0,
        Detail = 1,
        JoinWaitingList = 2,
        GuildMission = 3,
        FirstFesEventMission = 4,
        LatterFesEventMission = 5,
    }

    public sealed class Parameter
    {
        public GuildMemberData.MemberStatusType MemberStatus { get; init; }

        public int UserProfileIconId { get; init; }

        public int UserProfileIconFrameId { get; init; }

        public long UserId { get; init; }

        public int TrophyValue { get; init; }

        public string? UserName { get; init; }

        public int[] ProfileBadgeIds { get; init; } = [];

        public int SortNum { get; init; }

        public MemberMode MemberMode { get; init; }

        public Transform? MemberManagementRoot { get; init; }

        public int MissionProgressCompleteRate { get; init; }

        public int GuildId { get; init; }

        public object? Parent { get; init; }

        public DateTime RequestTime { get; init; }

        public MinimumUserData.OnlineStatusType OnlineStatusType { get; init; }

        public int TotalPoint { get; init; }

        public int HaveBonusPoint { get; init; }

        public int DeckBonusPoint { get; init; }
    }

    private readonly Enum _listKey;
    private Parameter? _param;

    public GuildMemberComponentController(Enum listKey) => _listKey = listKey;

    public override string Name => GuildMemberComponent.TemplateName;

    public Parameter? Param => _param;

    public override void UpdateDataByIndex(int index)
    {
        var rows = VlDataManager.GetData<IReadOnlyList<Parameter>?>(_listKey, null);
        if (rows is null || index < 0 || index >= rows.Count) return;
        _param = rows[index];
        UpdateView();
    }

    protected override void Initialize()
    {
    }

    protected override void ShowView() => UpdateView();

    private void UpdateView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        GuildLook.SetPlainText(view.UserNameText, param.UserName);
        view.TrophyText?.SetText(param.TrophyValue.ToString("#,0", CultureInfo.InvariantCulture));
        view.LeaderMark.SetActiveSafe(param.MemberStatus == GuildMemberData.MemberStatusType.Leader);
    }
}
