namespace Quorin.Engine;

/// <summary>The operating system the player runs on.</summary>
public enum RuntimePlatform
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
}
