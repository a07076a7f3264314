using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.TutorialRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The tutorial state: read it, move it forward, choose the starter units once, and mark guides
/// read. The client reports these values; the server keeps them only when they are ones the
/// tutorial can reach: a known state no earlier than the stored one, known guide bits (which are
/// never cleared), and three starter units of three different base classes, chosen once: in the
/// save that finishes the tutorial.
/// </summary>
internal sealed class TutorialHandler : RequestHandler<TutorialRequest, TutorialResponse>
{
    private const int Flags = (int)(RequestFlg.Get | RequestFlg.Set | RequestFlg.GetUnit | RequestFlg.ReadGuide);
    private const int StarterUnitCount = 3;

    private static readonly int AllGuides = Enum.GetValues<GuideBit>().Aggregate(0, (bits, bit) => bits | (int)bit);

    public override TutorialResponse Answer(TutorialRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, Flags);
        var player = call.Player;
        var status = player.TutorialStatus;
        var guides = player.GuideBits;
        var chooses = Has(request, RequestFlg.GetUnit);
        if (chooses)
        {
            if (status >= (int)STATUS.Finish || !Has(request, RequestFlg.Set) || request.TutorialStatus != (int)STATUS.Finish)
            {
                throw GameApiException.Invalid("The starter units are chosen once, in the save that finishes the tutorial.");
            }
            GrantStarterUnits(request.SelectUnitId, call);
        }
        if (Has(request, RequestFlg.Set))
        {
            if (!Enum.IsDefined((STATUS)request.TutorialStatus) || request.TutorialStatus < status)
            {
                throw GameApiException.Invalid($"The tutorial cannot move from state {status} to {request.TutorialStatus}.");
            }
            status = request.TutorialStatus;
        }
        if (Has(request, RequestFlg.ReadGuide))
        {
            if ((request.GuidBf & ~AllGuides) != 0) throw GameApiException.Invalid($"The guide bits {request.GuidBf} name guides that do not exist.");
            guides |= request.GuidBf;
        }
        if (status != player.TutorialStatus || guides != player.GuideBits) call.Accounts.SetTutorial(call.UserId, status, guides);
        return new TutorialResponse
        {
            TutorialStatus = status,
            TutorialGuideBit = guides,
            IsArenaUnlock = status >= (int)STATUS.Finish ? 1 : 0,
            UnitList = chooses ? [.. call.Holdings.Units().Select(u => OwnedRecords.Unit(u, call.Master, call.UserId))] : null,
        };
    }

    private static void GrantStarterUnits(int[]? unitIds, GameCall call)
    {
        if (unitIds is not { Length: StarterUnitCount }) throw GameApiException.Invalid($"Exactly {StarterUnitCount} starter units are chosen.");
        var units = unitIds.Select(id => call.Master.UnitMasterTable.TryFindByUnitId(id, out var unit)
            ? unit
            : throw GameApiException.Invalid($"The starter unit {id} does not exist.")).ToList();
        var classes = units.Select(u => (int)u.UnitClass).ToList();
        if (classes.Any(c => c is < 1 or > 6) || classes.Distinct().Count() != StarterUnitCount)
        {
            throw GameApiException.Invalid("The starter units are of three different base classes.");
        }
        foreach (var unit in units) UnitGrants.Grant(call.Holdings, call.Master, unit);
    }

    private static bool Has(TutorialRequest request, RequestFlg flag) => (request.RequestBf & (int)flag) != 0;
}
