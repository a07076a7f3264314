/*
 * Adds an empty TokenRequest whatever the parameter. It derives from VlApiRequestGroup directly,
 * since GameApiRequestGroup would log a null parameter and add nothing.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The game API's empty token request; it reads no parameter.</summary>
public sealed class TokenRequestGroup : VlApiRequestGroup<TokenRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new TokenRequestGroup();

    public override int ApiType => (int)ApiSettings.ApiType.Main;

    public override void SetRequest(IVlApiWorker worker, Parameter? param)
    {
        // Repeated here because this class does not inherit the game API base's check.
        ArgumentNullException.ThrowIfNull(worker);
        worker.AddRequest(new TokenRequest());
    }

    public sealed class Parameter;
}
