/*
 * Writes a deep link to local storage, runs the home view's transition request against the
 * loopback server and checks which SchemeRequest went out. The constructor registers the response
 * handlers, loads scheme 12 as the master data and makes the server answer every call with message
 * "0"; the test then polls CanFinishTransition until the check has ended. Result code and master
 * data are static, so Dispose resets them.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.Storage;
using AttributionSetting;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.HomeArena;

/// <summary>
/// The deep-link serial the home view sends while the transition into home runs, on the loopback
/// game server; scheme 12 exists. The transition may finish once the check has ended, whatever the link.
/// </summary>
public sealed class HomeDeepLinkTests : ApiTest, IClassFixture<LoopbackApiServer>, IDisposable
{
    private readonly PrefsFolder _prefs = new(typeof(LocalDataManager.DATA_KEY));

    public HomeDeepLinkTests(LoopbackApiServer server)
        : base(server)
    {
        foreach (var (type, handler) in GameResponseHandlers.Create()) Handlers[type] = handler;
        // Both managers are reset before the store opens, so the scheme lookup works on the
        // fixture's row.
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        MasterStoreScope.Open(MasterFixture.Body(Rows<SchemeMaster>(new { SchemeId = 12, MessagePrizeSearchKey = "SCHEME_PRIZE_12" })));
        Server.Answer = _ => Task.FromResult(new ApiResponse { ResList = [new SchemeResponse { Message = "0" }] });
    }

    /// <summary>
    /// The text after "arg?" must read serial, a known scheme number and a value, joined by
    /// underscores. An escaped question mark counts too, and a further part such as "_more" is
    /// ignored. A non-numeric or unknown scheme, a missing value or a missing "arg?" sends nothing.
    /// </summary>
    [Theory]
    [InlineData("quorin://open/arg?serial_12_ABC", "ABC")]
    [InlineData("https://example.invalid/open?arg%3Fserial_12_ABC", "ABC")]
    [InlineData("quorin://open/arg?serial_12_ABC_more", "ABC")]
    [InlineData("quorin://open/arg?serial_x_ABC", null)]
    [InlineData("quorin://open/arg?serial_99_ABC", null)]
    [InlineData("quorin://open/arg?serial_12", null)]
    [InlineData("quorin://open/serial_12_ABC", null)]
    public void ALinkWithASerialOfAKnownSchemeSendsItsValueAndTheTransitionFinishesEitherWay(string link, string? sent)
    {
        AttributionSender.WriteDeepLinkLocal(link);
        var home = new HomeArenaViewController();

        Host.Engine.Invoke(home.SetTransitionToAPI);
        RunUntil(home.CanFinishTransition);

        var schemes = Server.Calls.SelectMany(call => call.Request.ReqList!).OfType<SchemeRequest>().ToList();
        Assert.Equal(sent is null ? [] : [(sent, 2)], schemes.Select(s => (s.SchemeValue, s.RequestBf)));
        Assert.Equal(sent is null ? "" : "0", HomeArenaViewController.SchemeApiResultCode);
        // The stored link is used up even when it was rejected.
        Assert.Equal("", AttributionSender.GetDeepLinkMessage());
    }

    /// <summary>
    /// Listing IDisposable again on the class makes a dispose through the interface land here, so
    /// base.Dispose has to be called by hand, last.
    /// </summary>
    void IDisposable.Dispose()
    {
        HomeArenaViewController.SchemeApiResultCode = "";
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        _prefs.Dispose();
        base.Dispose();
    }
}
