using Quorin.Engine.Store;
using Velloran.Quorin.Api;

namespace Velloran.Quorin;

/// <summary>The desktop's platform store: the loopback store of the login server's host, buying for the account of the player's access token.</summary>
public static class DesktopStore
{
    public static IStore Create() => new LoopbackStore(static () => Uri.TryCreate(ApiSettings.m_LoginServerNwSettings.Url, UriKind.Absolute, out var address) ? address : null,
        static () => ApiSettings.HeaderTokenValue, new StoreSheet());
}
