using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The own guild's team menu over the detail: the settings (the leader's), the members, and closing the menu.</summary>
public sealed class GuildTeamMenuView : Behaviour
{
    public const string TemplateName = "UI/GuildPrefab/GuildTeamMenuView";

    public vlButton? SettingButton { get; set; }

    public vlButton? MemberButton { get; set; }

    public vlButton? CloseButton { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("GuildTeamMenuView", null);
        var view = root.AddComponent<GuildTeamMenuView>();
        view.CloseButton = Overlay("CloseButton", root);
        view.CloseButton.GetComponent<global::Quorin.Engine.UI.Image>()!.Color = new Color(0f, 0f, 0f, 0.4f);
        var menu = UILayout.Place("Menu", root, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-130f, 260f), new Vector2(220f, 140f));
        DialogLook.Fill(menu, DialogLook.Frame);
        view.SettingButton = Button("SettingButton", menu, 10f, 10f, 200f, 56f, "GUILD_SETTING", DialogLook.Positive);
        view.MemberButton = Button("MemberButton", menu, 10f, 74f, 200f, 56f, "GUILD_MEMBER_MANAGEMENT", DialogLook.Positive);
        return root;
    }
}
