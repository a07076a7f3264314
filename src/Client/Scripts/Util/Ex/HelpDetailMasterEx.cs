namespace Velloran.Quorin.MasterData;

/// <summary>The player's-language texts of a help page.</summary>
public static class HelpDetailMasterEx
{
    public static string? GetLocalizedTitle(this HelpDetailMaster master) => MasterText.GetMessage(master.SubTitleKey);

    public static string? GetLocalizedText(this HelpDetailMaster master) => MasterText.GetMessage(master.TextKey);
}
