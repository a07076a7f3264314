/*
 * Builds the settings dialog in code and keeps references to the widgets that
 * SettingModalController drives. Build creates the labels without text; the controller's ShowTexts
 * fills them, RegisterControls attaches the listeners and ShowView chooses between the home menu's
 * links and the give-up block. Several widgets share the same place on purpose of that switching:
 * the two tabs' contents, the two give-up buttons, and the links with the give-up block. Whoever
 * changes the layout must keep the matching activation code in step.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.Sound;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The settings' view: two tabs (display and sound: language, music and sound volumes; notifications:
/// the daily sale), the links of the home menu and the give-up of a battle. It only holds the widgets.
/// </summary>
public sealed class SettingModal : Behaviour
{
    public const string TemplateName = "UI/XD/SettingModal";

    /// <summary>The sliders' maximum: a volume of 1 stands at 10.</summary>
    public const float VolumeSteps = 10f;

    /// <summary>
    /// Filled by LinkButton during Build; ShowView activates its objects for an OutGame opening and
    /// hides them for the others.
    /// </summary>
    public List<SceneObject> OutGameButtons { get; } = [];

    /// <summary>
    /// Holds the whole give-up block as one object, so hiding it hides both buttons and the
    /// remaining-turns text, whatever their own active state is.
    /// </summary>
    public List<SceneObject> BattleButtons { get; } = [];

    public vlButton? BtnClose { get; set; }

    /// <summary>The area around the panel; a tap on it closes the modal.</summary>
    public vlButton? TapScreenButton { get; set; }

    /// <summary>
    /// An empty object stretched over the root; when a battle is running, ShowView puts it on the
    /// battle object's layer.
    /// </summary>
    public SceneObject? Volume { get; set; }

    public vlText? SettingText { get; set; }

    public vlText? LanguageText { get; set; }

    /// <summary>
    /// The caption inside LanguageButton, not a separate label.
    /// </summary>
    public vlText? NowLanguageText { get; set; }

    public vlText? SoundText { get; set; }

    public vlText? SoundEffectText { get; set; }

    public vlText? PrivacyPolicyText { get; set; }

    public vlText? HelpCenterText { get; set; }

    public vlText? TermsOfUseText { get; set; }

    public vlText? GiveUpText { get; set; }

    public vlText? GiveUpDisableText { get; set; }

    public vlText? GiveUpRemainTurnText { get; set; }

    public vlText? ScreenText { get; set; }

    public vlText? NotificationText { get; set; }

    public vlText? PushDailySaleTitleText { get; set; }

    public vlText? PushDailySaleMessageText { get; set; }

    public vlButton? LanguageButton { get; set; }

    public vlButton? PrivacyPolicyButton { get; set; }

    public vlButton? TermsOfUseButton { get; set; }

    public vlButton? HelpCenterButton { get; set; }

    public vlButton? GiveUpButton { get; set; }

    /// <summary>
    /// Stands exactly over GiveUpButton and shows while giving up is not allowed; a tap on it
    /// explains the condition.
    /// </summary>
    public vlButton? GiveUpDisableButton { get; set; }

    public vlSlider? BGMVolumeSlider { get; set; }

    public vlSlider? SEVolumeSlider { get; set; }

    public vlToggle? ScreenToggle { get; set; }

    public vlToggle? NotificationToggle { get; set; }

    public vlToggle? PushDailySaleToggle { get; set; }

    public SceneObject? ScreenContents { get; set; }

    public SceneObject? NotificationContents { get; set; }

    /// <summary>The display language in force when the view was shown.</summary>
    public LanguageModel.LanguageType OriginalLanguageTypeType { get; set; }

    /// <summary>
    /// Top centre of the parent, so negative y offsets go down.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("SettingModal");
        var view = root.AddComponent<SettingModal>();
        var around = UILayout.Stretched("TapScreenButton", root);
        // Fully transparent: it gives the area a graphic that can receive taps while nothing is
        // seen.
        DialogLook.Fill(around, Color.Clear);
        view.TapScreenButton = around.AddComponent<vlButton>();
        view.TapScreenButton.OnClickSE = SoundSettings.UI_SE.Cancel;
        var panel = DialogLook.DialogPanel(root, new Vector2(520f, 760f));
        view.SettingText = Label(panel, "SettingText", new Vector2(0f, -44f), new Vector2(440f, 52f), 28f);
        view.BtnClose = DialogLook.CloseButton(panel);
        view.Volume = UILayout.Stretched("Volume", root);

        var tabs = new ToggleGroup();
        (view.ScreenToggle, view.ScreenText) = Tab(panel, "ScreenToggle", -120f, tabs);
        (view.NotificationToggle, view.NotificationText) = Tab(panel, "NotificationToggle", 120f, tabs);

        var screen = UILayout.Place("ScreenContents", panel, Top, Top, new Vector2(0f, -290f), new Vector2(480f, 300f));
        view.ScreenContents = screen;
        view.LanguageText = Label(screen, "LanguageText", new Vector2(-120f, -40f), new Vector2(200f, 48f), 20f);
        view.LanguageButton = DialogLook.Button("LanguageButton", screen, "", DialogLook.Positive, Top, new Vector2(110f, -40f), new Vector2(220f, 60f));
        // Relies on DialogLook.Button naming its caption child "Text"; the same lookup serves the
        // give-up and link buttons below.
        view.NowLanguageText = view.LanguageButton.Transform.Find("Text")!.GetComponent<vlText>();
        view.SoundText = Label(screen, "SoundText", new Vector2(0f, -110f), new Vector2(440f, 36f), 20f);
        view.BGMVolumeSlider = Slider(screen, "BGMVolumeSlider", -150f);
        view.SoundEffectText = Label(screen, "SoundEffectText", new Vector2(0f, -200f), new Vector2(440f, 36f), 20f);
        view.SEVolumeSlider = Slider(screen, "SEVolumeSlider", -240f);

        // Same place and size as ScreenContents, so the two would overlap if both were active; the
        // controller's ShowTab keeps exactly one of them on.
        var notifications = UILayout.Place("NotificationContents", panel, Top, Top, new Vector2(0f, -290f), new Vector2(480f, 300f));
        view.NotificationContents = notifications;
        view.PushDailySaleTitleText = Label(notifications, "PushDailySaleTitleText", new Vector2(-60f, -40f), new Vector2(320f, 40f), 22f);
        view.PushDailySaleMessageText = Label(notifications, "PushDailySaleMessageText", new Vector2(0f, -100f), new Vector2(440f, 60f), 17f);
        view.PushDailySaleToggle = Switch(notifications, "PushDailySaleToggle", new Vector2(180f, -40f));

        // Bottom centre of the panel: here positive y offsets go up, so the links at 230, 160 and
        // 90 run downwards in that order.
        var bottom = new Vector2(0.5f, 0f);
        view.PrivacyPolicyButton = LinkButton(view.OutGameButtons, panel, "PrivacyPolicyButton", new Vector2(0f, 230f), out var privacy);
        view.PrivacyPolicyText = privacy;
        view.TermsOfUseButton = LinkButton(view.OutGameButtons, panel, "TermsOfUseButton", new Vector2(0f, 160f), out var terms);
        view.TermsOfUseText = terms;
        view.HelpCenterButton = LinkButton(view.OutGameButtons, panel, "HelpCenterButton", new Vector2(0f, 90f), out var help);
        view.HelpCenterText = help;

        // Lies in the same lower area as the three links. That works because ShowView never
        // activates both lists: OutGame shows the links, Battle this block, Tutorial neither.
        var giveUp = UILayout.Place("GiveUp", panel, bottom, bottom, new Vector2(0f, 130f), new Vector2(480f, 160f));
        view.BattleButtons.Add(giveUp);
        view.GiveUpButton = DialogLook.Button("GiveUpButton", giveUp, "", DialogLook.Frame, bottom, new Vector2(0f, 40f), new Vector2(300f, 64f));
        view.GiveUpText = view.GiveUpButton.Transform.Find("Text")!.GetComponent<vlText>();
        // Same offset and size as GiveUpButton. SetUpGiveUpButton shows it only while the other is
        // not interactable, so move or resize the two together.
        view.GiveUpDisableButton = DialogLook.Button("GiveUpDisableButton", giveUp, "", DialogLook.Negative, bottom, new Vector2(0f, 40f), new Vector2(300f, 64f));
        view.GiveUpDisableText = view.GiveUpDisableButton.Transform.Find("Text")!.GetComponent<vlText>();
        // Label anchors to the top of the block, while the buttons above are anchored to its
        // bottom.
        view.GiveUpRemainTurnText = Label(giveUp, "GiveUpRemainTurnText", new Vector2(0f, -30f), new Vector2(440f, 30f), 16f);
        return root;
    }

    /// <summary>
    /// Passes no text key, so the label stays without text until the controller sets one.
    /// </summary>
    private static vlText Label(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize) =>
        DialogLook.Text(UILayout.Place(name, parent, Top, Top, position, size), fontSize, TextAnchor.MiddleCenter, DialogLook.Ink);

    /// <summary>
    /// Builds a tab as a face in the negative colour with a positive "On" layer above it that shows
    /// while the toggle is on. Both tabs must receive the same group, or choosing one would not
    /// turn the other off. At x -120 and 120 with a width of 220, they stand 20 apart.
    /// </summary>
    private static (vlToggle Toggle, vlText Text) Tab(SceneObject panel, string name, float x, ToggleGroup group)
    {
        var place = UILayout.Place(name, panel, Top, Top, new Vector2(x, -104f), new Vector2(220f, 52f));
        var face = DialogLook.Fill(place, DialogLook.Negative);
        var on = UILayout.Stretched("On", place);
        // The layer and the caption ignore raycasts, so a tap on them reaches the toggle's own
        // face below.
        DialogLook.Fill(on, DialogLook.Positive).RaycastTarget = false;
        var text = DialogLook.Text(UILayout.Stretched("Text", place), 20f, TextAnchor.MiddleCenter, Color.White);
        text.Label.RaycastTarget = false;
        var toggle = place.AddComponent<vlToggle>();
        toggle.targetGraphic = face;
        // The modal selects its first tab without raising the toggles' events, and the group turns the other tab off: the look follows the state itself.
        place.AddComponent<ToggleIndicator>().OnObject = on;
        toggle.Group = group;
        return (toggle, text);
    }

    /// <summary>
    /// Builds a free-standing on/off switch in the same manner as a tab, but without group or
    /// caption, so it can be turned off by itself.
    /// </summary>
    private static vlToggle Switch(SceneObject parent, string name, Vector2 position)
    {
        var place = UILayout.Place(name, parent, Top, Top, position, new Vector2(96f, 48f));
        var face = DialogLook.Fill(place, DialogLook.Negative);
        // The anchors span the right half of the switch and the negative size insets it: of 96 by
        // 48, the mark takes 44 by 44.
        var on = UILayout.Place("On", place, new Vector2(0.5f, 0f), Vector2.One, Vector2.Zero, new Vector2(-4f, -4f));
        DialogLook.Fill(on, DialogLook.Positive).RaycastTarget = false;
        var toggle = place.AddComponent<vlToggle>();
        toggle.targetGraphic = face;
        place.AddComponent<ToggleIndicator>().OnObject = on;
        return toggle;
    }

    /// <summary>
    /// Builds a volume slider whose track is the background and whose stretched child is the fill.
    /// </summary>
    private static vlSlider Slider(SceneObject parent, string name, float y)
    {
        var track = UILayout.Place(name, parent, Top, Top, new Vector2(0f, y), new Vector2(400f, 28f));
        DialogLook.Fill(track, DialogLook.Negative);
        var fill = UILayout.Stretched("Fill", track);
        DialogLook.Fill(fill, DialogLook.Positive).RaycastTarget = false;
        var slider = track.AddComponent<vlSlider>();
        slider.FillRect = fill.RectTransform;
        slider.MinValue = 0f;
        slider.MaxValue = VolumeSteps;
        // Whole numbers from 0 to 10 give eleven stops, so a player sets a volume in tenths: stop
        // 7 is 0.7 once the controller divides by MaxValue.
        slider.WholeNumbers = true;
        return slider;
    }

    /// <summary>
    /// Creates a link anchored to the panel's bottom and adds it to the given list, which is what
    /// lets ShowView hide it. The caption is handed out separately because the controller sets its
    /// text.
    /// </summary>
    private static vlButton LinkButton(List<SceneObject> list, SceneObject panel, string name, Vector2 position, out vlText text)
    {
        var button = DialogLook.Button(name, panel, "", DialogLook.Frame, new Vector2(0.5f, 0f), position, new Vector2(360f, 56f));
        text = button.Transform.Find("Text")!.GetComponent<vlText>()!;
        list.Add(button.SceneObject);
        return button;
    }
}
