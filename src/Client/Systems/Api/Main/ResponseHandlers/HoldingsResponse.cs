using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The holdings that mission and achievement answers carry, applied in this order through their own handlers.</summary>
internal static class HoldingsResponse
{
    public static void Apply(
        ItemResponse? items, UserNftResponse? nft, TreasureChestResponse? chests, UserStatusResponse? status, PrizeRecieveResponse? gifts, ApiRequest request)
    {
        new ItemResponseHandler().Parse(items, request);
        new UserNftResponseHandler().Parse(nft, request);
        new TreasureChestResponseHandler().Parse(chests, request);
        new UserStatusResponseHandler().Parse(status, request);
        new PrizeRecieveResponseHandler().Parse(gifts, request, isHomeRequest: false);
    }
}
