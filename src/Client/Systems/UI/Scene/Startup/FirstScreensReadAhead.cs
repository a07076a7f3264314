using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// What the game's first screens read when they are first built, for a spare thread to read ahead of
/// them: the templates declared in the game's assemblies (the first lookup of any screen reads them
/// all) and the touch effects the title-launch scene opens over the splash screen. Each is read once
/// per process, so those screens find them read instead of reading them on the main thread.
/// </summary>
public static class FirstScreensReadAhead
{
    public static void Read()
    {
        Resources.ReadDeclaredTemplates();
        TouchEffectOverlay.ReadEffects();
    }
}
