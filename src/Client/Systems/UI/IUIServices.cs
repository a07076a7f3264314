namespace Velloran.Quorin.UISystem;

/// <summary>
/// What the screen bases call in the sound manager, the camera blur, the message dictionary, the
/// server-message split and the message modal, all of which are built on top of them:
/// <see cref="GameServices.UI"/>, the game's own <see cref="GameUIServices"/> unless a demo or a
/// test installs others.
/// </summary>
public interface IUIServices
{
    /// <summary>Plays a UI sound by its number (<see cref="UISe"/>).</summary>
    void PlaySe(int se);

    /// <summary>Turns the frozen blur behind the UI on or off.</summary>
    void BlurBackground(bool blur);

    /// <summary>The text of a message key in the player's language.</summary>
    string GetText(string key);

    /// <summary>Splits a server message into a title and a message, with the default title key's text where it has none.</summary>
    (string Title, string Message) GetServerMessage(string serverMsg, string defaultTitleKey);

    /// <summary>Opens the common message modal with the texts and no close callback.</summary>
    void OpenMessageModal(string title, string message);
}

public static class UIServices
{
    /// <summary>The UI services of the installed services.</summary>
    public static IUIServices Current => GameServices.Current.UI;

    public static string GetText(string key) => Current.GetText(key);
}

/// <summary>The numbers of the UI sounds the bases play.</summary>
public static class UISe
{
    public const int None = 0;
    public const int ModalOpen = 3;
    public const int ModalClose = 4;
}
