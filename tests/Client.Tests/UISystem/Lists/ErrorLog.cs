using Quorin.Client.Tests.Core;

namespace Quorin.Client.Tests.UISystem.Lists;

/// <summary>What the game's log writes to standard error while an action runs.</summary>
public static class ErrorLog
{
    public static string Capture(Action action)
    {
        var errors = new StringWriter();
        StandardError.CaptureInto(errors);
        action();
        return errors.ToString();
    }
}
