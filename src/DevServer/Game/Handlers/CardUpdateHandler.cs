using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.UpdateCardRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The level-up of one of the player's skill cards by one level: the growth row of the next level in the
/// card's rarity names the copies and the gold it takes; spare copies are used first, then wild cards of
/// the card's rarity make up the rest. The level named must be the card's own.
/// </summary>
internal sealed class CardUpdateHandler : RequestHandler<UpdateCardRequest, UpdateCardResponse>
{
    public const int GoldItem = 3;

    public override UpdateCardResponse Answer(UpdateCardRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)RequestFlg.LevelUp);
        var card = call.Holdings.SkillCards().Find(c => c.OwnedId == request.UserSkillCardId)
            ?? throw GameApiException.Invalid($"Skill card {request.UserSkillCardId} is not the player's.");
        if (request.LvUpParam is not { } step || step.BeforeLevel != card.Level || step.AfterLevel != card.Level + 1)
        {
            throw GameApiException.Invalid($"Skill card {card.OwnedId} is at level {card.Level}.");
        }
        var rarity = call.Master.SkillCardMasterTable.TryFindBySkillCardId(card.SkillCardId, out var master) ? master.Rarity
            : throw GameApiException.Invalid($"Skill card {card.SkillCardId} has no master row.");
        var row = call.Master.SkillCardGrowthMasterTable.All.FirstOrDefault(g => g.GroupId == rarity && g.Level == card.Level + 1)
            ?? throw GameApiException.Invalid($"Skill card {card.OwnedId} is at its highest level.");
        var held = call.Holdings.Items();
        if (held.Find(i => i.ItemId == GoldItem).Count < row.Gold) throw GameApiException.Invalid("Not enough gold.");
        var fromSpares = Math.Min(card.Spare, row.Num);
        var wildItem = WildCardItem(rarity);
        var wild = row.Num - fromSpares;
        if (wild > 0 && (wildItem == 0 || held.Find(i => i.ItemId == wildItem).Count < wild)) throw GameApiException.Invalid("Not enough copies of the card.");
        call.Holdings.UpdateSkillCard(card.OwnedId, card.Level + 1, card.Spare - fromSpares);
        List<int> paid = [GoldItem];
        call.Holdings.AddItem(GoldItem, -row.Gold);
        if (wild > 0)
        {
            call.Holdings.AddItem(wildItem, -wild);
            paid.Add(wildItem);
        }
        var items = call.Holdings.Items();
        return new UpdateCardResponse
        {
            UserSkillCardData = OwnedRecords.SkillCard(call.Holdings.SkillCards().Find(c => c.OwnedId == card.OwnedId)!),
            UserItem = [.. paid.Select(id => new ProtoUserItemData { ItemId = id, Num = items.Find(i => i.ItemId == id).Count })],
        };
    }

    /// <summary>The wild card of a rarity: Common, Rare and Epic have one.</summary>
    public static int WildCardItem(int rarity) => rarity switch
    {
        1 => 501,
        3 => 502,
        4 => 503,
        _ => 0,
    };
}
