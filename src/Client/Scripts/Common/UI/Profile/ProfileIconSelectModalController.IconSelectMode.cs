namespace Quorin.UI;

public sealed partial class ProfileIconSelectModalController
{
    /// <summary>Whose icon is chosen: the player's profile icon or the guild's icon.</summary>
    public enum IconSelectMode
    {
        Profile = 0,
        Guild = 1,
    }
}
