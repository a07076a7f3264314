using System.Globalization;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.SchemeResponse;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// A serial code from a deep link: a serial of the settings grants its items once per player.
/// The answer's message is the result code as decimal text: success, no such serial, or received already.
/// </summary>
internal sealed class SchemeHandler : RequestHandler<SchemeRequest, SchemeResponse>
{
    /// <summary>The flag the home screen sends a serial with.</summary>
    private const int SerialFlag = 2;

    /// <summary>The prize category of an item.</summary>
    private const int ItemCategory = 5;

    public override SchemeResponse Answer(SchemeRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)SchemeRequest.RequestFlg.Access | SerialFlag);
        var value = request.SchemeValue ?? "";
        if (!call.Server.Settings.Serials.TryGetValue(value, out var items)) return Result(MessageCode.NotFoundTargetData, []);
        if (!call.Accounts.Redeem(call.UserId, value, call.Now.ToUnixTimeSeconds())) return Result(MessageCode.Received, []);
        foreach (var (itemId, count) in items) call.Holdings.AddItem(itemId, count);
        return Result(MessageCode.Success, [.. items.Select(item => new ProtoSchemePrizeData { PrizeCategoryId = ItemCategory, PrizeValue = item.Key, PrizeNum = item.Value })]);
    }

    private static SchemeResponse Result(MessageCode code, ProtoSchemePrizeData?[] prizes) =>
        new() { Message = ((int)code).ToString(CultureInfo.InvariantCulture), ProtoSchemePrizeList = prizes };
}
