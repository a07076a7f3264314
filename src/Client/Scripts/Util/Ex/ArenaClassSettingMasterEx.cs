/*
 * Resolves the text keys stored in an arena class row through MasterText, keeping no state.
 */
namespace Velloran.Quorin.MasterData;

/// <summary>The player's-language texts of an arena class.</summary>
public static class ArenaClassSettingMasterEx
{
    /// <summary>
    /// Callers must allow for a null text.
    /// </summary>
    public static string? GetLocalizedName(this ArenaClassSettingMaster master) => MasterText.GetMessage(master.ClassNameKey);

    public static string? GetLocalizedFieldName(this ArenaClassSettingMaster master) => MasterText.GetMessage(master.FieldNameKey);
}
