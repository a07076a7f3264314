using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using Kind = Quorin.DevServer.Players.Holdings.EquipmentKind;
// The charm request numbers its operations as the weapon request does.
using Operation = Velloran.Quorin.Api.Main.Shared.UpdateWeaponRequest.RequestFlg;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The operations on a weapon or a charm, the same for both kinds: the rarity-up preview, a level-up or
/// rarity-up, a rarity update, locking and unlocking pieces, burning one, and burning several at once. Every
/// piece named must be the player's; none on the market is locked or unlocked, and a burn follows the burn
/// rules. A kind's handler reads what its request asks (<see cref="Read"/>) and writes its answer of what was
/// done (<see cref="Write"/>).
/// </summary>
internal abstract class EquipmentUpdateHandler<TRequest, TResponse>(Kind kind) : RequestHandler<TRequest, TResponse>
    where TRequest : class
    where TResponse : class
{
    public override TResponse Answer(TRequest request, GameCall call)
    {
        var asked = Read(request);
        return Write(call.UserId, (Operation)asked.Operation switch
        {
            Operation.RarityUpView => Preview(call, asked.PreviewId),
            Operation.RarityUp => Grown(EquipmentGrowth.Grow(call, kind, asked.PieceId, asked.LvUpParam, asked.IsUseItem, asked.RateId)),
            Operation.PromoteExec => Grown(EquipmentGrowth.Update(call, kind, asked.PieceId, asked.LvUpParam, asked.IsUseItem, asked.RateId)),
            Operation.Lock => SetLocked(call, asked.LockIds, locked: true),
            Operation.Unlock => SetLocked(call, asked.LockIds, locked: false),
            Operation.Burn => Burnt(call, [asked.PieceId]),
            Operation.BulkBurn => Burnt(call, asked.BurnIds ?? []),
            _ => throw new GameApiException(Grpc.Core.StatusCode.Unimplemented, "Not available",
                $"{typeof(TRequest).Name} with the operation {asked.Operation} is not answered by this server."),
        });
    }

    /// <summary>What the request asks, in the fields both kinds' requests have.</summary>
    protected abstract Asked Read(TRequest request);

    /// <summary>The kind's answer: its records of what was done.</summary>
    protected abstract TResponse Write(long userId, Done done);

    private Done Preview(GameCall call, long baseId)
    {
        var (piece, lots, pickup) = EquipmentGrowth.Chances(call, kind, baseId);
        return new Done { Preview = new RarityUpPreview(piece.Row.OwnedId, piece.Rarity, lots, pickup) };
    }

    private static Done Grown(EquipmentGrowth.Outcome outcome) =>
        new() { Grown = outcome.Grown, Used = outcome.Consumed, Items = outcome.Items, Tokens = outcome.Tokens };

    private Done SetLocked(GameCall call, long[]? named, bool locked)
    {
        var ids = (named ?? []).Distinct().ToList();
        if (ids.Count == 0) throw GameApiException.Invalid($"No {Noun} is named.");
        var owned = call.Holdings.Equipment(kind);
        foreach (var id in ids)
        {
            var piece = owned.Find(p => p.OwnedId == id) ?? throw GameApiException.Invalid($"The {Noun} {id} is not the player's.");
            if (piece.Exhibited) throw GameApiException.Invalid($"The {Noun} {id} is on the market.");
        }
        foreach (var id in ids) call.Holdings.SetLocked(kind, id, locked);
        return new Done { Changed = [.. call.Holdings.Equipment(kind).Where(p => ids.Contains(p.OwnedId))] };
    }

    private Done Burnt(GameCall call, IEnumerable<long> ids)
    {
        var (burnt, items) = BurnRules.BurnEquipment(call, kind, ids);
        return new Done { Used = burnt, Items = items };
    }

    private string Noun => kind == Kind.Weapon ? "weapon" : "charm";

    /// <summary>
    /// What a request asks: its operation; the piece grown or burnt with the growth's materials, payment and rate;
    /// the piece of the preview; the pieces to lock or unlock, and those of a bulk burn.
    /// </summary>
    protected sealed record Asked(int Operation, long PieceId, LevelUpParam? LvUpParam, bool IsUseItem, long RateId, long PreviewId, long[]? LockIds, long[]? BurnIds);

    /// <summary>What an operation did: the preview, the grown piece, the pieces used up, the items and tokens the player holds now, the pieces locked or unlocked.</summary>
    protected sealed record Done
    {
        public RarityUpPreview? Preview { get; init; }

        public EquipmentRow? Grown { get; init; }

        public long GrownId => Grown?.OwnedId ?? 0;

        public long[]? Used { get; init; }

        public ProtoUserItemData[]? Items { get; init; }

        public ProtoUserTokenData[]? Tokens { get; init; }

        public EquipmentRow[]? Changed { get; init; }
    }

    /// <summary>The chances of a base's rarity-up, in hundredths of a percent by rarity, and whether its line is on pick-up.</summary>
    protected sealed record RarityUpPreview(long BaseId, int BaseRarity, SortedDictionary<int, int> Lots, bool Pickup)
    {
        public int Lot(int rarity) => Lots.GetValueOrDefault(rarity);

        public int PickupFlg => Pickup ? 1 : 0;
    }
}
