namespace Velloran.Quorin.MasterData;

/// <summary>The player's-language texts of a skill card variation.</summary>
public static class SkillCardMasterEx
{
    public static string? GetLocalizedName(this SkillCardVariationMaster master) => MasterText.GetMessage(master.NameKey);

    public static string? GetLocalizedDescription(this SkillCardVariationMaster master) => MasterText.GetMessage(master.DescriptionKey);
}
