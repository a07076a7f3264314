using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The handler of an answer the client takes nothing from.</summary>
public abstract class NoEffectResponseHandler<TResponse> : ResponseHandler<TResponse>
    where TResponse : class
{
    protected sealed override void Apply(TResponse response, ApiRequest request)
    {
    }
}

public sealed class AuctionResponseHandler : NoEffectResponseHandler<AuctionResponse>;

public sealed class RegisterDeviceTokenResponseHandler : NoEffectResponseHandler<RegisterDeviceTokenResponse>;

public sealed class AdTreasureChestResponseHandler : NoEffectResponseHandler<AdTreasureChestResponse>;

/// <summary>The debug answer's handler: it has no registry entry, and nothing calls it.</summary>
public sealed class DebugResponseHandler : NoEffectResponseHandler<DebugResponse>;
