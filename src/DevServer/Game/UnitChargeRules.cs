using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Game;

/// <summary>What a unit costs when another unit is charged with it, and which units are genesis.</summary>
internal static class UnitChargeRules
{
    /// <summary>Charges are paid with the second fungible token.</summary>
    public const BattleLogicDefine.FungibleTokenId ChargeToken = BattleLogicDefine.FungibleTokenId.UtToken;

    /// <summary>The price of consuming the unit as charge material: its master's lowest charge cost; none for a unit that is no NFT.</summary>
    public static ProtoUserTokenData? ChargeCost(bool nft, UnitMaster? master) =>
        nft && master is not null ? OwnedRecords.Token((int)ChargeToken, master.ChargeCostMin) : null;

    /// <summary>A genesis rarity, or a genesis class on a collaboration unit (rarities 0 and 1 are the plain and NFT ones).</summary>
    public static bool IsGenesis(UnitMaster master)
    {
        ArgumentNullException.ThrowIfNull(master);
        return master.Rarity is not (0 or 1) || (master.RarityClass != 0 && master.CollaboGroupId > 0);
    }
}
