/*
 * Holds the data that passes between whoever opens the modal, the controller and the views it
 * opens. An opener stores an ApiParameter with a guild id and a mode; after the fetch the
 * controller builds a GuildParameter from the guild model, with one GuildMemberParameter per
 * member. The same member type also describes applicants, built from the join requests in the
 * model, where missing user data becomes 0 or null. ToGuildMemberComponentParameter turns either
 * into a list row and looks up the mission completion rate by user id, with 0 when there is no
 * entry.
 */
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.UISystem;

public sealed partial class GuildDetailModalController
{
    /// <summary>
    /// Slots in VlDataManager. Init and Api are read when the modal initializes, ListData carries
    /// the member rows to the scroll list, and all three are removed when the modal is destroyed.
    /// </summary>
    public enum Key
    {
        Init = 0,
        Api = 1,
        ListData = 2,
    }

    /// <summary>
    /// Decides which lower group is shown. OtherGuild shows none of them, which suits plain
    /// viewing.
    /// </summary>
    public enum eGuildDetailModalMode
    {
        OtherGuild = 0,
        OwnGuild = 1,
        Join = 2,
        AlreadyJoinFinished = 3,
    }

    /// <summary>What an opener leaves under <see cref="Key.Api"/>: the guild, how it is shown, and what runs when a join makes the player a member.</summary>
    public sealed class ApiParameter
    {
        /// <summary>
        /// An id of 0 stands for no guild: the modal closes without fetching one.
        /// </summary>
        public int GuildId { get; init; }

        /// <summary>
        /// Settable because the controller moves it on: Join becomes AlreadyJoinFinished when an
        /// application is already pending, and OwnGuild once the player has been admitted. The
        /// change is made on the opener's own instance.
        /// </summary>
        public eGuildDetailModalMode Mode { get; set; }

        /// <summary>
        /// Runs only when a join request makes the player a member at once, not when it leaves an
        /// application waiting.
        /// </summary>
        public Action? JoinSuccessCallback { get; init; }
    }

    /// <summary>The guild shown, built once its data arrived.</summary>
    public sealed class GuildParameter
    {
        public int GuildId { get; init; }

        public int GuildIconId { get; init; }

        public string? GuildName { get; init; }

        /// <summary>
        /// Comes from the guild's reported member number, not from the length of
        /// GuildMemberParameters. The checks for a full guild use this value.
        /// </summary>
        public int GuildMemberCount { get; init; }

        public int GuildMemberCountMax { get; init; }

        public int GuildTrophyCount { get; init; }

        public string? GuildDescription { get; init; }

        public GuildMemberParameter[] GuildMemberParameters { get; init; } = [];

        /// <summary>
        /// The mode as it stood when the guild's data arrived. Later changes to ApiParameter.Mode
        /// show only after another fetch.
        /// </summary>
        public eGuildDetailModalMode Mode { get; init; }
    }

    /// <summary>One member or applicant of a guild.</summary>
    public sealed class GuildMemberParameter
    {
        public GuildMemberData.MemberStatusType MemberStatus { get; set; }

        public int UserProfileIconId { get; set; }

        public int UserProfileIconFrameId { get; set; }

        /// <summary>
        /// The key by which mission progress is matched to a member. An applicant without user data
        /// gets 0.
        /// </summary>
        public long UserId { get; set; }

        public int TrophyValue { get; set; }

        public string? UserName { get; set; }

        public int[]? ProfileBadgeIds { get; set; }

        public int SortNum { get; set; }

        /// <summary>
        /// Set for applicants only; FromMember leaves it at its default.
        /// </summary>
        public DateTime RequestTime { get; set; }

        public MinimumUserData.OnlineStatusType OnlineStatusType { get; set; }

        /// <summary>
        /// The three point values are not set by FromMember. They are filled on copies when a
        /// festival mission's member list opens, and HavePoint reaches the row as TotalPoint.
        /// </summary>
        public int HavePoint { get; set; }

        public int HaveBonusPoint { get; set; }

        public int DeckBonusPoint { get; set; }

        /// <summary>
        /// A shallow copy, so reference members such as ProfileBadgeIds still point at the same
        /// array.
        /// </summary>
        public GuildMemberParameter Clone() => (GuildMemberParameter)MemberwiseClone();

        /// <summary>
        /// Status values are cast straight from the model's numbers, and the icon frame is 1 for
        /// every member, whereas an applicant's frame comes from the user data.
        /// </summary>
        public static GuildMemberParameter FromMember(GuildMemberData member) => new()
        {
            MemberStatus = (GuildMemberData.MemberStatusType)member.MemberStatus,
            UserProfileIconId = member.UserProfileIconId,
            UserProfileIconFrameId = 1,
            UserId = member.UserId,
            UserName = member.UserName,
            TrophyValue = member.TrophyCount,
            ProfileBadgeIds = member.ProfileBadgeList,
            SortNum = member.Sort,
            OnlineStatusType = (MinimumUserData.OnlineStatusType)member.OnlineStatus,
        };

        /// <summary>The players waiting for the guild's approval, in the model's order.</summary>
        public static GuildMemberParameter[] CreateParameterByJoinRequest() =>
        [
            .. UserDataManager.Ins.Guild.JoinRequestUserDataList.OfType<JoinRequestUserData>().Select(request => new GuildMemberParameter
            {
                UserName = request.userData?.UserName,
                UserId = request.userData?.UserId ?? 0,
                UserProfileIconId = request.userData?.UserProfileIconId ?? 0,
                UserProfileIconFrameId = request.userData?.ProfileIconFrameId ?? 0,
                TrophyValue = request.userData?.TrophyCount ?? 0,
                ProfileBadgeIds = request.userData?.ProfileBadgeList,
                RequestTime = request.RequestTime,
            }),
        ];

        /// <summary>The member list row of this member, with its guild mission progress when the model holds one.</summary>
        public GuildMemberComponentController.Parameter ToGuildMemberComponentParameter(int guildId, GuildMemberComponentController.GuildMemberMode memberMode, GuildMemberManagementModalController? parent, global::Quorin.Engine.Transform? menuRoot) => new()
        {
            UserName = UserName,
            MemberStatus = MemberStatus,
            UserProfileIconId = UserProfileIconId,
            UserProfileIconFrameId = UserProfileIconFrameId,
            UserId = UserId,
            TrophyValue = TrophyValue,
            ProfileBadgeIds = ProfileBadgeIds ?? [],
            SortNum = SortNum,
            RequestTime = RequestTime,
            OnlineStatusType = OnlineStatusType,
            TotalPoint = HavePoint,
            HaveBonusPoint = HaveBonusPoint,
            DeckBonusPoint = DeckBonusPoint,
            GuildId = guildId,
            MemberMode = memberMode,
            Parent = parent,
            MemberManagementRoot = menuRoot,
            MissionProgressCompleteRate = UserDataManager.Ins.MissionInfoList.UserGuildMissionProgressInfos
                .FirstOrDefault(info => info?.MinimumUserData?.UserId == UserId)?.MissionProgressCompleteRate ?? 0,
        };
    }
}
