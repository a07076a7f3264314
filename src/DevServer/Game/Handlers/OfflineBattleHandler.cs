using System.Security.Cryptography;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// Battles run on the device (a computer team, a quest): the start is answered with a fresh room id
/// the device's room runs under. The end is taken without rewards: this server keeps no record of them.
/// </summary>
internal sealed class OfflineBattleHandler : RequestHandler<OfflineBattleRequest, OfflineBattleResponse>
{
    public override OfflineBattleResponse Answer(OfflineBattleRequest request, GameCall call) => request.RequestBf switch
    {
        (int)OfflineBattleRequest.RequestFlg.BattleStart => new OfflineBattleResponse { RoomId = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12)) },
        (int)OfflineBattleRequest.RequestFlg.BattleEnd => new OfflineBattleResponse(),
        _ => throw GameApiException.Invalid("An offline battle request is a start or an end."),
    };
}
