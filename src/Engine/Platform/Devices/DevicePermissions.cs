namespace Quorin.Engine.Platform.Devices;

/// <summary>
/// Run-time permissions by name ("android.permission.RECORD_AUDIO", "android.permission.CAMERA").
/// The desktop has no permission prompt: a request is answered at once by the setting kept in the
/// engine's preferences under "permission." + name ("Granted", "Denied" or "DeniedAndDontAskAgain"),
/// granted when there is none, and the answer is remembered as the permission's state.
/// </summary>
public static class DevicePermissions
{
    private const string PrefPrefix = "permission.";
    private const string GrantedState = "permission-granted.";

    public static bool IsGranted(string permission) => EnginePrefs.GetInt(GrantedState + permission) == 1;

    /// <summary>Asks for the permission; <paramref name="answered"/> hears the answer, on the next frame as a prompt would.</summary>
    public static void Request(string permission, Action<DevicePermission> answered)
    {
        ArgumentNullException.ThrowIfNull(answered);
        var answer = Enum.TryParse<DevicePermission>(EnginePrefs.GetString(PrefPrefix + permission), out var set) ? set : DevicePermission.Granted;
        EnginePrefs.SetInt(GrantedState + permission, answer == DevicePermission.Granted ? 1 : 0);
        _ = AnswerNextFrame(answered, answer);
    }

    /// <summary>The desktop setting that answers the permission's next requests.</summary>
    public static void SetAnswer(string permission, DevicePermission answer)
    {
        EnginePrefs.SetString(PrefPrefix + permission, answer.ToString());
        EnginePrefs.SetInt(GrantedState + permission, 0);
    }

    private static async Task AnswerNextFrame(Action<DevicePermission> answered, DevicePermission answer)
    {
        await EngineTask.NextFrame();
        answered(answer);
    }
}
