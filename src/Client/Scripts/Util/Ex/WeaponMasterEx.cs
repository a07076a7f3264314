namespace Velloran.Quorin.MasterData;

/// <summary>The player's-language texts of a weapon.</summary>
public static class WeaponMasterEx
{
    public static string? GetLocalizedName(this WeaponMaster master) => MasterText.GetMessage(master.NameKey);

    /// <summary>The row's own description: Japanese for a Japanese player, English for every other.</summary>
    public static string? GetLocalizedDescription(this WeaponMaster master) =>
        MessageDictionary.SwitchMessage(master.DescriptionJp, master.DescriptionEn, "", "", "", "");
}
