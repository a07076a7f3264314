using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The server-delivered settings: the server time every answer must carry, the switches the
/// client's start-up road reads, and the addresses of this server's web pages. Every other
/// setting keeps the client's built-in value.
/// </summary>
internal sealed class SystemConfHandler : RequestHandler<SystemConfRequest, SystemConfResponse>
{
    public override SystemConfResponse Answer(SystemConfRequest request, GameCall call)
    {
        var web = call.Server.WebBase;
        return new SystemConfResponse
        {
            ConfInt =
            [
                Int("ServerTime", (int)call.Now.ToUnixTimeSeconds()),
                Int("IsValid", 1),
                Int("Gmbit", 0),
                // The bundles to download come from "bundles.json", as the content builder lists them.
                Int("SystemAssetBundleJsonActive", 1),
                // The backgrounds battles show by default (the fighting road's is the client's own); the sample content has a picture for each.
                Int("TutorialBackGroundId", 100001),
                Int("DemoBackGroundId", 100015),
                Int("FreeBackGroundId", 100013),
                Int("LimitedFreeBackGroundId", 100014),
                Int("PlayerNameCharLimit", UserStatusHandler.PlayerNameCharLimit),
                Int("UserNameChangeCostMRV", UserStatusHandler.UserNameChangeCost),
                // The team slots and name limit the team save checks.
                Int("OutGameTeamListMax", TeamCheck.TeamCount),
                Int("TeamNameCharLimit", TeamCheck.NameLimit),
                // User levels are on: the status carries the player's rank and experience, the content its rank table.
                Int("IsUserRankActive", 1),
                // A lone matching player asks again after this long; its next ask may meet a computer team.
                Int("ReMatchTimeOut", Battle.MatchmakingTimes.ReMatchTimeOutSeconds),
                // The shop is open; its store products are those of the content's catalogue.
                Int("SystemShop", call.Server.Content.Shop.SystemShop),
                // The market's tokens may be spent: this server stands in for the market.
                Int("IsGCoinUseActive", 1),
                // The quest's Hard stages open from this arena class id, its Hell ones from this class priority, as the server admits them.
                Int("QuestBattleUnlockHardArenaRank", QuestStages.HardUnlockClassId),
                Int("QuestBattleUnlockHellArenaRank", QuestStages.HellUnlockPriority),
            ],
            ConfIntArray = [],
            ConfString =
            [
                Text("WebViewUrl", web),
                Text("SupportEndpoint", web + "/support"),
                // The file download package's set, as the content builder makes it.
                Text("DownloadUrlPrefix", Cdn.CdnEndpoints.FilesPrefixFormat(web)),
                // The base of uploaded pictures: this server's guild pictures lie under it.
                Text("MarketUrl", web + Web.GuildPictures.Root + "/"),
                // The kept battles' logs: the replay answer lists each part's path below this address.
                Text("BattleLogUrl", web + Cdn.BattleLogEndpoints.Root),
                // The lose tips' videos: stand-in pages of this server, one per step and language group.
                Text("LinkJpUrlYoutubeQuorinLevelUp", web + "/video/unit-level-up-jp"),
                Text("LinkEnUrlYoutubeQuorinLevelUp", web + "/video/unit-level-up-en"),
                Text("LinkJpUrlYoutubeSkillLevelUp", web + "/video/skill-level-up-jp"),
                Text("LinkEnUrlYoutubeSkillLevelUp", web + "/video/skill-level-up-en"),
                Text("LinkJpUrlYoutubeGetEquipItem", web + "/video/equipment-jp"),
                Text("LinkEnUrlYoutubeGetEquipItem", web + "/video/equipment-en"),
            ],
            ConfStringArray = [new ProtoSystemConfStringArray { Key = "ShopFreeProductIds", Value = [.. call.Server.Content.Shop.FreeProductIds] }],
        };
    }

    private static ProtoSystemConfInt Int(string key, int value) => new() { Key = key, Value = value };

    private static ProtoSystemConfString Text(string key, string value) => new() { Key = key, Value = value };
}
