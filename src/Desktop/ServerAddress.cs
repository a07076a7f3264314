using Systems.Api.Server.Interface;
using Velloran.Quorin;
using Velloran.Quorin.Api;

namespace Quorin.Desktop;

/// <summary>
/// The server environment of one address: the game API and the battle hub over gRPC, the login and
/// web servers over HTTP, all at the address's host and port, as the development server serves them.
/// </summary>
public sealed class ServerAddress(Uri address) : IServer
{
    public string GetSubDomain() => "Develop";

    public (ApiSettings.Network GameApi, ApiSettings.Network Login, ApiSettings.Network Battle, ApiSettings.Network Web) GetNetworkSettings() =>
        (new("", address.Host, address.Port, ""),
         new(address.Scheme, address.Host, address.Port, ""),
         new("", address.Host, address.Port, ""),
         new(address.Scheme, address.Host, address.Port, ""));

    public string GetUrlPrefix() => SystemSettings.LiveAssetDirName;
}
