/*
 * Builds the guild mission result dialog in code. Build, registered under TemplateName, attaches
 * this component to the root and stores in its properties the controls that
 * GuildMissionResultModalController later fills and listens to. Labels given a text key are
 * complete here, while the level, the remaining count and the gauge stay without content until the
 * controller sets them.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The guild mission's progress after the player's missions paid out: level, gauge, remaining count, a jump to the guild and "not again today".</summary>
public sealed class GuildMissionResultModal : Behaviour
{
    public const string TemplateName = "UI/GuildPrefab/GuildMissionResultModal";

    private const float Width = 480f;
    private const float Height = 460f;

    public vlButton? GuildTopButton { get; set; }

    public vlButton? CloseButton { get; set; }

    public vlButton? CancelButton { get; set; }

    public vlToggle? CheckToggle { get; set; }

    public vlText? ConditionText { get; set; }

    public vlText? LevelText { get; set; }

    public vlSlider? Slider { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("GuildMissionResultModal");
        var view = root.AddComponent<GuildMissionResultModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        Label("TitleText", panel, 20f, 16f, Width - 100f, 48f, 26f, TextAnchor.MiddleLeft, "GUILD_TEAM_MISSION");
        view.CloseButton = DialogLook.CloseButton(panel);
        view.LevelText = Label("LevelText", panel, 20f, 80f, Width - 40f, 50f, 34f, TextAnchor.MiddleCenter);
        view.Slider = Gauge("Slider", panel, 40f, 150f, Width - 80f, 24f);
        view.ConditionText = Label("ConditionText", panel, 20f, 190f, Width - 40f, 60f, 20f, TextAnchor.MiddleCenter);
        view.CheckToggle = Tick("CheckToggle", panel, 40f, 268f, 40f);
        Label("CheckText", panel, 90f, 268f, Width - 130f, 40f, 18f, TextAnchor.MiddleLeft, "GUILD_MISSION_RESULT_SKIP_TODAY");
        // The positions follow from the panel size: with a Width of 480 the two buttons span 20 to
        // 220 and 260 to 460, leaving 20 at each side and 40 between them. Their vertical offset
        // is 460 - 90 = 370.
        view.CancelButton = Button("CancelButton", panel, 20f, Height - 90f, 200f, 64f, "COMMON_BUTTON_CLOSE", DialogLook.Negative);
        view.GuildTopButton = Button("GuildTopButton", panel, Width - 220f, Height - 90f, 200f, 64f, "GUILD_MISSION_RESULT_TO_GUILD", Accent);
        return root;
    }
}
