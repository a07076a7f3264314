namespace Quorin.Client.Tests.MasterData;

/// <summary>A master load deciphers and decodes on the thread pool: tests wait for it in real time, not in frames.</summary>
internal static class MasterLoad
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
}
