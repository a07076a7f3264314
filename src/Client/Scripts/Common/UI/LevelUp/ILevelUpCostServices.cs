using Velloran.Quorin.Logic;

namespace Quorin.UI;

/// <summary>
/// What the level-up cost box needs of the player's holdings and of the shop's shortage dialogs.
/// A lookup answers false when the item or token has no master row.
/// </summary>
public interface ILevelUpCostServices
{
    /// <summary>The player's count of the item; with <paramref name="paidTotal"/>, a paid-type item counts its total.</summary>
    bool TryGetItemHeld(int itemId, bool paidTotal, out long held, out bool isGold);

    bool TryGetTokenHeld(BattleLogicDefine.FungibleTokenId tokenId, out decimal held);

    bool IsArenaLockMode { get; }

    void OpenModalIfGoldShortage(long cost);

    void OpenModalIfItemShortage(int itemId, long cost);

    void OpenModalIfTokenShortage(BattleLogicDefine.FungibleTokenId tokenId, decimal cost, bool isDrvCoinBaseMode);
}
