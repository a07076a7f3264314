using Velloran.Quorin.Sound;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The screen bases' services in the game: sounds through the sound manager, the blur through the
/// world camera blur, texts from the message dictionary, the server-message split of the UI
/// utilities and the common message modal. Each is a no-op where its service has nothing to act on.
/// </summary>
public sealed class GameUIServices : IUIServices
{
    public void PlaySe(int se)
    {
        if (se != UISe.None) SoundManager.PlaySe((SoundSettings.Se)se);
    }

    public void BlurBackground(bool blur) => WorldCameraBlur.Instance?.BlurBackground(blur);

    public string GetText(string key) => vlText.GetTextByKey(key);

    public (string Title, string Message) GetServerMessage(string serverMsg, string defaultTitleKey)
    {
        UIUtil.GetServerMessage(serverMsg, defaultTitleKey, out var title, out var message);
        return (title, message);
    }

    public void OpenMessageModal(string title, string message)
    {
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter { Title = title, Message = message });
        VlSceneManager.OpenModal(new MessageModalController(), null);
    }
}
