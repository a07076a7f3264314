using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.TutorialRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The tutorial state: read it, move it forward, choose the starter units once, and mark guides
/// read. The client reports these values; the server keeps them only when they are ones the
/// tutorial can reach: a known state no earlier than the stored one, known guide bits (which are
/// never cleared), and up to three starter units, the free units of three different base classes,
/// chosen once: in the save that finishes the tutorial (a 0 slot grants nothing).
/// With the home tutorial switched on, a finishing save moves one step at a time instead: the
/// tutorial battle's end to the switch's status (at 1 with the tutorial chest, given once), the
/// next save opens that chest (its gold and cards given) and moves to 5, the one after that finishes.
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
        TreasureChestResponse? chests = null;
        if (Has(request, RequestFlg.Set))
        {
            if (!Enum.IsDefined((STATUS)request.TutorialStatus) || request.TutorialStatus < status)
            {
                throw GameApiException.Invalid($"The tutorial cannot move from state {status} to {request.TutorialStatus}.");
            }
            (status, chests) = chooses ? (request.TutorialStatus, null) : Step(status, request.TutorialStatus, call);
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
            IsArenaUnlock = status >= (int)STATUS.Finish && !(call.Server.Options.ArenaLockedUntilLinked && !call.Accounts.IsLinked(call.UserId)) ? 1 : 0,
            UnitList = chooses ? [.. call.Holdings.Units().Select(u => OwnedRecords.Unit(u, call.Master, call.UserId))] : null,
            TreasureChestRes = chests,
        };
    }

    /// <summary>Where a finishing save leads from <paramref name="status"/>, and the chests it changed.</summary>
    private static (int Status, TreasureChestResponse? Chests) Step(int status, int requested, GameCall call)
    {
        if (requested != (int)STATUS.Finish) return (requested, null);
        if (status == (int)STATUS.Title && call.Server.Options.HomeTutorialStatus is { } home)
        {
            if (home != (int)STATUS.Battle1Completed) return (home, null);
            var chest = call.BattleRecords.AddChest(call.UserId, TutorialChest.ChestId, TutorialChest.ArenaClass, call.Now);
            return (home, ChestList(call, chest, null));
        }
        if (status == (int)STATUS.Battle1Completed) return ((int)STATUS.TreasureOpend, ChestList(call, 0, OpenTutorialChest(call)));
        return (requested, null);
    }

    /// <summary>Opens the player's first chest, the tutorial's, giving what it holds; nothing when it is gone.</summary>
    private static ProtoPrizeRewardData[]? OpenTutorialChest(GameCall call)
    {
        if (call.BattleRecords.Chests(call.UserId).FirstOrDefault() is not { } chest) return null;
        call.BattleRecords.RemoveChest(call.UserId, chest.OwnedId);
        return TutorialChest.Open(call.Holdings, call.Master);
    }

    /// <summary>The player's chests, the one owned as <paramref name="tutorialChest"/> with the tutorial's contents.</summary>
    private static TreasureChestResponse ChestList(GameCall call, long tutorialChest, ProtoPrizeRewardData[]? rewards) => new()
    {
        UserTreasureChestList = [.. call.BattleRecords.Chests(call.UserId)
            .Select(c => c.OwnedId == tutorialChest ? TutorialChest.Record(c, call.Master) : TreasureChestHandler.Chest(c, call.Master))],
        RewardList = rewards,
    };

    /// <summary>The free units of the chosen classes; a 0 slot chooses none.</summary>
    private static void GrantStarterUnits(int[]? unitIds, GameCall call)
    {
        if (unitIds is not { Length: StarterUnitCount }) throw GameApiException.Invalid($"Exactly {StarterUnitCount} starter unit slots are sent.");
        var chosen = unitIds.Where(id => id != 0).ToList();
        if (chosen.Any(id => !IsFreeUnit(id))) throw GameApiException.Invalid("A starter unit is one of the free units of the base classes.");
        var units = chosen.Select(id => call.Master.UnitMasterTable.TryFindByUnitId(id, out var unit)
            ? unit
            : throw GameApiException.Invalid($"The starter unit {id} does not exist.")).ToList();
        if (units.Select(u => u.UnitClass).Distinct().Count() != units.Count) throw GameApiException.Invalid("The starter units are of different base classes.");
        foreach (var unit in units) UnitGrants.Grant(call.Holdings, call.Master, unit);
    }

    /// <summary>The free unit of a base class: class × 1000 + 100003, classes 1 to 6.</summary>
    private static bool IsFreeUnit(int id) => (id - 100003) % 1000 == 0 && (id - 100003) / 1000 is >= 1 and <= 6;

    private static bool Has(TutorialRequest request, RequestFlg flag) => (request.RequestBf & (int)flag) != 0;
}
