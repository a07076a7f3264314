using Quorin.Engine;
using Velloran.Quorin;

namespace Quorin.UI;

/// <summary>Plays the sound effects that the events of a template's animations name.</summary>
public sealed class AnimationSoundPlayer : Behaviour
{
    /// <summary>A <paramref name="japanOnly"/> of 1 or more keeps the sound from players known not to be Japan users.</summary>
    public void PlaySe(string seName, int japanOnly)
    {
        if (japanOnly < 1 || PlayerDataHooks.IsJapanUser() != false) SoundManager.Ins.PlaySe(seName);
    }
}
