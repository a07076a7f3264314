namespace Velloran.Quorin.MasterData;

/// <summary>The player's-language name of a charm.</summary>
public static class CharmMasterEx
{
    public static string? GetLocalizedName(this CharmMaster master) => MasterText.GetMessage(master.NameKey);
}
