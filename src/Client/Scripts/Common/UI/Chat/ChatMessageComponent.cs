/*
 * Builds the widgets of one chat line in code and hands them to ChatMessageComponentController
 * through three properties. Build lays three variants over the same area: User makes the own and
 * the other player's line, mirrored by one flag, and the system line is put together in Build
 * itself. The controller's ShowView then activates the variant that fits the line and fills in its
 * texts.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin;

/// <summary>One chat line: the player's own line on the right, another player's on the left with its report balloon, or a system line.</summary>
public sealed class ChatMessageComponent : Behaviour
{
    public const string TemplateName = "UI/XD/ChatMessageComponent";
    public const float Height = 104f;

    private const float Width = 476f;

    public UserLine? MyMessage { get; set; }

    public UserLine? OtherPlayerMessage { get; set; }

    public SystemLine? SystemMessage { get; set; }

    /// <summary>The widgets of a player's line.</summary>
    public sealed class UserLine
    {
        public SceneObject? Root { get; set; }
        public ProfileIconComponent? ProfileIcon { get; set; }
        /// <summary>
        /// Lies over the icon in both variants, but ShowView gives it a click listener only on
        /// another player's line, where it toggles the report balloon.
        /// </summary>
        public vlButton? UserIconButton { get; set; }
        public vlText? MessageText { get; set; }
        public vlText? TimeText { get; set; }
        public vlText? UserNameText { get; set; }
        public vlText? GuildNameText { get; set; }
        public vlText? TrophyCountText { get; set; }
        /// <summary>
        /// Null on the player's own line, because User builds the balloon and its button only when
        /// own is false.
        /// </summary>
        public SceneObject? ReportBalloon { get; set; }
        public vlButton? ReportButton { get; set; }
    }

    /// <summary>The widgets of a system or administrator line.</summary>
    public sealed class SystemLine
    {
        public SceneObject? Root { get; set; }
        public vlText? NameText { get; set; }
        public vlText? TimeText { get; set; }
        public vlText? MessageText { get; set; }
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Place("ChatMessageComponent", null, Centre, Centre, Vector2.Zero, new Vector2(Width, Height));
        // The same height as the root's size, given as a preferred height so that the list's
        // layout can count the line.
        root.AddComponent<LayoutElement>().PreferredHeight = Height;
        var view = root.AddComponent<ChatMessageComponent>();
        view.MyMessage = User(root, "MyMessage", own: true);
        view.OtherPlayerMessage = User(root, "OtherPlayerMessage", own: false);
        var system = UILayout.Stretched("SystemMessage", root);
        DialogLook.Fill(system, Color.FromHex("#FFF3B0")).RaycastTarget = false;
        view.SystemMessage = new SystemLine
        {
            Root = system,
            NameText = Label("NameText", system, 10f, 4f, 300f, 28f, 18f, TextAnchor.MiddleLeft, color: Accent),
            TimeText = Label("TimeText", system, Width - 90f, 4f, 80f, 28f, 16f, TextAnchor.MiddleRight, color: Muted),
            MessageText = Label("MessageText", system, 10f, 34f, Width - 20f, 66f, 18f, TextAnchor.UpperLeft),
        };
        return root;
    }

    private static UserLine User(SceneObject parent, string name, bool own)
    {
        var root = UILayout.Stretched(name, parent);
        // The own icon starts at 476 - 84 = 392 and ends at 472, 4 short of the right edge; the
        // other player's starts 4 from the left.
        var iconX = own ? Width - 84f : 4f;
        // Keeps 8 between icon and bubble on both sides: the own bubble runs from 8 to 384 with
        // the icon at 392, the other runs from 92 to 468 with the icon ending at 84. The time
        // label ends at textX + 376, flush with the bubble.
        var textX = own ? 8f : 92f;
        var icon = Box("Icon", root, iconX, 12f, 80f, 80f);
        var line = new UserLine
        {
            Root = root,
            ProfileIcon = ProfileTemplates.PlaceIcon(icon, "ProfileIcon", new Vector2(72f, 72f), isSmall: true),
            UserIconButton = Overlay("UserIconButton", icon),
            UserNameText = Label("UserNameText", root, textX, 2f, 250f, 26f, 17f, TextAnchor.MiddleLeft, color: DialogLook.Frame),
            TrophyCountText = Label("TrophyCountText", root, textX + 256f, 2f, 70f, 26f, 15f, TextAnchor.MiddleLeft, color: Accent),
            TimeText = Label("TimeText", root, textX + 320f, 2f, 56f, 26f, 15f, TextAnchor.MiddleRight, color: Muted),
        };
        var bubble = Box("Bubble", root, textX, 30f, 376f, 70f);
        DialogLook.Fill(bubble, own ? Color.FromHex("#CDEAC0") : DialogLook.Field).RaycastTarget = false;
        line.MessageText = Label("MessageText", bubble, 8f, 4f, 360f, 62f, 18f, TextAnchor.UpperLeft);
        // Stays inactive and without size; the controller still writes the guild name into it, so
        // the property must not be dropped alone.
        line.GuildNameText = Label("GuildNameText", root, 0f, 0f, 0f, 0f, 1f, TextAnchor.MiddleLeft);
        line.GuildNameText.SceneObject.SetActive(false);
        if (!own)
        {
            // Placed after the bubble so that it is drawn over it, starting 4 to the right of the
            // icon.
            var balloon = Box("ReportBalloon", root, 88f, 28f, 160f, 60f);
            DialogLook.Fill(balloon, DialogLook.Frame);
            line.ReportButton = Button("ReportButton", balloon, 8f, 8f, 144f, 44f, "CHAT_REPORT", Accent);
            line.ReportBalloon = balloon;
            // ToggleReportBalloon flips the active state, so a closed start makes the first press
            // open it.
            balloon.SetActive(false);
        }
        // Both player variants stay hidden until ShowView has decided which one the line needs.
        root.SetActive(false);
        return line;
    }
}
