using System.Security.Cryptography;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Api.Main.Shared.ProtInviteCodeInput;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// Friend invitations of the open campaign: the player's own code (made on first ask), the count of
/// friends who entered it, the rewards; and a code entry, which the server decides: the code must
/// exist, not be the player's own, its holder be under the campaign's limit, and a player enters
/// one code only. Both players receive their reward at once.
/// </summary>
internal sealed class InviteHandler : RequestHandler<InviteRequest, InviteResponse>
{
    public const int CodeLength = 8;

    /// <summary>Letters and digits that cannot be mistaken for one another.</summary>
    private const string CodeAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    private const int ItemCategory = 5;

    /// <summary>The reward of the inviting player (per friend) and of the invited player: free gems.</summary>
    public static (int ItemId, int Count) InviterReward { get; } = (2, 100);

    public static (int ItemId, int Count) InviteeReward { get; } = (2, 300);

    public override InviteResponse Answer(InviteRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)(InviteRequest.RequestFlg.InviteTop | InviteRequest.RequestFlg.InviteCodeInput));
        var campaign = call.Master.InviteMasterTable.All.FirstOrDefault(i => i.OpenDateTime <= call.Now.UtcDateTime && call.Now.UtcDateTime < i.CloseDateTime);
        return new InviteResponse
        {
            InviteTop = (request.RequestBf & (int)InviteRequest.RequestFlg.InviteTop) != 0 ? Top(call, campaign) : null,
            InviteCodeInput = (request.RequestBf & (int)InviteRequest.RequestFlg.InviteCodeInput) != 0
                ? new ProtInviteCodeInput { Status = (int)Enter(call, campaign, request.InviteCodeInput?.FriendCode) }
                : null,
        };
    }

    private static ProtoInviteTop Top(GameCall call, InviteMaster? campaign) => new()
    {
        FriendCode = OwnCode(call),
        CurrentInviteCount = campaign is null ? 0 : call.Campaigns.InviteCount(call.UserId, campaign.InviteId),
        InviteLimit = campaign?.InviteUserLimit ?? 0,
        InviteRewardList =
        [
            new ProtoInviteRewardData { InviteUserType = (int)ProtoInviteRewardData.EInviteUserType.Inveter, PrizeCategoryData = Prize(InviterReward) },
            new ProtoInviteRewardData { InviteUserType = (int)ProtoInviteRewardData.EInviteUserType.Inveted, PrizeCategoryData = Prize(InviteeReward) },
        ],
        InviteInformationId = campaign?.InviteInformationId ?? 0,
        IsInvited = call.Campaigns.HasEnteredCode() ? 1 : 0,
    };

    private static EStatus Enter(GameCall call, InviteMaster? campaign, string? code)
    {
        if (campaign is null) return EStatus.InviteNotOpen;
        if (code is not { Length: CodeLength }) return EStatus.FriendCodeNotFound;
        code = code.ToUpperInvariant();
        if (call.Campaigns.FriendCodeHolder(code) is not { } inviter) return EStatus.FriendCodeNotFound;
        if (inviter == call.UserId) return EStatus.SelfFriendCodeNg;
        if (call.Campaigns.HasEnteredCode()) return EStatus.Invited;
        if (call.Campaigns.InviteCount(inviter, campaign.InviteId) >= campaign.InviteUserLimit) return EStatus.InviteLimitReached;
        if (!call.Campaigns.EnterCode(inviter, campaign.InviteId)) return EStatus.Invited;
        call.Holdings.AddItem(InviteeReward.ItemId, InviteeReward.Count);
        call.HoldingsOf(inviter).AddItem(InviterReward.ItemId, InviterReward.Count);
        return EStatus.Success;
    }

    private static string OwnCode(GameCall call)
    {
        if (call.Campaigns.FriendCode() is { } code) return code;
        while (true)
        {
            var made = RandomNumberGenerator.GetString(CodeAlphabet, CodeLength);
            if (call.Campaigns.ClaimFriendCode(made)) return made;
        }
    }

    private static ProtoPrizeCategoryData Prize((int ItemId, int Count) reward) => new() { Category = ItemCategory, Value = reward.ItemId, Num = reward.Count };
}
