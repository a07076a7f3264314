using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>A skill card level-up: the card, the items (always replaced, so a missing list empties them) and the status.</summary>
public sealed class UpdateCardResponseHandler : ResponseHandler<UpdateCardResponse>
{
    protected override void Apply(UpdateCardResponse response, ApiRequest request)
    {
        if (response.UserSkillCardData is not { } card) return;
        var store = UserDataManager.Ins;
        store.GetSkillCardFromUniqueId(card.UserSkillCardId)?.UpdateData(card);
        store.ItemList.UpdateData(response.UserItem);
        store.Status.UpdateData(response.UserStatus);
    }
}
