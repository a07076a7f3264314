namespace Velloran.Quorin.MasterData;

/// <summary>The player's-language texts of an item or a fungible token.</summary>
public static class ItemMasterEx
{
    public static string? GetLocalizedName(this ItemMaster master) => MasterText.GetMessage(master.NameKey);

    public static string? GetLocalizedDescription(this ItemMaster master) => MasterText.GetMessage(master.DescriptionKey);

    public static string? GetLocalizedName(this FungibleTokenMaster master) => MasterText.GetMessage(master.NameKey);
}
