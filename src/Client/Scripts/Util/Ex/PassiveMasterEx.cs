/*
 * Looks up the name and description keys of a passive skill row through MasterText on each call;
 * either result may be null.
 */
namespace Velloran.Quorin.MasterData;

/// <summary>The player's-language texts of a passive skill.</summary>
public static class PassiveMasterEx
{
    public static string? GetLocalizedName(this PassiveMaster master) => MasterText.GetMessage(master.NameKey);

    public static string? GetLocalizedDescription(this PassiveMaster master) => MasterText.GetMessage(master.DescriptionKey);
}
