using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin.UISystem;

/// <summary>One member row of a guild: name, trophies and the leader's mark.</summary>
public sealed class GuildMemberComponent : Behaviour
{
    public const string TemplateName = "UI/GuildPrefab/GuildMemberComponent";

    public static readonly Vector2 Size = new(460f, 64f);

    public vlText? UserNameText { get; set; }

    public vlText? TrophyText { get; set; }

    public SceneObject? LeaderMark { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Place("GuildMemberComponent", null, Centre, Centre, Vector2.Zero, Size);
        var view = root.AddComponent<GuildMemberComponent>();
        DialogLook.Fill(root, DialogLook.Field).RaycastTarget = false;
        view.LeaderMark = Box("LeaderMark", root, 10f, 12f, 90f, 40f);
        DialogLook.Fill(view.LeaderMark, Accent).RaycastTarget = false;
        Label("Text", view.LeaderMark, 0f, 0f, 90f, 40f, 16f, TextAnchor.MiddleCenter, "GUILD_LEADER", Color.White);
        view.UserNameText = Label("UserNameText", root, 110f, 8f, 220f, 48f, 20f, TextAnchor.MiddleLeft);
        view.TrophyText = Label("TrophyText", root, 334f, 8f, 116f, 48f, 18f, TextAnchor.MiddleRight, color: Muted);
        return root;
    }
}
