namespace Nimbara;

/// <summary>The request labels, also the values of "req" going out and of "from" coming back.</summary>
public static class NimbaraRequests
{
    public static string OpenUrl => "openUrl";

    public static string PurchaseItem => "purchaseItem";

    public static string InputTextSingleLine => "inputTextSingleLine";

    public static string InputTextMultiLine => "inputTextMultiLine";

    public static string CopyText => "copyText";

    public static string GetPlayerEnvironment => "getPlayerEnvironment";

    public static string Reboot => "reboot";

    public static string ConsoleLog => "consoleLog";

    public static string CorvaneStatus => "corvaneStatus";
}

/// <summary>The values of "result" in purchase answers.</summary>
public static class NimbaraPurchaseStatus
{
    public static string Received => "received";

    public static string PurchaseCancel => "purchaseCancel";

    public static string Purchase => "purchase";

    public static string PurchaseSuccess => "purchaseSuccess";

    public static string IncompleteCallback => "incompleteCallback";

    public static string ParameterError => "parameterError";
}
