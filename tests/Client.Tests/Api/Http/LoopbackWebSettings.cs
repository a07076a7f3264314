using System.Text.Json;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Connects;

namespace Quorin.Client.Tests.Api.Http;

/// <summary>The game's web and login addresses on a loopback server, for one test.</summary>
internal static class LoopbackWebSettings
{
    /// <summary>Points both addresses at the server, emptied of earlier requests.</summary>
    public static void Use(LoopbackHttpServer web)
    {
        web.Reset();
        SystemSettings.WebViewUrl = web.BaseUrl;
        ApiSettings.m_LoginServerNwSettings = new("http", "127.0.0.1", web.Port, "");
    }

    /// <summary>The matchmaking's answer of a match: status 0 with the match's JSON text as the body.</summary>
    public static HttpAnswer Match(MatchData match) =>
        HttpAnswer.Ok(JsonSerializer.Serialize(new { status = 0, body = JsonSerializer.Serialize(match) }));
}
