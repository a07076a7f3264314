/*
 * Answers achievement requests by running the requested receipts first and then reading the
 * states, from which both the list and the badge are built. Answer creates one MissionBook for the
 * states and Receive creates another; both work on the call's SQL session, which is how the second
 * sees what the first stored. The rewards themselves go into the player's holdings as items.
 */
using Quorin.DevServer.Content;
using Quorin.DevServer.Game.Missions;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.AchievementRequest;
using Status = Velloran.Quorin.Api.Main.Shared.MissionInfo.MissionStatus;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The achievements of <see cref="SampleAchievements"/>, counted from the player's settled battles for
/// good: the list, the badge, and the rewards of at most 100 of the player's own receivable
/// achievements at once, each once (one id that is not refuses the whole call).
/// </summary>
internal sealed class AchievementHandler : RequestHandler<AchievementRequest, AchievementResponse>
{
    public override AchievementResponse Answer(AchievementRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)(RequestFlg.AchievementList | RequestFlg.AchievementGetReward | RequestFlg.AchievementHome));
        ProtoPrizeRewardData[]? rewards = null;
        // An absent id array becomes an empty one, which Receive refuses. Without the flag the
        // rewards stay null, not empty.
        if ((request.RequestBf & (int)RequestFlg.AchievementGetReward) != 0) rewards = Receive(call, request.CompleteMissionDetailId ?? []);
        // Read after receiving, so an achievement just received no longer lights the badge, which
        // is answered whatever flags are set.
        var states = Book(call).States(SampleAchievements.Achievements);
        return new AchievementResponse
        {
            AchievementInfos = (request.RequestBf & (int)RequestFlg.AchievementList) != 0 ? [.. states.Select(MissionBook.Info)] : null,
            RewardItems = rewards,
            IsShowNoticationBadge = states.Any(s => s.Status == Status.Receivable),
        };
    }

    private static MissionBook Book(GameCall call) => new(call.Sql, call.UserId, new HashSet<int>(), call.Now);

    private static ProtoPrizeRewardData[] Receive(GameCall call, int[] ids)
    {
        if (ids.Length == 0) throw GameApiException.Invalid("No achievement is named.");
        if (ids.Length > SampleAchievements.MaxReceive) throw GameApiException.Invalid($"At most {SampleAchievements.MaxReceive} achievements are received at once.");
        // Ids 7 and 7 give one distinct id against a length of two, so the call is refused before
        // anything is granted.
        if (ids.Distinct().Count() != ids.Length) throw GameApiException.Invalid("An achievement is named twice.");
        var book = Book(call);
        List<ProtoPrizeRewardData> granted = [];
        foreach (var id in ids)
        {
            if (SampleAchievements.Find(id) is not { } achievement) throw GameApiException.Invalid($"There is no achievement {id}.");
            // Book.Receive comes before the payment, and false stops the call. Rewards of earlier
            // ids are already added by then; undoing them is left to the call's transaction.
            if (!book.Receive(book.State(achievement))) throw GameApiException.Invalid($"Achievement {id} has no reward to receive.");
            foreach (var reward in SampleMissions.Rewards(achievement))
            {
                // PrizeValue serves as the item id here, so a reward of another category would
                // need its own branch.
                call.Holdings.AddItem(reward.PrizeValue, reward.PrizeNum);
                granted.Add(reward);
            }
        }
        return [.. granted];
    }
}
