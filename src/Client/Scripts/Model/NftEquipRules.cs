namespace Velloran.Quorin;

/// <summary>The rules that units, weapons and charms share: first owners of the record, sale and disassembly states of the master row.</summary>
internal static class NftEquipRules
{
    private const int AllowedState = 1;
    private const int NotAllowedState = 9;

    public static bool Allowed(int masterState) => masterState == AllowedState;

    /// <summary>Whether a user id is the current player's; nobody is while the player data store does not exist.</summary>
    public static bool IsCurrentPlayer(long userId) => UserDataManager.Exists && userId == UserDataManager.Ins.Status.UserId;

    /// <summary>A first-owner item: held first by the player, Rare or above and sellable.</summary>
    public static bool IsInitialHolder(long initialHolderUserId, Rarity rarity, bool canBeExhibited) =>
        IsCurrentPlayer(initialHolderUserId) && rarity >= Rarity.Rare && canBeExhibited;

    /// <summary>The state as a sort key: 1 or 9 as they are, any other value 0.</summary>
    public static int SortKey(int masterState) => masterState is AllowedState or NotAllowedState ? masterState : 0;
}
