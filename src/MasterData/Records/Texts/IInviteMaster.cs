/*
 * Lets callers read an invitation row without depending on InviteMaster; all eight of that class's
 * properties appear here, as getters.
 */
namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "invite_m".</summary>
public interface IInviteMaster
{
    int InviteId { get; }
    string? HomeBannerImage { get; }
    DateTime OpenDateTime { get; }
    DateTime CloseDateTime { get; }
    int InviteRewardGroupId { get; }
    int InviteUserLimit { get; }
    string? PrizeMessageKey { get; }
    int InviteInformationId { get; }
}
