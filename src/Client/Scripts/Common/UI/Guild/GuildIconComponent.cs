using Velloran.Quorin;

namespace Quorin.UI;

/// <summary>
/// A guild's icon: one of the preset icons by its id, in its large or small form. A guild with an
/// uploaded picture (icon id 0) shows none here: the picture server is not part of this build.
/// </summary>
public sealed class GuildIconComponent : LoadedIcon
{
    /// <summary>Shows the guild's icon; <paramref name="completion"/> gets whether a picture was shown.</summary>
    public void UpdateView(long guildId, int guildIconId, bool isSmall, Action<bool>? completion)
    {
        if (guildIconId == 0)
        {
            Clear();
            completion?.Invoke(false);
            return;
        }
        BeginLoad().Load<Quorin.Engine.UI.Sprite>(ResourceLoadUtil.Address.GuildIcon(guildIconId, isSmall), (success, sprite) => completion?.Invoke(ShowLoaded(success, sprite)));
    }
}
