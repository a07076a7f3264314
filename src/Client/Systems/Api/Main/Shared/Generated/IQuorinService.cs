namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The game service: one batched unary call.</summary>
public interface IQuorinService
{
    Task<ApiResponse> Access(ApiRequest request);
}
