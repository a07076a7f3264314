using Velloran.Quorin;

namespace Quorin.UI;

/// <summary>One cost row of a level-up box: what it is paid in, the held and required texts, and whether the player holds too little.</summary>
public sealed record LevelUpCost(ItemModel? Item, FungibleTokenModel? Token, string HeldText, string RequiredText, bool IsShort, bool IsGold)
{
    public void LoadIcon(ItemIcon? icon)
    {
        if (icon == null) return;
        if (Item is not null) icon.Load(Item);
        else if (Token is not null) icon.Load(Token);
    }
}
