/*
 * Checks which game headers a call carries when it reaches the loopback server, and how client
 * filters shape or stop it. UseFilters installs a chain and rebuilds the game client; Call then
 * sends a request through that chain, and the test reads the result from Server.Calls and Trace.
 * The base class starts with an empty filter list, so UseFilters has to come before Call. One
 * private filter adds headers and passes the call on, the other throws instead of passing it on.
 */
using Grpc.Core;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Client.Tests.Api;

public sealed class CallHeadersTests(LoopbackApiServer server) : ApiTest(server), IClassFixture<LoopbackApiServer>
{
    /// <summary>
    /// The transport sends headers of its own, so received calls are reduced to these names before
    /// they are compared.
    /// </summary>
    private static readonly string[] GameHeaders =
        ["auth-token", "app-version", "title-back-id", "device-id", "asset-version", "commit-version", "skip-maintenance", "debug-clock"];

    private void UseFilters(params IClientFilter[] filters)
    {
        GameServices.Install(GameServices.Current with { ClientFilters = () => filters });
        // The base constructor has already initialized the settings with no filters, so the client
        // is cleared first and then set up again with the new chain.
        ApiSettings.ClearGameClient();
        ApiSettings.InitializeSettings();
    }

    private (string Key, string Value)[] GameHeadersOf(ReceivedCall call) => [.. call.Headers.Where(h => GameHeaders.Contains(h.Key))];

    /// <summary>
    /// Two constants share the value "asset-version", which is why it appears twice in the expected
    /// list.
    /// </summary>
    [Fact]
    public void TheHeaderNamesAreTheOnesTheServerReads() =>
        Assert.Equal(
            ["auth-token", "app-version", "asset-version", "device-id", "battle-node", "debug-clock", "asset-version", "commit-version", "title-back-id"],
            new[]
            {
                ApiSettings.HeaderAuthKey, ApiSettings.HeaderAppVersionKey, ApiSettings.HeaderAssetVersionKey, ApiSettings.HeaderDeviceIdKey,
                ApiSettings.HeaderBattleNodeIdKey, ApiSettings.HeaderDebugClockKey, ApiSettings.HeaderAssetVersion,
                ApiSettings.HeaderCommitVersion, ApiSettings.HeaderTitleBackId,
            });

    [Fact]
    public void HeadersSetByTheFiltersArriveInTheirOrderAndTheFirstFilterSeesTheCallFirst()
    {
        var seen = new List<string>();
        UseFilters(
            new HeaderFilter(seen, "outer", (ApiSettings.HeaderAuthKey, "token-1"), (ApiSettings.HeaderAppVersionKey, "1.4.0")),
            new HeaderFilter(seen, "inner",
                (ApiSettings.HeaderTitleBackId, "3"), (ApiSettings.HeaderDeviceIdKey, "a1b2c3d4"), (ApiSettings.HeaderAssetVersion, "root"),
                (ApiSettings.HeaderCommitVersion, "commit"), ("skip-maintenance", "1"), (ApiSettings.HeaderDebugClockKey, "1773144000")));

        Call(new TestGroup(), new TestGroup.Parameter(new HomeRequest()));

        Assert.Equal(["outer", "inner"], seen);
        // The outer filter adds its two headers before it calls the inner one, so they come first
        // and the inner filter's six follow.
        Assert.Equal(
            [("auth-token", "token-1"), ("app-version", "1.4.0"), ("title-back-id", "3"), ("device-id", "a1b2c3d4"), ("asset-version", "root"),
             ("commit-version", "commit"), ("skip-maintenance", "1"), ("debug-clock", "1773144000")],
            GameHeadersOf(Assert.Single(Server.Calls)));
        Assert.Equal("success 0", Trace[^1]);
    }

    [Fact]
    public void AFilterThatFailsTheCallStopsItBeforeTheTransportAndItsStatusEndsTheCall()
    {
        UseFilters(new FailingFilter());

        Call(new TestGroup(), new TestGroup.Parameter(new HomeRequest()));

        Assert.Empty(Server.Calls);
        // The thrown status takes the path of a failed call: it is reported, the overlay closes,
        // the policy gets the status with its detail, and the error callback runs last.
        Assert.Equal(["overlay Bottom", "report 105 TestGroup", "close overlay", "policy 105 detail=Token Refresh Fail", "error 105"], Trace);
    }

    [Fact]
    public void WithoutFiltersTheCallCarriesNoGameHeaders()
    {
        Call(new TestGroup(), new TestGroup.Parameter());

        Assert.Empty(GameHeadersOf(Assert.Single(Server.Calls)));
    }

    /// <summary>Appends its headers, then goes on.</summary>
    private sealed class HeaderFilter(List<string> seen, string name, params (string Key, string Value)[] headers) : IClientFilter
    {
        public ValueTask<ResponseContext> SendAsync(RequestContext context, Func<RequestContext, ValueTask<ResponseContext>> next)
        {
            // Everything here happens before next, so a later filter finds these headers already
            // in the context. The request is still the typed ApiRequest at this point.
            seen.Add(name);
            Assert.Equal("IQuorinService/Access", context.MethodPath);
            Assert.IsType<ApiRequest>(context.Request);
            foreach (var (key, value) in headers) context.Headers.Add(key, value);
            return next(context);
        }
    }

    private sealed class FailingFilter : IClientFilter
    {
        /// <summary>
        /// The method is not async, so the exception leaves SendAsync itself and not a returned
        /// task. The cast is needed because 105 lies outside gRPC's own status codes.
        /// </summary>
        public ValueTask<ResponseContext> SendAsync(RequestContext context, Func<RequestContext, ValueTask<ResponseContext>> next) =>
            throw new RpcException(new Status((StatusCode)105, "Token Refresh Fail"));
    }
}
