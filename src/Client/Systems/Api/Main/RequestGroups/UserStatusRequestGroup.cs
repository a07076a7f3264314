/*
 * Sends a status read or change as one request, copying each parameter field across without checks
 * or defaults. The caller picks the operation through RequestBf and fills in the fields it
 * concerns. A caller that is not changing the cosmetics can first load the held ones from the
 * player's status with SetCurrentProfile.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The player's status and its changes: name, cosmetics, profile icon, birthday and uploaded icons.</summary>
public sealed class UserStatusRequestGroup : GameApiRequestGroup<UserStatusRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new UserStatusRequestGroup();

    /// <summary>
    /// Unset fields are sent too: a cosmetic id left alone goes out as 0 and an unset reference as
    /// null, whatever RequestBf says.
    /// </summary>
    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new UserStatusRequest
        {
            RequestBf = param.RequestBf,
            Name = param.Name,
            ProfileIcon = param.ProfileIcon,
            BirthDay = param.BirthDay,
            ProfileBgId = param.ProfileBgId,
            ProfileQuorinFrameId = param.ProfileQuorinFrameId,
            ProfileQuorinFrameBgId = param.ProfileQuorinFrameBgId,
            ProfileBannerId = param.ProfileBannerId,
            ProfileBadgeId = param.ProfileBadgeIds,
            IconImage = param.IconImage,
        });

    public sealed class Parameter
    {
        public int RequestBf;
        public string? Name;
        public ProtoUserProfileIconItemData? ProfileIcon;
        public DateTime? BirthDay;
        public int ProfileBgId;
        public int ProfileQuorinFrameId;
        public int ProfileQuorinFrameBgId;
        public int ProfileBannerId;
        public int[]? ProfileBadgeIds;
        public string? IconImage;

        /// <summary>Takes the player's current cosmetics, so that a change of something else leaves them as they are.</summary>
        public void SetCurrentProfile()
        {
            // Overwrites the five cosmetic fields, so call it before setting a new one: with a
            // banner id set first, the held banner would replace it. RequestBf, name, icon,
            // birthday and image stay as the caller set them.
            var status = UserDataManager.Ins.Status;
            ProfileBgId = status.ProfileBgId;
            ProfileQuorinFrameId = status.ProfileQuorinFrameId;
            ProfileQuorinFrameBgId = status.ProfileQuorinFrameBgId;
            ProfileBannerId = status.ProfileBannerId;
            ProfileBadgeIds = status.ProfileBadgeId;
        }
    }
}
