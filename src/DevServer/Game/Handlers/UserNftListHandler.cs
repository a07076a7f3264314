/*
 * Reads the player's holdings into up to four lists, one for each flag bit set in the request.
 * Unknown bits are refused before anything is read, and a list not asked for stays null, so it
 * differs from an empty one, which means the player owns none.
 */
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.UserNftListRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>The player's complete lists of units, weapons, charms and skill cards, each when asked for.</summary>
internal sealed class UserNftListHandler : RequestHandler<UserNftListRequest, UserNftResponse>
{
    public override UserNftResponse Answer(UserNftListRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)(RequestFlg.Unit | RequestFlg.Weapon | RequestFlg.Charm | RequestFlg.SkillCard));
        var holdings = call.Holdings;
        // Bits are tested one by one, so a request may combine flags and get several lists in one
        // answer.
        bool Asks(RequestFlg flag) => (request.RequestBf & (int)flag) != 0;
        return new UserNftResponse
        {
            UnitList = Asks(RequestFlg.Unit) ? new TokenRecords(call.Sql).WithEarned(call.UserId, holdings.Units().Select(u => OwnedRecords.Unit(u, call.Master, call.UserId))) : null,
            WeaponList = Asks(RequestFlg.Weapon) ? [.. holdings.Equipment(Holdings.EquipmentKind.Weapon).Select(w => OwnedRecords.Weapon(w, call.UserId))] : null,
            CharmList = Asks(RequestFlg.Charm) ? [.. holdings.Equipment(Holdings.EquipmentKind.Charm).Select(c => OwnedRecords.Charm(c, call.UserId))] : null,
            SkillCardList = Asks(RequestFlg.SkillCard) ? [.. holdings.SkillCards().Select(OwnedRecords.SkillCard)] : null,
        };
    }
}
