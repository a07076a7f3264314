using System.Runtime;

namespace Quorin.Desktop;

/// <summary>
/// The runtime's record of the methods the game's start compiled, kept in the game's data folder.
/// A start compiles the methods the previous start recorded on spare cores, ahead of their first
/// call, and records its own for the next. A missing, damaged or stale record only loses the head start.
/// </summary>
internal static class StartJitProfile
{
    public const string FileName = "start.jitprofile";

    public static void Begin(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
    }
}
