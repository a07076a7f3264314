using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;

namespace Velloran.Quorin;

public static partial class ResourceLoadUtil
{
    /// <summary>
    /// Loads the guide book of the language key and every page's picture; <paramref name="result"/> gets the
    /// book once all have ended (a picture that fails stays empty), or false when the book cannot be read.
    /// </summary>
    public static void LoadTutorialGuide(AssetLoader loader, string languageKey, Action<bool, TutorialGuides?> result)
    {
        LoadAsync<TextAsset>(loader, Address.TutorialGuide(languageKey), (loaded, text) =>
        {
            TutorialGuides? book = null;
            try
            {
                if (loaded && text is not null) book = TutorialGuides.Parse(text.Text);
            }
            catch (FormatException error)
            {
                Debug.LogError(error.Message);
            }
            if (book is null)
            {
                result(false, null);
                return;
            }
            var pending = 1;
            void Ended()
            {
                if (--pending == 0) result(true, book);
            }
            foreach (var guide in book.Guides)
            {
                for (var page = 0; page < guide.ImageAddresses.Count; page++)
                {
                    var at = page;
                    pending++;
                    LoadAsync<Sprite>(loader, guide.ImageAddresses[page], (ok, sprite) =>
                    {
                        if (ok) guide.GuideImage[at] = sprite;
                        Ended();
                    });
                }
            }
            Ended();
        });
    }
}
