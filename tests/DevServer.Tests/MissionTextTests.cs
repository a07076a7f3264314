using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Extensions.DependencyInjection;
using Quorin.DevServer.Hosting;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests;

/// <summary>
/// The texts the server names for its missions and achievements read whole, in English and Japanese, as the screens
/// put them together: a title formatted with its goal (an achievement's with its title value) and its three
/// parameters, an achievement's name as it stands above the title.
/// </summary>
public sealed partial class MissionTextTests : ServerTest
{
    [Fact]
    public async Task EveryTitleShowsItsGoalAndEveryNameReadsAsItStands()
    {
        var missions = (await Client.AnswerAsync<MissionResponse>(Player.Token, new MissionRequest { RequestBf = (int)MissionRequest.RequestFlg.MissionList })).MissionInfos!;
        var achievements = (await Client.AnswerAsync<AchievementResponse>(Player.Token, new AchievementRequest { RequestBf = (int)AchievementRequest.RequestFlg.AchievementList })).AchievementInfos!;
        Assert.NotEmpty(missions);
        Assert.NotEmpty(achievements);

        var unread = new List<string>();
        foreach (var mission in missions.Select(m => m!))
        {
            unread.AddRange(Open(mission.TitleMessageKey, mission.RequiredAchivementNum, mission));
        }
        foreach (var achievement in achievements.Select(a => a!))
        {
            unread.AddRange(Open(achievement.TitleMessageKey, achievement.TitleValue, achievement));
            if (achievement.TitleValue != achievement.RequiredAchivementNum) unread.Add($"{achievement.MissionDetailId}: title value {achievement.TitleValue} for a goal of {achievement.RequiredAchivementNum}");
            unread.AddRange(Open(achievement.DetailTitleMessageKey, null, achievement));
        }
        Assert.True(unread.Count == 0, string.Join("\n", unread));
    }

    /// <summary>The key's texts that stay open: formatted with the number and the parameters' texts, or as they stand without a number.</summary>
    private IEnumerable<string> Open(string? key, int? number, MissionInfo record)
    {
        var texts = Server.Host.Services.GetRequiredService<ServerContext>().Content.Master.MessageMasterTable.All;
        string Text(string? searchKey, Func<Velloran.Quorin.MasterData.MessageMaster, string?> language) => texts.FirstOrDefault(t => t.SearchKey == searchKey) is { } row ? language(row) ?? "" : "";
        foreach (Func<Velloran.Quorin.MasterData.MessageMaster, string?> language in new Func<Velloran.Quorin.MasterData.MessageMaster, string?>[] { t => t.TextEn, t => t.TextJp })
        {
            var text = Text(key, language);
            var shown = number is { } n
                ? string.Format(CultureInfo.InvariantCulture, text, n.ToString(CultureInfo.InvariantCulture), Text(record.TitleParam1, language), Text(record.TitleParam2, language), Text(record.TitleParam3, language))
                : text;
            if (shown.Length == 0 || shown.Contains('{', StringComparison.Ordinal)) yield return $"{record.MissionDetailId} {key}: \"{shown}\"";
            // A goal of one thing reads no plural after it.
            if (number == 1 && OnePlural().IsMatch(shown)) yield return $"{record.MissionDetailId} {key}: \"{shown}\" counts one in the plural";
        }
    }

    [GeneratedRegex(@"\b1 (?:[a-z]+ )?[a-z]+s\b")]
    private static partial Regex OnePlural();
}
