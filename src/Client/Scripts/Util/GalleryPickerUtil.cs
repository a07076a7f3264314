using Quorin.Engine;
using Quorin.Engine.Platform.Gallery;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// Lets the player choose one picture and hands it back as a texture no larger than the size
/// asked for, or none when the player cancels or the file is not a readable picture. Where the
/// desktop has no file chooser, the player types the picture's path in a text dialog.
/// </summary>
public static class GalleryPickerUtil
{
    public const string PathPromptTitleKey = "GALLERY_PATH_PROMPT_TITLE";

    /// <summary>Opens the picker and returns at once; <paramref name="onGalleryClosed"/> is called once when it closes.</summary>
    public static void OpenGallery(int textureSize, Action<Texture2D?>? onGalleryClosed) => _ = Pick(textureSize, onGalleryClosed);

    private static async Task Pick(int textureSize, Action<Texture2D?>? onGalleryClosed)
    {
        var (outcome, path) = await GalleryPicker.PickAsync();
        if (outcome == GalleryOutcome.Unavailable)
        {
            PromptForPath(chosen => Deliver(chosen, textureSize, onGalleryClosed));
            return;
        }
        Deliver(path, textureSize, onGalleryClosed);
    }

    private static void Deliver(string? path, int textureSize, Action<Texture2D?>? onGalleryClosed)
    {
        var texture = string.IsNullOrWhiteSpace(path) ? null : PictureFile.Load(path.Trim(), textureSize);
        onGalleryClosed?.Invoke(texture);
    }

    private static void PromptForPath(Action<string?> chosen)
    {
        var answered = false;
        VlDataManager.SetData(TextInputModalController.Key.Init, new TextInputModalController.Parameter
        {
            Title = vlText.GetTextByKey(PathPromptTitleKey),
            OnSubmit = (text, close) =>
            {
                answered = true;
                close();
                chosen(text);
            },
        });
        VlSceneManager.OpenModal(new TextInputModalController(), _ =>
        {
            if (!answered) chosen(null);
        });
    }
}
