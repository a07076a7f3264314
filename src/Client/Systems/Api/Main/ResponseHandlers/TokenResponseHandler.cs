using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The game API's token answer: nothing is kept; a missing token is logged.</summary>
public sealed class TokenResponseHandler : ResponseHandler<TokenResponse>
{
    protected override void Apply(TokenResponse response, ApiRequest request)
    {
        if (response.Token is null) Debug.LogError("userstatus is null");
    }
}
