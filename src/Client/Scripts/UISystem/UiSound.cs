using Velloran.Quorin.Sound;

namespace Velloran.Quorin.UISystem;

/// <summary>Plays a widget's sound; <see cref="SoundSettings.UI_SE.None"/> plays nothing.</summary>
internal static class UiSound
{
    public static void Play(SoundSettings.UI_SE se)
    {
        if (se != SoundSettings.UI_SE.None) SoundManager.PlaySe((SoundSettings.Se)se);
    }
}
