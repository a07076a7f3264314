using Quorin.Engine;
using Velloran.Quorin.Sound;

namespace Velloran.Quorin.UISystem;

/// <summary>The receiver of the sound events of UI animations: each names a sound effect by its number.</summary>
public sealed class UIAnimationEvents : Behaviour
{
    public void PlaySound(SoundSettings.Se se)
    {
        if (se > SoundSettings.Se.None) SoundManager.PlaySe(se);
    }

    public void StopSound(SoundSettings.Se se)
    {
        if (se > SoundSettings.Se.None) SoundManager.StopSe(se);
    }

    /// <summary>Voices are not played by UI animations.</summary>
    public void PlayCv(int cvId)
    {
    }
}
