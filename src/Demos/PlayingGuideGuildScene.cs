using System.Numerics;
using Quorin.Engine.Scenes;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Demos;

/// <summary>
/// The guide card with its two links, which nothing in the game shows (--scene playing-guide-guild), on a
/// sample guide: its name and text, and the X and YouTube buttons that open the guide's pages. Its picture
/// is one of the playing guide's, which only the development server delivers, so the card shows none here.
/// </summary>
public static class PlayingGuideGuildScene
{
    public const string Name = "playing-guide-guild";

    public static readonly PlayingGuideGuildComponentController.Parameter Guide = new()
    {
        UrlX = "https://example.com/quorin/guild/x",
        UrlYouTube = "https://example.com/quorin/guild/videos",
        Image = 1,
        Name = "Quorin guild guide",
        Text = "How guilds play: missions, chat and the festival.",
    };

    public static void Register() => SceneManager.Register(Name, _ => ModalScenes.Build(Show));

    /// <summary>The card above the screen's band.</summary>
    private static void Show()
    {
        if (VlSceneManager.CurrentCanvas?.MainUIParent is not { } screen) return;
        var centre = new Vector2(0.5f, 0.5f);
        var slot = UILayout.Place("GuildGuide", screen.SceneObject, centre, centre, new Vector2(0f, 200f), Vector2.Zero);
        VlDataManager.SetData(PlayingGuideGuildComponentController.Key.Init, Guide);
        var card = new PlayingGuideGuildComponentController();
        card.Load(slot.Transform);
        card.SetActive(true);
    }
}
