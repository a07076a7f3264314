namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The answer of one call on its way back through the client filters.</summary>
public sealed class ResponseContext(ApiResponse response)
{
    public ApiResponse Response { get; } = response;
}
