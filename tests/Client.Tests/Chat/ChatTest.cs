using Grpc.Core;
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.HomeMenu;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Quorin.Client.Tests.Chat;

/// <summary>
/// The chat against a loopback server that keeps the lines of both channels: a fetch answers the lines
/// after the asked id, a post adds the player's line, or is answered as banned; chat calls may be made to fail.
/// </summary>
public abstract class ChatTest : HomeModalTest
{
    public const long PlayerId = 900001;
    public const int GuildId = 12;

    private readonly Dictionary<int, List<ProtoChatLogData>> _lines = new() { [1] = [], [2] = [] };
    private long _nextId = 1;

    protected ChatTest(LoopbackApiServer server)
        : base(server)
    {
        LocalDataManager.SetLong(LocalDataManager.DATA_KEY.USER_ID, PlayerId, immediate: true);
        Do(() => UserDataManager.Ins.Status.UpdateData(new ProtoUserStatus { UserId = PlayerId, Name = "Me", GuildId = 0 }));
        Server.Answer = request => Task.FromResult(new ApiResponse { ResList = [.. request.ReqList!.Select(Answer)] });
    }

    protected bool Banned { get; set; }

    /// <summary>While set, every chat call fails with an internal error.</summary>
    protected bool ChatFails { get; set; }

    protected static GameChatManager Chat => GameChatManager.Ins;

    protected List<ChatLogRequest> Polls(int channel) => [.. Received<ChatLogRequest>().Where(r => r.RequestBf == 2 && r.ChannelType == channel)];

    protected List<ChatLogRequest> Posts() => [.. Received<ChatLogRequest>().Where(r => r.RequestBf == 1)];

    protected void JoinGuild() => Do(() => UserDataManager.Ins.Status.SetGuildId(GuildId));

    /// <summary>A line of another player the server holds from now on.</summary>
    protected ProtoChatLogData Said(int channel, string message, long userId = 2, string name = "Other", string guild = "")
    {
        var line = new ProtoChatLogData { ChatLogId = _nextId++, ChatType = 1, UserId = userId, UserName = name, Message = message, GuildName = guild, SendDate = Noon.UtcDateTime };
        lock (_lines) _lines[channel].Add(line);
        return line;
    }

    protected static ProtoChatLogData Line(long id, string message = "hi") => new() { ChatLogId = id, ChatType = 1, UserId = 2, UserName = "Other", Message = message };

    protected void StartAndWaitFirstPoll()
    {
        Do(() => Chat.StartChat());
        AwaitAnswers(() => Polls(1).Count >= 1);
        Host.StepFrames(3);
    }

    /// <summary>
    /// Runs frames that take no time until the server has received what <paramref name="received"/> asks for and
    /// every call has its answer. The network answers in real time, while stepped frames run the virtual clock far
    /// ahead of it: a poll loop's wait begins at its answer, so two loops answered a second apart would else drift.
    /// </summary>
    protected void AwaitAnswers(Func<bool> received)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!received() || VlApiManager.CurrentWorkers.Count > 0)
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10)) throw new TimeoutException($"The calls were not answered: {VlApiManager.CurrentWorkers.Count} in flight, {Received<ChatLogRequest>().Count} chat calls received.");
            Host.Step(TimeSpan.Zero);
            Thread.Sleep(1);
        }
    }

    /// <summary>A report of this player fails.</summary>
    protected long ReportFailsFor { get; set; }

    private ReportFraudResponse Report(ReportFraudRequest report)
    {
        if (report.RequestBf == 2)
        {
            if (ReportFailsFor == -1) throw new RpcException(new Status(StatusCode.Internal, "reasons down"));
            return new ReportFraudResponse { ReasonList = [new() { ReasonId = 101, MessageKey = "R1", ReportType = 2 }, new() { ReasonId = 102, MessageKey = "R2", ReportType = 2 }, new() { ReasonId = 1, MessageKey = "B1", ReportType = 1 }] };
        }
        if (report.OpponentUserId == ReportFailsFor) throw new RpcException(new Status(StatusCode.Internal, "report down"));
        return new ReportFraudResponse();
    }

    private IResponse Answer(IRequest? request)
    {
        if (request is ReportFraudRequest report) return Report(report);
        if (request is not ChatLogRequest chat) return new GuildResponse();
        if (ChatFails) throw new RpcException(new Status(StatusCode.Internal, "chat down"));
        lock (_lines)
        {
            if (chat.RequestBf == 1)
            {
                if (Banned) return new ChatLogResponse { Status = 2, ChatLogDataList = [] };
                _lines[chat.ChannelType].Add(new ProtoChatLogData { ChatLogId = _nextId++, ChatType = 1, UserId = PlayerId, UserName = "Me", Message = chat.ChatMessage });
            }
            return new ChatLogResponse { Status = 1, ChatLogDataList = [.. _lines[chat.ChannelType].Where(l => l.ChatLogId > chat.LatestChatLogId).TakeLast(100)] };
        }
    }
}
