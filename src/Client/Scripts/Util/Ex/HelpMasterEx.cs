namespace Velloran.Quorin.MasterData;

/// <summary>The player's-language title of a help topic.</summary>
public static class HelpMasterEx
{
    public static string? GetLocalizedTitle(this HelpMaster master) => MasterText.GetMessage(master.TitleKey);
}
