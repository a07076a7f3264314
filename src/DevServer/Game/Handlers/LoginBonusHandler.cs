using Quorin.DevServer.Content;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>The login bonus list: every campaign with the rewards the player has received of it.</summary>
internal sealed class LoginBonusHandler : RequestHandler<LoginBonusRequest, LoginBonusResponse>
{
    public override LoginBonusResponse Answer(LoginBonusRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)LoginBonusRequest.RequestFlg.GetList);
        return new LoginBonusResponse
        {
            LoginBonusResBfGetList = new LoginBonusResBfGetList
            {
                LoginBonusViewDataList = [.. SampleLoginBonuses.All.Select(c => SampleLoginBonuses.Record(c, call.Campaigns.LoginBonusDays(c.Id)?.Received ?? 0, call.Shop.HasPass(c.Id)))],
            },
        };
    }

    /// <summary>
    /// The first login of a UTC day receives the next reward of each running campaign not yet
    /// finished, grants its items and answers them; none when nothing was received.
    /// </summary>
    public static ProtoPrizeCategoryReceiveData? ReceiveDay(GameCall call)
    {
        var today = call.Now.ToUnixTimeSeconds() / 86400;
        var prizes = new List<ProtoPrizeCategoryData>();
        foreach (var campaign in SampleLoginBonuses.Advancing(call.Now, call.Shop.HasPass))
        {
            var (received, lastDay) = call.Campaigns.LoginBonusDays(campaign.Id) ?? (0, -1);
            if (lastDay >= today || received >= campaign.Days.Length) continue;
            var day = campaign.Days[received];
            call.Holdings.AddItem(day.ItemId, day.Count);
            call.Campaigns.SetLoginBonusDays(campaign.Id, received + 1, today);
            prizes.Add(SampleLoginBonuses.Prize(day));
        }
        return prizes.Count == 0 ? null : new ProtoPrizeCategoryReceiveData { TitleSearchKey = "LOGIN_BONUS_RECEIVED_TITLE", PrizeCategoryList = [.. prizes] };
    }
}
