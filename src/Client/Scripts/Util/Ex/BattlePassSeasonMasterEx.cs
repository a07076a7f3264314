namespace Velloran.Quorin.MasterData;

/// <summary>The player's-language names of a battle pass season's tracks.</summary>
public static class BattlePassSeasonMasterEx
{
    public static string? GetLocalizedName(this BattlePassSeasonMaster master) => MasterText.GetMessage(master.NameKey);

    public static string? GetExLocalizedName(this BattlePassSeasonMaster master) => MasterText.GetMessage(master.ExNameKey);
}
