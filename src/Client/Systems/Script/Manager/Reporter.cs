using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Quorin.Engine;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// The front through which the game files error reports to the crash-report service: reports are
/// filtered by category against the server's bit set, written as one line with a fixed prefix and
/// recorded as a non-fatal exception that carries the line. Until <see cref="CrashReportInit"/> has
/// run with the service ready, nothing is written (the exception record is still made, and the
/// service drops it).
/// </summary>
public static class Reporter
{
    private const string ReportPrefix = "REPORT:";
    private const string LowMemoryReportPrefix = "REPORT_LOW:";
    private const string NumberCharacters = "0123456789.";

    private static readonly Ambient<bool> CrashReportInitializedSlot = new();

    /// <summary>A report's category, as bits of <see cref="SystemSettings.ReportErrorBf"/>.</summary>
    [Flags]
    public enum REPORT_ERROR
    {
        SERVER_ERR = 1,
        CL_ERR = 2,
        SOCKET_ERR = 4,
        PURCHASE_ERR = 8,
        AB_DL_ERR = 16,
        DUMMY_ERROR = 32,
        MULTI_QUITGAME_ERR = 64,
        API_EXCEPTION = 128,
        PVP_BATTLE_ERR = 256,
        DL_FILE_ERROR_FOR_DEVELOPER = 512,
        CHAT_PORT_ERROR = 1024,
        CHAT_PORT_TIMEOUT = 2048,
        DEV_RARE_BUG = 4096,
        SoundError = 8192,
        LoginTokenError = 16384,
        TOKEN_PURCHASE_REFLECTION_DELAY = 32768,
    }

    private static readonly Ambient<int> AvailableMemoryMBSlot = new();

    public static int availableMemoryMB
    {
        get => AvailableMemoryMBSlot.Value;
        set => AvailableMemoryMBSlot.Value = value;
    }

    private static readonly Ambient<int> WarnedLowMemoryCntSlot = new();

    /// <summary>Above 0, reports carry "REPORT_LOW:" instead of "REPORT:".</summary>
    public static int warnedLowMemoryCnt
    {
        get => WarnedLowMemoryCntSlot.Value;
        set => WarnedLowMemoryCntSlot.Value = value;
    }

    public static bool CrashReportInitialized => CrashReportInitializedSlot.Value;

    /// <summary>Meta data for breadcrumbs; no report uses it.</summary>
    private static readonly Dictionary<string, string> _breadcrumbMeta = [];

    public static void Init() => InitExtraData();

    /// <summary>Once the service is ready, marks the reporter initialised and attaches the device keys; before, does nothing.</summary>
    public static void CrashReportInit()
    {
        if (CrashReportInitializedSlot.Value || !CrashReportManager.IsReady) return;
        CrashReportInitializedSlot.Value = true;
        InitExtraData();
    }

    /// <summary>The build and device keys. A desktop has no platform API level or phone model: its system and processor kind stand in.</summary>
    public static void InitExtraData()
    {
        AddExtraData("ENVIRO", "Live");
        AddExtraData("PURCHASE", "true");
        AddExtraData("MANUAL", "false");
        AddExtraData("OS_VER", RuntimeInformation.OSDescription);
        AddExtraData("DEVICE_MODEL", "Desktop " + RuntimeInformation.OSArchitecture);
    }

    public static void AddExtraData(string key, string value)
    {
        if (CrashReportInitializedSlot.Value) CrashReportManager.CrashSetCustomKey(key, value);
    }

    public static void SetUserId(string userId)
    {
        if (CrashReportInitializedSlot.Value) CrashReportManager.CrashSetUserId(userId);
    }

    public static void SetUserCode(string userCode) => AddExtraData("UserCode", userCode);

    /// <summary>Writes the breadcrumb, followed by ": " and the value when there is one; the key is not used.</summary>
    public static void LeaveBreadcrumb(string breadcrumb, string? key, string? value)
    {
        if (CrashReportInitializedSlot.Value) CrashReportManager.CrashLog(string.IsNullOrEmpty(value) ? breadcrumb : breadcrumb + ": " + value);
    }

    public static void ManualReport(string message)
    {
        if (CrashReportInitializedSlot.Value) CrashReportManager.CrashLog(message);
    }

    public static bool IsReportErrorActive(REPORT_ERROR rne) => ((int)rne & SystemSettings.ReportErrorBf) != 0;

    /// <summary>
    /// Files a report of an active category: the extra data under the error code's key, the
    /// breadcrumb, then the line <paramref name="pos"/> with " errCode:", " title:" and " reqids:"
    /// parts where given, behind the prefix; then an exception record that carries the line. Never throws.
    /// </summary>
    public static void ReportError(REPORT_ERROR rne, string pos, string? errCode, string? title, string? reqids, string? extraData, string? breadCrumb)
    {
        if (!IsReportErrorActive(rne)) return;
        var message = "";
        try
        {
            if (extraData is not null) AddExtraData(errCode ?? "", extraData);
            if (!string.IsNullOrEmpty(breadCrumb)) LeaveBreadcrumb(breadCrumb, null, null);
            var line = new StringBuilder(pos);
            if (!string.IsNullOrEmpty(errCode)) line.Append(" errCode:").Append(errCode);
            if (!string.IsNullOrEmpty(title)) line.Append(" title:").Append(title);
            if (!string.IsNullOrEmpty(reqids)) line.Append(" reqids:").Append(reqids);
            message = (warnedLowMemoryCnt < 1 ? ReportPrefix : LowMemoryReportPrefix) + line;
            ManualReport(message);
        }
#pragma warning disable CA1031 // a report never fails its caller
        catch (Exception)
#pragma warning restore CA1031
        {
        }
        try
        {
            // Raised and caught at once so that the record carries a stack trace.
            throw new InvalidOperationException("reportError:" + message);
        }
        catch (InvalidOperationException record)
        {
            CrashReportManager.CrashLogException(record);
        }
    }

    /// <summary>Files a failed game API call unless its status or request group is on the server's deny lists.</summary>
    public static void TryReportApiException(int statusCode, string requestGroupClassName, string? errorMessage, string? detailMessage)
    {
        if (SystemSettings.ReportApiExceptionDenyStatusCodes.Contains(statusCode)) return;
        if (SystemSettings.ReportApiExceptionDenyRequestGrps.Contains(requestGroupClassName)) return;
        ReportError(
            REPORT_ERROR.API_EXCEPTION,
            "OnApiException",
            statusCode.ToString(CultureInfo.InvariantCulture),
            errorMessage,
            requestGroupClassName + "_detail=" + detailMessage,
            null,
            null);
    }

    public static bool IsAllowNativeCrashReport() => true;

    /// <summary>The first and second numbers of a dotted version; false when there is none.</summary>
    public static bool VersionStrToInt(string? versionStr, out int majorVer, out int minorVer)
    {
        majorVer = 0;
        minorVer = 0;
        if (string.IsNullOrEmpty(versionStr)) return false;
        var numbers = VlUtil.StringToIntArray(versionStr, '.');
        if (numbers.Length == 0) return false;
        majorVer = numbers[0];
        if (numbers.Length > 1) minorVer = numbers[1];
        return true;
    }

    /// <summary>The digits and dots of the text, in order.</summary>
    public static string ExtractNum(string? s)
    {
        var kept = new StringBuilder();
        foreach (var c in s ?? "")
        {
            if (NumberCharacters.Contains(c, StringComparison.Ordinal)) kept.Append(c);
        }
        return kept.ToString();
    }

    /// <summary>Back to a fresh process's uninitialised reporter, for tests.</summary>
    internal static void Reset()
    {
        CrashReportInitializedSlot.Value = false;
        warnedLowMemoryCnt = 0;
        availableMemoryMB = 0;
    }
}
