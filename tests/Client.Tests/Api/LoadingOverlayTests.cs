/*
 * Calls the ApiSettings hooks directly, with a worker that carries only a group and perhaps a
 * status code, so no server or network takes part. The constructor installs a recording service
 * and a recording error policy that write to the same list as the tests' callbacks. Comparing that
 * one list therefore checks both what happened and in which order across all of them. The list
 * starts empty because xUnit builds a new instance of the class for each test case.
 */
using Quorin.Client.Tests.Core;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using VlPkg.Api;
using VlPkg.Util;

namespace Quorin.Client.Tests.Api;

/// <summary>The hooks around a call: which overlay opens, when it closes, and where a failure goes.</summary>
public sealed class LoadingOverlayTests : IDisposable
{
    private readonly DataFolderScope _folder = new();
    private readonly List<string> _trace = [];
    private readonly RecordingServices _services;
    private readonly ApiSettings _settings = new();

    public LoadingOverlayTests()
    {
        _services = new RecordingServices(_trace);
        // Replaces the API services and the error policy and keeps the rest of the current set. It
        // must run before a hook is called, or nothing reaches the trace.
        GameServices.Install(GameServices.Current with { Api = _services, ErrorPolicy = new RecordingPolicy(_trace) });
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each row holds a group name for Group, whether a scene transition is open, and the expected
    /// trace line, null meaning no overlay. A Default spinner gives the same as a plain group,
    /// Bottom or Center by the transition, while a named spinner wins over it.
    /// </summary>
    public static TheoryData<string, bool, string?> Begins => new()
    {
        { "plain", false, "overlay Bottom" },
        { "plain", true, "overlay Center" },
        { "chat", false, null },
        { "streaming poll", false, null },
        { "streaming", true, "overlay Center" },
        { "no group", false, "overlay Bottom" },
        { "spinner None", true, null },
        { "spinner Default", false, "overlay Bottom" },
        { "spinner Default", true, "overlay Center" },
        { "spinner Animation", false, "overlay Animation" },
        { "spinner Bottom", true, "overlay Bottom" },
    };

    /// <summary>
    /// For "spinner None" the prefix is cut off and "None" parsed as the enum, so a misspelt
    /// spinner throws. Other unknown names, "no group" among them, give a null group.
    /// </summary>
    private static TestGroup? Group(string name) => name switch
    {
        "plain" => new TestGroup(),
        "chat" => new ChatPollGroup(),
        "streaming poll" => new StreamingGroup(polling: true),
        "streaming" => new StreamingGroup(polling: false),
        _ when name.StartsWith("spinner ", StringComparison.Ordinal) => new SpinnerGroup(Enum.Parse<SpinnerType>(name["spinner ".Length..])),
        _ => null,
    };

    [Theory]
    [MemberData(nameof(Begins))]
    public void TheOverlayAtTheStartOfASendFollowsTheGroupAndTheTransition(string group, bool transitionOpen, string? expected)
    {
        _services.IsSceneTransitionOpen = transitionOpen;

        _settings.OnApiBegin(new GroupOnlyWorker(Group(group)));

        Assert.Equal(expected is null ? [] : [expected], _trace);
    }

    [Theory]
    [InlineData(SpinnerType.Bottom, 1)]
    [InlineData(SpinnerType.None, 0)]
    public void ADroppedCallClosesTheOverlayOnlyWhenItsBeginOpenedOne(SpinnerType spinner, int closes)
    {
        // No begin hook ran on these settings, so the close is decided from the worker's group and
        // not from a remembered opening.
        _settings.OnApiDropped(new GroupOnlyWorker(new SpinnerGroup(spinner)));

        Assert.Equal(Enumerable.Repeat("close overlay", closes), _trace);
    }

    [Fact]
    public void ASuccessClosesTheOverlayBeforeTheCallbackExceptForAChatPoll()
    {
        _settings.OnApiComplete(new GroupOnlyWorker(new TestGroup()), new VlCallback(_ => _trace.Add("success")));
        _settings.OnApiComplete(new GroupOnlyWorker(new ChatPollGroup()), new VlCallback(_ => _trace.Add("chat success")));
        // A null callback still closes the overlay, which gives the last entry of the expected
        // list.
        _settings.OnApiComplete(new GroupOnlyWorker(new TestGroup()), null);

        Assert.Equal(["close overlay", "success", "chat success", "close overlay"], _trace);
    }

    [Fact]
    public void AFailureIsReportedTheOverlayClosedAndThePolicyRunsTheErrorCallback()
    {
        _settings.OnApiException(new GroupOnlyWorker(new TestGroup(), VlApiStatusCode.Unavailable), new VlCallback(_ => _trace.Add("error")));

        Assert.Equal(["report 14 TestGroup", "close overlay", "policy 14 detail=", "error"], _trace);
    }

    /// <summary>
    /// The game chat sees the failure first. If it handles it, the policy is skipped but the error
    /// callback still runs; if not, the policy runs before the callback.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "report 14 ChatPollGroup", "chat error 14", "error" })]
    [InlineData(false, new[] { "report 14 ChatPollGroup", "chat error 14", "policy 14 detail=", "error" })]
    public void AFailedChatPollGoesToTheGameChatAndLeavesTheOverlayAlone(bool chatHandles, string[] expected)
    {
        _services.ChatHandlesErrors = chatHandles;

        _settings.OnApiException(new GroupOnlyWorker(new ChatPollGroup(), VlApiStatusCode.Unavailable), new VlCallback(_ => _trace.Add("error")));

        Assert.Equal(expected, _trace);
    }

    [Fact]
    public void AFailingReportIsLoggedAndThePolicyStillRuns()
    {
        // The throwing report leaves no line in the trace; its exception must end up in the log
        // without stopping the close and the policy.
        _services.ReportThrows = true;

        _settings.OnApiException(new GroupOnlyWorker(new TestGroup(), VlApiStatusCode.Internal), null);

        Assert.Equal(["close overlay", "policy 13 detail="], _trace);
        Assert.Contains("TryReportApiException System.InvalidOperationException: reporter down", _folder.LogText, StringComparison.Ordinal);
    }

    private sealed class SpinnerGroup(SpinnerType spinner) : TestGroup, ILoadSpinner
    {
        public SpinnerType Spinner => spinner;
    }
}
