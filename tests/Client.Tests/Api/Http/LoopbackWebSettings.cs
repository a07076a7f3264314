using System.Text.Json;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Connects;

namespace Quorin.Client.Tests.Api.Http;

/// <summary>
/// Points the game's web and login addresses at a loopback server (emptied of earlier requests) for
/// one test, and puts them back afterwards.
/// </summary>
internal sealed class LoopbackWebSettings : IDisposable
{
    private readonly string _savedWebUrl = SystemSettings.WebViewUrl;
    private readonly ApiSettings.Network _savedLogin = ApiSettings.m_LoginServerNwSettings;

    public LoopbackWebSettings(LoopbackHttpServer web)
    {
        web.Reset();
        SystemSettings.WebViewUrl = web.BaseUrl;
        ApiSettings.m_LoginServerNwSettings = new("http", "127.0.0.1", web.Port, "");
    }

    /// <summary>The matchmaking's answer of a match: status 0 with the match's JSON text as the body.</summary>
    public static HttpAnswer Match(MatchData match) =>
        HttpAnswer.Ok(JsonSerializer.Serialize(new { status = 0, body = JsonSerializer.Serialize(match) }));

    public void Dispose()
    {
        SystemSettings.WebViewUrl = _savedWebUrl;
        ApiSettings.m_LoginServerNwSettings = _savedLogin;
    }
}
