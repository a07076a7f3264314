/*
 * Checks the worker behind plain GET and POST requests against a loopback HTTP server: what
 * arrives on the wire, which status and text come back, and in which order the overlay, report,
 * policy and callback steps appear in the trace. Ordinary cases go through Send and the request
 * manager. Cases that inspect the worker's own status and error text create a VlHttpWorker on the
 * engine's thread and run BeginSend directly. Tests of a pending transfer hold the server's answer
 * in a TaskCompletionSource and release it themselves.
 */
using Velloran.Quorin.Api;
using VlPkg.Api;
using VlPkg.Util;

namespace Quorin.Client.Tests.Api.Http;

/// <summary>
/// The class fixtures keep one pair of servers for all tests of the class, so the base constructor
/// resets the login server for each test; otherwise requests and answers would carry over.
/// </summary>
public sealed class HttpWorkerTests(LoopbackApiServer api, LoopbackHttpServer login)
    : LoginServerTest(api, login), IClassFixture<LoopbackApiServer>, IClassFixture<LoopbackHttpServer>
{
    /// <summary>
    /// Built on demand, because the server listens on a random port known only after it has
    /// started.
    /// </summary>
    private string Url(string path) => Login.BaseUrl + path;

    /// <summary>
    /// The three fields are fixed and their order matters, since a test compares them as a sequence
    /// with what the server read.
    /// </summary>
    private VlPostRequestGroup.Parameter Form(string path, params KeyValuePair<string, string>[] headers) => new()
    {
        Url = Url(path),
        Headers = headers,
        FormData = [new("key", "k-1"), new("uuid", "u-1"), new("lang", "eng")],
    };

    [Fact]
    public void AFormPostIsOneMultipartPostWithItsFieldsInOrderAndItsNamedHeadersTheLaterOfASameName()
    {
        Login.Answer = _ => Task.FromResult(HttpAnswer.Ok("{\"a\":1}"));

        // The header list covers three rules at once: a normal header passes, one with an empty
        // name is left out, and of two named "x-mode" the later value wins.
        Send(VlPostRequestGroup.Request, Form("/v1/match", new("app-version", "1.0.0"), new("", "dropped"), new("x-mode", "first"), new("x-mode", "second")));

        var request = Assert.Single(Login.Requests);
        Assert.Equal(("POST", "/v1/match"), (request.Method, request.Path));
        Assert.StartsWith("multipart/form-data", request.ContentType, StringComparison.Ordinal);
        Assert.Equal([("key", "k-1"), ("uuid", "u-1"), ("lang", "eng")], request.Form);
        Assert.Equal("1.0.0", request.Headers["app-version"]);
        Assert.Equal("second", request.Headers["x-mode"]);
        Assert.DoesNotContain("dropped", request.Headers.Values);
        // A success carries its status as the callback's main data and the response body under the
        // key "text".
        Assert.Equal(VlApiStatusCode.OK, Succeeded!.GetMainData<object?>(null));
        Assert.Equal("{\"a\":1}", Succeeded.GetData<string?>("text", null));
        Assert.Equal(Url("/v1/match"), VlPostRequestGroup.Request.Url);
        // The overlay is closed before the callback runs, so a callback may open its own without
        // having it closed again.
        Assert.Equal(["overlay Bottom", "close overlay", "success 0"], Trace);
    }

    [Fact]
    public void AJsonPostSendsTheTextAsUtf8WithoutAContentTypeAndAPlainPostSendsAUrlEncodedForm()
    {
        // The "ú" makes the encoding visible: the server reads UTF-8, so a single-byte encoding
        // would arrive as a different text.
        Send(VlPostRequestGroup.Request, new VlPostRequestGroup.Parameter { Url = Url("/json"), Json = "{\"name\":\"Rúna\"}" });
        Send(VlPostRequestGroup.Request, new VlPostRequestGroup.Parameter { Url = Url("/form"), PostData = "a=1&b=two" });

        var requests = Login.Requests.ToArray();
        Assert.Equal(("/json", null, "{\"name\":\"Rúna\"}"), (requests[0].Path, requests[0].ContentType, requests[0].Body));
        Assert.Equal(("/form", "application/x-www-form-urlencoded", "a=1&b=two"), (requests[1].Path, requests[1].ContentType, requests[1].Body));
    }

    [Fact]
    public void AGetFetchesTheAddressWithItsHeaders()
    {
        Login.Answer = _ => Task.FromResult(HttpAnswer.Ok("page"));

        Send(VlGetRequestGroup.Request, new VlGetRequestGroup.Parameter(Url("/page?id=3"), [new("x-a", "1")]));

        var request = Assert.Single(Login.Requests);
        // The server's Path excludes the query string, so "/page?id=3" is recorded as "/page".
        Assert.Equal(("GET", "/page", "1"), (request.Method, request.Path, request.Headers["x-a"]));
        Assert.Equal("page", Succeeded!.GetData<string?>("text", null));
    }

    /// <summary>
    /// The server's default answer has an empty body. The callback gets "" rather than null, which
    /// keeps it distinct from a failed transfer, where the text is null.
    /// </summary>
    [Fact]
    public void ASuccessWithAnEmptyBodyCarriesAnEmptyText()
    {
        Send(VlPostRequestGroup.Request, Form("/empty"));

        Assert.Equal("", Succeeded!.GetData<string?>("text", null));
    }

    [Theory]
    [InlineData(404, "HTTP/1.1 404 Not Found")]
    [InlineData(500, "HTTP/1.1 500 Internal Server Error")]
    [InlineData(400, "HTTP/1.1 400 Bad Request")]
    public void AnHttpErrorEndsWith2AndTheTransfersErrorTextAndNoAnswerText(int status, string error)
    {
        // The test holds the worker itself because ErrorMessage and DetailMessage are read from it
        // after the call.
        VlHttpWorker? worker = null;
        Login.Answer = _ => Task.FromResult(new HttpAnswer(status, "secret body"));
        Host.Engine.Invoke(() => worker = new VlHttpWorker());
        var errorCb = new VlCallback(cb => Trace.Add("error " + Status(cb)));
        Run(() => worker!.BeginSend(VlPostRequestGroup.Request, Form("/missing"), new VlCallback(), errorCb));

        Assert.Equal(VlApiStatusCode.Unknown, worker!.StatusCode);
        // The error text is the HTTP status line. The body "secret body" reaches neither the
        // detail message nor the callback.
        Assert.Equal(error, worker.ErrorMessage);
        Assert.Null(worker.DetailMessage);
        Assert.Null(errorCb.GetData<string?>("text", null));
        Assert.Equal(["overlay Bottom", "report 2 VlPostRequestGroup", "close overlay", "policy 2 detail=", "error 2"], Trace);
    }

    [Fact]
    public void ATransferPastTheTimeOutEndsWith2()
    {
        // Short enough to expire while the answer is held back. The property is static, so it
        // applies to every worker created until it is set again.
        VlHttpWorker.RequestTimeout = TimeSpan.FromMilliseconds(300);
        // With asynchronous continuations, SetResult returns at once instead of running the
        // server's handler on the test's thread.
        var release = new TaskCompletionSource<HttpAnswer>(TaskCreationOptions.RunContinuationsAsynchronously);
        Login.Answer = _ => release.Task;

        Send(VlPostRequestGroup.Request, Form("/slow"));
        // Releases the handler that still waits in the server. The late answer must not turn the
        // failed call into a success.
        release.SetResult(HttpAnswer.Ok("late"));

        Assert.Equal("error 2", Trace[^1]);
        Assert.Equal("policy 2 detail=", Trace[^2]);
        Assert.Null(Succeeded);
        // The status of a plain HTTPS call does not tell a time-out; the game's log does.
        Assert.Contains("warning: The call VlPostRequestGroup failed with Unknown: Request timeout", LogText, StringComparison.Ordinal);
    }

    /// <summary>
    /// The value is static and the time-out test shortens it, so this holds only if each test
    /// starts from the default.
    /// </summary>
    [Fact]
    public void EveryTransferHasATimeOutOfThirtySecondsByDefault() => Assert.Equal(TimeSpan.FromSeconds(30), VlHttpWorker.RequestTimeout);

    /// <summary>
    /// The refusal still runs the whole course of a call: overlay, report, close, policy, then the
    /// error callback. The loopback address is exempt from the offline check, so the second call
    /// reaches the server although IsNetworkDead still answers true.
    /// </summary>
    [Fact]
    public void OfflineARemoteCallIsRefusedWith14AfterTheOverlayAndALoopbackCallStillGoes()
    {
        VlHttpWorker.IsNetworkDead = static () => true;

        Send(VlPostRequestGroup.Request, new VlPostRequestGroup.Parameter { Url = "https://login.quorin.example/v1/token" });
        Assert.Equal(["overlay Bottom", "report 14 VlPostRequestGroup", "close overlay", "policy 14 detail=", "error 14"], Trace);

        Send(VlPostRequestGroup.Request, Form("/near"));
        Assert.Single(Login.Requests);
        Assert.Equal("success 0", Trace[^1]);
    }

    [Fact]
    public void PlainHttpToAnotherMachineIsRefusedWith2BeforeAnythingIsSent()
    {
        VlHttpWorker? worker = null;
        Host.Engine.Invoke(() => worker = new VlHttpWorker());
        // Both callbacks are null, so the outcome can be read only from the worker. Loopback
        // addresses may use http, as the other tests do.
        Run(() => worker!.BeginSend(VlPostRequestGroup.Request, new VlPostRequestGroup.Parameter { Url = "http://login.quorin.example/v1/token" }, null, null));

        Assert.Equal(VlApiStatusCode.Unknown, worker!.StatusCode);
        Assert.Equal("Refused: http to a remote host", worker.ErrorMessage);
    }

    /// <summary>
    /// A null parameter does not throw at the caller. The call opens its overlay, is logged, and
    /// ends through the normal error path with 13.
    /// </summary>
    [Fact]
    public void ANullParameterIsLoggedAndTheCallEndsWith13AsAnUnrecognizedRequest()
    {
        Send(VlPostRequestGroup.Request, null);

        Assert.Contains("VlPostRequestGroup parameter is null", LogText, StringComparison.Ordinal);
        Assert.Equal(["overlay Bottom", "report 13 VlPostRequestGroup", "close overlay", "policy 13 detail=", "error 13"], Trace);
        Assert.Empty(Login.Requests);
    }

    [Fact]
    public void AGroupThatThrowsWhileBuildingEndsWith13WithoutSending()
    {
        VlHttpWorker? worker = null;
        Host.Engine.Invoke(() => worker = new VlHttpWorker());
        var errorCb = new VlCallback(cb => Trace.Add("error " + Status(cb)));
        Run(() => worker!.BeginSend(new TestGroup(-1), new TestGroup.Parameter { Throw = true }, null, errorCb));

        Assert.Equal(("the group could not build its requests", VlApiStatusCode.Internal), (worker!.ErrorMessage, worker.StatusCode));
        // Unlike the null parameter, this failure comes before the overlay opens, so the trace has
        // no "overlay Bottom". The close step runs all the same and must tolerate that.
        Assert.Equal(["report 13 TestGroup", "close overlay", "policy 13 detail=", "error 13"], Trace);
    }

    [Fact]
    public void ARetryOfThePolicySendsTheSameFormAgainAndRunsTheBeginHookAgain()
    {
        // Allows one repeat: the 503 uses it, and the second answer succeeds. A second failure
        // would reach the error callback.
        Policy.RetriesLeft = 1;
        Login.AnswerInTurn(new HttpAnswer(503, ""), HttpAnswer.Ok("second"));

        Send(VlPostRequestGroup.Request, Form("/v1/match"));
        // Waits for the success line itself, because the repeated transfer may outlast the task
        // that Send waited for.
        RunUntil(() => Trace.Contains("success 0"));

        var requests = Login.Requests.ToArray();
        Assert.Equal(2, requests.Length);
        Assert.Equal(requests[0].Form, requests[1].Form);
        // No "error" line appears between the attempts: when the policy retries, the caller hears
        // only the final outcome. The overlay opens and closes once per attempt.
        Assert.Equal(["overlay Bottom", "report 2 VlPostRequestGroup", "close overlay", "policy 2 detail=", "overlay Bottom", "close overlay", "success 0"], Trace);
    }

    [Fact]
    public void AWorkerDisabledWhileItsRequestIsInFlightClosesItsOverlayAndRunsNoCallback()
    {
        var arrived = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var release = new TaskCompletionSource<HttpAnswer>(TaskCreationOptions.RunContinuationsAsynchronously);
        Login.Answer = _ =>
        {
            // SetResult throws when called twice, so the handler expects exactly one request.
            arrived.SetResult();
            return release.Task;
        };
        Task? call = null;
        // Calls the manager directly, since Send would run frames until the end and leave no
        // chance to clear the workers in between.
        Host.Engine.Invoke(() => call = VlApiManager.Access(VlPostRequestGroup.Request, Form("/hold"), _ => Trace.Add("success"), _ => Trace.Add("error")));
        RunUntil(() => arrived.Task.IsCompleted);

        // Clearing must come before the release: the answer then arrives for a disabled worker,
        // which closes its overlay but runs neither callback.
        Host.Engine.Invoke(VlApiManager.ClearWorkers);
        release.SetResult(HttpAnswer.Ok("late"));
        Complete(call);

        Assert.Equal(["overlay Bottom", "close overlay"], Trace);
    }

    [Fact]
    public void TheRequestManagerGivesBothPlainGroupsAnHttpWorkerWithoutAskingTheSettings()
    {
        Host.Engine.Invoke(() =>
        {
            // The settings offer no worker for this group, so the successful call below shows that
            // the manager supplies one itself.
            Assert.Null(Settings.CreateWorker(VlPostRequestGroup.Request));
            Assert.Equal(-1, VlPostRequestGroup.Request.ApiType);
            Assert.Equal(-1, VlGetRequestGroup.Request.ApiType);
        });
        Send(VlGetRequestGroup.Request, new VlGetRequestGroup.Parameter(Url("/")));

        Assert.Equal("success 0", Trace[^1]);
    }

    [Fact]
    public void TheWorkerTakesOnlyHttpParametersAndTheLaterOne()
    {
        var worker = new VlHttpWorker();
        var first = new VlGetRequestGroup.Parameter("https://a.example/");
        var second = new VlPostRequestGroup.Parameter { Url = "https://b.example/" };

        worker.AddRequest(first);
        // A value of another type is ignored and leaves the earlier parameter in place, while a
        // later HTTP parameter replaces it.
        worker.AddRequest("not a parameter");
        Assert.Same(first, worker.RequestParams);
        worker.AddRequest(second);
        Assert.Same(second, worker.RequestParams);
    }

    /// <summary>
    /// The trace holds both calls. The token request has no "overlay Bottom" but still runs the
    /// close step. The worker has to tell the two apart by address, as both use the same group.
    /// </summary>
    [Fact]
    public void TheTokenRequestShowsNoOverlayAndOtherPostsDo()
    {
        Send(VlPostRequestGroup.Request, new VlPostRequestGroup.Parameter { Url = ApiSettings.TokenURL });
        Send(VlPostRequestGroup.Request, Form("/v1/match"));

        Assert.Equal(["close overlay", "success 0", "overlay Bottom", "close overlay", "success 0"], Trace);
    }
}
