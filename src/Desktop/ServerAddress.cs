using Systems.Api.Server.Interface;
using Velloran.Quorin;
using Velloran.Quorin.Api;

namespace Quorin.Desktop;

/// <summary>
/// The server environment of one address: the game API and the battle hub over gRPC, the login and
/// web servers over HTTP, all at the address's host and port, as the development server serves them.
/// Without an address yet (a server still starting) every endpoint is empty.
/// </summary>
public sealed class ServerAddress(Uri? address) : IServer
{
    private static readonly ApiSettings.Network None = new("", "", 0, "");

    public Uri? Address { get; set; } = address;

    public string GetSubDomain() => "Develop";

    public (ApiSettings.Network GameApi, ApiSettings.Network Login, ApiSettings.Network Battle, ApiSettings.Network Web) GetNetworkSettings() =>
        Address is not { } at
            ? (None, None, None, None)
            : (new("", at.Host, at.Port, ""),
               new(at.Scheme, at.Host, at.Port, ""),
               new("", at.Host, at.Port, ""),
               new(at.Scheme, at.Host, at.Port, ""));

    public string GetUrlPrefix() => SystemSettings.LiveAssetDirName;
}
