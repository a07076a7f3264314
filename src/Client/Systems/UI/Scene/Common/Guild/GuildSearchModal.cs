/*
 * Builds the guild search dialog in code and hands its input field and buttons to
 * GuildSearchModalController through properties. Build is tied to TemplateName by its attribute,
 * adds the view component to the root and fills the properties as it creates each widget. The view
 * decides nothing about the search; the controller hangs its per-frame check on OnUpdate.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The guild search: a name to look for and the search, close and cancel buttons.</summary>
public sealed class GuildSearchModal : Behaviour
{
    public const string TemplateName = "UI/GuildPrefab/GuildSearchModal";

    private const float Width = 480f;
    private const float Height = 340f;

    public vlInputField? InputField { get; set; }

    public vlButton? SearchButton { get; set; }

    public vlButton? CloseButton { get; set; }

    public vlButton? CancelButton { get; set; }

    /// <summary>Runs every frame while set.</summary>
    public Action? OnUpdate { get; set; }

    protected override void Update() => OnUpdate?.Invoke();

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("GuildSearchModal");
        var view = root.AddComponent<GuildSearchModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        Label("TitleText", panel, 20f, 16f, Width - 100f, 48f, 28f, TextAnchor.MiddleLeft, "GUILD_SEARCH");
        view.CloseButton = DialogLook.CloseButton(panel);
        Label("ExplanationText", panel, 20f, 76f, Width - 40f, 40f, 18f, TextAnchor.MiddleLeft, "GUILD_SEARCH_EXPLANATION", Muted);
        view.InputField = TextField("InputField", panel, 20f, 124f, Width - 40f, 64f, 24f);
        view.InputField.CharacterLimit = SystemSettings.TeamNameCharLimit;
        // Both lower buttons are 200 wide and sit 20 from the panel's sides: with a Width of 480,
        // cancel covers 20 to 220 and search 260 to 460, which leaves 40 between them.
        view.CancelButton = Button("CancelButton", panel, 20f, Height - 90f, 200f, 64f, "COMMON_BUTTON_CANCEL", DialogLook.Negative);
        view.SearchButton = Button("SearchButton", panel, Width - 220f, Height - 90f, 200f, 64f, "GUILD_SEARCH", DialogLook.Positive);
        return root;
    }
}
