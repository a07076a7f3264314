using Velloran.Quorin.Api;

namespace Systems.Api.Server.Interface;

/// <summary>A server environment: its name, its four endpoints and its asset folder.</summary>
public interface IServer
{
    string GetSubDomain();

    (ApiSettings.Network GameApi, ApiSettings.Network Login, ApiSettings.Network Battle, ApiSettings.Network Web) GetNetworkSettings();

    string GetUrlPrefix();
}
