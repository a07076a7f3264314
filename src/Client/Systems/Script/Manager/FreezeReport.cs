using Quorin.Engine;

namespace Velloran.Quorin;

/// <summary>
/// The report of a freeze while a unit's detail was open in battle: the battle screen keeps three
/// engine preferences while the detail is open, and the title scene reports them on every entry
/// while it finds them still there; only the detail's close removes them. The report holds the two players' ids, the unit
/// data and its title, nothing more: an id that is not a decimal number is sent blank, so nothing
/// else stored under those keys leaves the device.
/// </summary>
public static class FreezeReport
{
    public const string UnitDataKey = "QuorinUnitData";
    public const string PlayerIdKey = "PlayerId";
    public const string EnemyIdKey = "EnemyId";
    public const string Title = "フリーズした時の情報";

    /// <summary>Files the report when the unit data key exists; called when the title scene is entered.</summary>
    public static void SendIfStored()
    {
        if (!EnginePrefs.HasKey(UnitDataKey)) return;
        var pos = "PlayerId:" + UserId(PlayerIdKey) + "EnemyId:" + UserId(EnemyIdKey) + " OpneQuorinDetail:" + EnginePrefs.GetString(UnitDataKey);
        Reporter.ReportError(Reporter.REPORT_ERROR.CL_ERR, pos, null, Title, null, null, null);
    }

    /// <summary>Deletes the three keys: the detail has closed.</summary>
    public static void Clear()
    {
        EnginePrefs.DeleteKey(UnitDataKey);
        EnginePrefs.DeleteKey(PlayerIdKey);
        EnginePrefs.DeleteKey(EnemyIdKey);
    }

    private static string UserId(string key)
    {
        var stored = EnginePrefs.GetString(key);
        return stored.Length is > 0 and <= 20 && stored.All(char.IsAsciiDigit) ? stored : " ";
    }
}
