namespace Velloran.Quorin.MasterData;

/// <summary>The player's-language name of a charm series.</summary>
public static class CharmSetMasterEx
{
    public static string? GetLocalizedName(this CharmSetMaster master) => MasterText.GetMessage(master.NameKey);
}
