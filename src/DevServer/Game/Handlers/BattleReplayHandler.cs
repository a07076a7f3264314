/*
 * Answers either the list of replays or a single replay, both drawn from the same query for the
 * most recent kept battles. Record turns a kept battle into the client's form and User does so for
 * each side's leading member, where a missing member gives null. Only the single answer carries
 * log paths, so a client picks a battle from the list and then asks for it by id.
 */
using Quorin.DevServer.Cdn;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The replays offered for watching: the latest kept battles of two players of this server, each
/// with both leading members and their units, the caller on the left when the caller played it. The
/// log paths are answered only for a battle on offer, as paths below the battle log address.
/// </summary>
internal sealed class BattleReplayHandler : RequestHandler<BattleReplayRequest, BattleReplayResponse>
{
    /// <summary>
    /// Bounds both the list and the lookup of one battle; the two must agree, or a listed battle
    /// could be refused.
    /// </summary>
    public const int OfferLimit = 25;

    public override BattleReplayResponse Answer(BattleReplayRequest request, GameCall call)
    {
        var battles = new KeptBattles(call.Sql);
        // The value is compared whole, not bit by bit, so a request that sets both flags falls to
        // the default and is refused.
        switch (request.RequestBf)
        {
            case (int)BattleReplayRequest.RequestFlg.GetBattleReplay:
                return new BattleReplayResponse
                {
                    BattleReplay = new ProtoGetBattleReplay { BattleReplayList = [.. battles.Recent(OfferLimit).Select(b => Record(b, call, withPaths: false))] },
                };
            case (int)BattleReplayRequest.RequestFlg.GetBattleReplayOne:
                var id = request.BattleReplayOne?.BattleId;
                // A battle that newer ones have pushed out of the latest 25 since the client
                // listed it is refused too.
                var offered = battles.Recent(OfferLimit).Find(b => b.RoomId == id) ?? throw GameApiException.Invalid("The battle is not one on offer.");
                return new BattleReplayResponse { BattleReplayOne = new ProtoGetBattleReplayOne { BattleReplayData = Record(offered, call, withPaths: true) } };
            default:
                throw GameApiException.Invalid("A replay request asks for the list or for one battle.");
        }
    }

    private static ProtoBattleReplayData Record(KeptBattle battle, GameCall call, bool withPaths)
    {
        var host = battle.Lead(eTeam.Player);
        var guest = battle.Lead(eTeam.Enemy);
        var start = battle.StartedAt.UtcDateTime;
        // A battle won by neither team gets winner type 0. The left side is the guest only when
        // the caller is that guest; the host and any onlooker see the host there, or 0 without a
        // host. A battle of 3 parts yields the paths of parts 0, 1 and 2.
        return new ProtoBattleReplayData
        {
            BattleId = battle.RoomId,
            BattleType = (int)battle.BattleType,
            WinPlayerType = battle.WinTeam == eTeam.Player ? ProtoBattleReplayData.HostWins : battle.WinTeam == eTeam.Enemy ? ProtoBattleReplayData.GuestWins : 0,
            HostUserData = User(host, start, call),
            GuestUserData = User(guest, start, call),
            BattleStartTime = start,
            BattleEndTime = battle.EndedAt.UtcDateTime,
            BattleReplayPathList = withPaths ? [.. Enumerable.Range(0, battle.Parts).Select(part => BattleLogEndpoints.PartPath(battle.RoomId, part))] : null,
            LeftUserId = guest?.UserId == call.UserId ? guest.UserId : host?.UserId ?? 0,
        };
    }

    /// <summary>
    /// The ranking is one more than the number of players with strictly more trophies, so equals
    /// share a place: 50, 40 and 40 rank 1, 2 and 2. It sets the trophies kept with the battle
    /// against the players table at the time of the call. The count runs once per member, up to 50
    /// times for a list of 25 battles.
    /// </summary>
    private static BattleReplaytUserData? User(KeptMember? member, DateTime start, GameCall call) => member is null ? null : new BattleReplaytUserData
    {
        UserData = new MinimumUserData
        {
            UserId = member.UserId,
            UserName = member.Name,
            UserProfileIconId = member.ProfileIconId,
            ProfileIconFrameId = member.IconFrameId,
            TrophyCount = member.Trophies,
            TrophyRanking = call.Sql.Scalar<long>("SELECT COUNT(*) + 1 FROM players WHERE trophies > $t", ("$t", member.Trophies)),
        },
        NftUnitList = [.. member.Units.Select(unit => new ProtoUserNftUnitData { UnitId = unit.UnitId, SpecialCardId = unit.SpecialCardId, BodyParts = ProtoUserNftBodyPartsData.From(unit.BodyParts) })],
        BattleStartTime = start,
    };
}
