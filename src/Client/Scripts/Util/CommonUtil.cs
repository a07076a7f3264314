namespace Velloran.Quorin;

/// <summary>Switches derived from the player's state that many screens share.</summary>
public static partial class CommonUtil
{
    /// <summary>The arena stays locked until the tutorial unlocks it or the account signs in with a login of its own.</summary>
    public static bool IsArenaLockMode =>
        !TutorialManager.Ins.MainState.IsArenaUnlock && !UserDataManager.Ins.Status.IsLoginAuth;
}
