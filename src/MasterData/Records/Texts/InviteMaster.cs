/*
 * Holds one campaign row, set once by the constructor and readable through IInviteMaster.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One friend invitation campaign.</summary>
[MessagePackFormatter(typeof(InviteMasterFormatter))]
public sealed class InviteMaster : IInviteMaster
{
    /// <summary>
    /// Accepts the dates in either order and the limit at any int value, because nothing is
    /// validated here.
    /// </summary>
    public InviteMaster(
        int inviteId,
        string? homeBannerImage,
        DateTime openDateTime,
        DateTime closeDateTime,
        int inviteRewardGroupId,
        int inviteUserLimit,
        string? prizeMessageKey,
        int inviteInformationId)
    {
        InviteId = inviteId;
        HomeBannerImage = homeBannerImage;
        OpenDateTime = openDateTime;
        CloseDateTime = closeDateTime;
        InviteRewardGroupId = inviteRewardGroupId;
        InviteUserLimit = inviteUserLimit;
        PrizeMessageKey = prizeMessageKey;
        InviteInformationId = inviteInformationId;
    }

    public int InviteId { get; }

    public string? HomeBannerImage { get; }

    /// <summary>
    /// Stored without conversion, so it keeps the DateTimeKind it came with; DateTime comparisons
    /// ignore that kind, so compare it with a clock on the same time basis.
    /// </summary>
    public DateTime OpenDateTime { get; }

    public DateTime CloseDateTime { get; }

    public int InviteRewardGroupId { get; }

    public int InviteUserLimit { get; }

    public string? PrizeMessageKey { get; }

    public int InviteInformationId { get; }
}
