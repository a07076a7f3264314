namespace Velloran.Quorin.MasterData;

/// <summary>The player's-language pop-up text of a buff.</summary>
public static class BuffMasterEx
{
    public static string? GetLocalizedPopText(this BuffStackMaster master) => MasterText.GetMessage(master.PopTextKey);
}
