using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// A titled list of guilds with a close and an OK button: the guilds offered to a player who has
/// just reached the offer class, the guilds a search found, or the player's own applications. It closes itself through
/// <see cref="CloseModal"/> once the player belongs to a guild.
/// </summary>
public sealed class GuildAutoOfferModal : Behaviour
{
    public const string TemplateName = "UI/GuildPrefab/GuildAutoOfferModal";
    public const string SelfJoinTemplateName = "UI/GuildPrefab/GuildSelfJoinModal";
    public const string SearchResultTemplateName = "UI/GuildPrefab/GuildSearchResultModal";

    private const float Width = 520f;
    private const float Height = 820f;

    public vlButton? CloseButton { get; set; }

    public vlScrollView? ScrollView { get; set; }

    public vlButton? OkButton { get; set; }

    public Action? CloseModal { get; set; }

    /// <summary>Set by the applications list, which stays open after a join elsewhere.</summary>
    public bool StaysOpenOnJoin { get; set; }

    protected override void Update()
    {
        if (!StaysOpenOnJoin && UserDataManager.Ins.Guild.IsJoined) CloseModal?.Invoke();
    }

    [Template(TemplateName)]
    private static SceneObject Build() => Build("GuildAutoOfferModal", "GUILD_AUTO_OFFER_TITLE");

    [Template(SelfJoinTemplateName)]
    private static SceneObject BuildSelfJoin() => Build("GuildSelfJoinModal", "GUILD_SELF_JOIN");

    [Template(SearchResultTemplateName)]
    private static SceneObject BuildSearchResult() => Build("GuildSearchResultModal", "GUILD_SEARCH_RESULT");

    private static SceneObject Build(string name, string titleKey)
    {
        var root = DialogLook.Root(name);
        var view = root.AddComponent<GuildAutoOfferModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        Label("TitleText", panel, 20f, 16f, Width - 100f, 48f, 28f, TextAnchor.MiddleLeft, titleKey);
        view.CloseButton = DialogLook.CloseButton(panel);
        view.ScrollView = List("ScrollView", panel, 16f, 76f, Width - 32f, Height - 176f, GuildJoinScrollPanel.Size);
        view.OkButton = Button("OkButton", panel, (Width - 200f) / 2f, Height - 86f, 200f, 64f, "COMMON_BUTTON_OK", DialogLook.Positive);
        return root;
    }
}
