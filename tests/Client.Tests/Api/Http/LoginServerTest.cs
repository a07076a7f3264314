using System.Globalization;
using Quorin.Client.Tests.Api.ErrorPolicy;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.Util;

namespace Quorin.Client.Tests.Api.Http;

/// <summary>
/// A game API test whose login and web servers are the loopback HTTP server, with the error
/// dialogs recorded into the trace and no wait before a retry.
/// </summary>
public abstract class LoginServerTest : ApiTest
{
    protected LoginServerTest(LoopbackApiServer api, LoopbackHttpServer login)
        : base(api)
    {
        Login = login;
        login.Reset();
        ApiSettings.m_LoginServerNwSettings = new("http", "127.0.0.1", login.Port, "");
        SystemSettings.WebViewUrl = login.BaseUrl;
        SystemSettings.ApiRetryWait = 0;
        UIErrorModal.ResetRetryLimitCount();
        Dialogs = new RecordingDialogs(Trace);
        GameServices.Install(GameServices.Current with { ErrorDialogs = Dialogs });
    }

    protected LoopbackHttpServer Login { get; }

    protected RecordingDialogs Dialogs { get; }

    /// <summary>The callbacks of the last call started with <see cref="Send"/>.</summary>
    protected IVlCallback? Succeeded { get; private set; }

    protected IVlCallback? Failed { get; private set; }

    protected static string Seconds(DateTimeOffset time) => time.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);

    /// <summary>A token that stays valid for an hour of the test clock.</summary>
    protected void StoreValidToken(string token)
    {
        LocalDataManager.SetString(LocalDataManager.DATA_KEY.TOKEN, token, immediate: true);
        LocalDataManager.SetString(LocalDataManager.DATA_KEY.TOKEN_EXPIRE, Seconds(Noon.AddHours(1)), immediate: true);
    }

    protected static string Stored(LocalDataManager.DATA_KEY key) => LocalDataManager.GetDataString(key);

    /// <summary>Sends one plain HTTPS call through the request manager and runs frames until it ends.</summary>
    protected void Send(IVlApiRequestGroup group, IHttpParameters? parameter)
    {
        Succeeded = null;
        Failed = null;
        Task? call = null;
        Host.Engine.Invoke(() => call = VlApiManager.Access(group, parameter, cb => Trace.Add("success " + Status(Succeeded = cb)), cb => Trace.Add("error " + Status(Failed = cb))));
        Complete(call);
    }

    /// <summary>Starts an operation on the main thread and runs frames until it has finished.</summary>
    protected void Run(Func<Task> operation)
    {
        Task? task = null;
        Host.Engine.Invoke(() => task = operation());
        Complete(task);
    }
}
