using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.ChatLogRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The chat: a post keeps the caller's line (1 to 80 UTF-16 units, no control characters) in the
/// all-players channel or the caller's own guild's; a fetch, and the answer to a post, carry the newest
/// lines (at most 100) after the asked id. A channel's first line is the server's welcome, a system line
/// with markup. A banned player's post is answered as banned and not kept.
/// </summary>
internal sealed class ChatLogHandler : RequestHandler<ChatLogRequest, ChatLogResponse>
{
    public const int MessageLimit = 80;

    /// <summary>The name and the first lines of a channel, the server's own, with markup.</summary>
    public const string SystemName = "<color=#E07A5F>Quorin</color>";
    public const string WelcomeAll = "Welcome to the <b>all-players chat</b>! Be kind; reports reach the team.";
    public const string WelcomeGuild = "The <b>guild chat</b> opened. Only members read it.";

    public override ChatLogResponse Answer(ChatLogRequest request, GameCall call)
    {
        if (request.RequestBf is not ((int)RequestFlg.Post or (int)RequestFlg.Get)) throw GameApiException.Invalid("A chat request posts or fetches.");
        var guildId = request.ChannelType switch
        {
            (int)ChatLogRequest.Type.All => 0,
            (int)ChatLogRequest.Type.Guild => new Guilds(call.Sql).GuildOf(call.UserId) is var own and not 0 ? own : throw GameApiException.Invalid("The player belongs to no guild."),
            _ => throw GameApiException.Invalid("There is no such chat channel."),
        };
        var lines = new ChatLines(call.Sql);
        if (lines.IsEmpty(guildId)) lines.AddSystem(guildId, SystemName, guildId == 0 ? WelcomeAll : WelcomeGuild, call.Now);
        if (request.RequestBf == (int)RequestFlg.Post)
        {
            var message = request.ChatMessage ?? "";
            if (message.Length is < 1 or > MessageLimit || message.Any(char.IsControl)) throw GameApiException.Invalid($"A chat line has 1 to {MessageLimit} characters without control characters.");
            if (call.Server.Options.ChatBannedUsers.Contains(call.UserId)) return new ChatLogResponse { Status = (int)ChatLogResponse.ChatPostStatus.Banned, ChatLogDataList = [] };
            lines.Add(guildId, call.UserId, message, call.Now);
        }
        return new ChatLogResponse
        {
            Status = (int)ChatLogResponse.ChatPostStatus.Success,
            ChatLogDataList = [.. lines.After(guildId, Math.Max(request.LatestChatLogId, 0), trophies => ArenaClass(call, trophies))],
        };
    }

    private static int ArenaClass(GameCall call, int trophies) =>
        call.Master.ArenaClassSettingMasterTable.All.OrderBy(c => c.MinRate).LastOrDefault(c => c.MinRate <= trophies)?.ClassId ?? 0;
}
