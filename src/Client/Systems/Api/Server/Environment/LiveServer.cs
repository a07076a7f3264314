/*
 * Supplies the fixed live endpoints and asset folder that Server hands on once ServerType.Live is
 * selected.
 */
using Systems.Api.Server.Interface;
using Velloran.Quorin;
using Velloran.Quorin.Api;

namespace Systems.Api.Server.Environment;

/// <summary>The live servers; their host names are settings of this build.</summary>
public sealed class LiveServer : IServer
{
    public const string GameApiHost = "api.quorin.example";
    public const string LoginHost = "login.quorin.example";
    public const string BattleHost = "battle.quorin.example";
    public const string WebHost = "web.quorin.example";

    public string GetSubDomain() => "Live";

    /// <summary>
    /// All four entries share one type, so the compiler would not catch two swapped by mistake:
    /// keep the order of the tuple names. Only login and web pass "https"; the other two pass an
    /// empty first argument.
    /// </summary>
    public (ApiSettings.Network GameApi, ApiSettings.Network Login, ApiSettings.Network Battle, ApiSettings.Network Web) GetNetworkSettings() =>
        (new("", GameApiHost, ApiSettings.SslPort, ""),
         new("https", LoginHost, ApiSettings.SslPort, ""),
         new("", BattleHost, ApiSettings.SslPort, ""),
         new("https", WebHost, ApiSettings.SslPort, ""));

    public string GetUrlPrefix() => SystemSettings.LiveAssetDirName;
}
