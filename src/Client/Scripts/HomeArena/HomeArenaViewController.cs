namespace Velloran.Quorin;

/// <summary>The home screen's view controller.</summary>
public sealed partial class HomeArenaViewController
{
    /// <summary>The result code of the last deep-link serial call; the home screen shows its message when it is not empty.</summary>
    public static string SchemeApiResultCode { get; set; } = "";
}
