using Quorin.Engine;
using static Quorin.UI.ProfileIconSelectModalController;

namespace Quorin.UI;

/// <summary>A player's icon: a preset icon with its caption, or the player's own uploaded picture in an icon frame.</summary>
public sealed class ProfileIconComponent : Behaviour
{
    public void Load(long userId, int userProfileIconId, int frameId, IconSelectMode iconSelectMode, Action<bool>? onLoadFinished)
    {
    }
}
