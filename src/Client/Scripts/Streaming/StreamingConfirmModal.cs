/*
 * Builds the stream start dialog in code and exposes its parts as nullable properties for
 * StreamingConfirmModalController to wire. Build makes the root, the view component and the panel
 * first, then stores each piece on the view as it goes, because later pieces are placed under
 * earlier ones, such as the input field under StreamingObject. The two tabs share a toggle group
 * and the two pages share one rectangle. Build hides neither page and adds no listeners; the
 * controller does both when it initializes.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The stream start confirmation's view: the title input and its hint, the thumbnail, two tabs (stream, settings) with the two options, and the buttons.</summary>
public sealed class StreamingConfirmModal : Behaviour
{
    /// <summary>
    /// The controller returns this same constant as its Name, which is how the dialog and its
    /// builder are matched.
    /// </summary>
    public const string TemplateName = "UI/Modals/StreamingConfirmModal";

    public vlInputField? InputField { get; set; }

    /// <summary>
    /// Follows the title: the controller shows it while the title is empty and hides it from the
    /// first character on.
    /// </summary>
    public vlText? DisableInputText { get; set; }

    public vlButton? CancelButton { get; set; }

    public vlButton? CloseButton { get; set; }

    public vlButton? StreamButton { get; set; }

    public vlButton? ThumbnailButton { get; set; }

    public Image? ThumbnailImage { get; set; }

    public vlToggle? OptCoinToggle { get; set; }

    public vlToggle? OptMoneyToggle { get; set; }

    public vlToggle? StreamingToggle { get; set; }

    public vlToggle? SettingToggle { get; set; }

    public SceneObject? StreamingObject { get; set; }

    public SceneObject? SettingObject { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("StreamingConfirmModal");
        var view = root.AddComponent<StreamingConfirmModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(560f, 640f));
        var top = new Vector2(0.5f, 1f);
        DialogLook.Text(UILayout.Place("TitleText", panel, top, top, new Vector2(0f, -44f), new Vector2(420f, 50f)), 28f, TextAnchor.MiddleCenter, DialogLook.Ink, "STREAM_CONFIRM_TITLE");
        view.CloseButton = DialogLook.CloseButton(panel);
        view.StreamingToggle = StreamLook.Tab("StreamingToggle", panel, "STREAM_CONFIRM_TAB_STREAM", new Vector2(-110f, -104f));
        view.SettingToggle = StreamLook.Tab("SettingToggle", panel, "STREAM_CONFIRM_TAB_SETTING", new Vector2(110f, -104f));
        // One group over both toggles makes the tabs exclusive, so turning one on turns the other
        // off.
        var tabs = panel.AddComponent<ToggleGroup>();
        view.StreamingToggle.Group = tabs;
        view.SettingToggle.Group = tabs;
        // Both pages cover the same area, so only one may be active at a time. The anchors stretch
        // over the panel and the negative size trims it: 560 - 40 = 520 wide and 640 - 280 = 360
        // high, moved down by 40 to leave more room for the title and tabs than for the buttons.
        view.StreamingObject = UILayout.Place("StreamingObject", panel, new Vector2(0f, 0f), Vector2.One, new Vector2(0f, -40f), new Vector2(-40f, -280f));
        view.SettingObject = UILayout.Place("SettingObject", panel, new Vector2(0f, 0f), Vector2.One, new Vector2(0f, -40f), new Vector2(-40f, -280f));
        view.InputField = TextInputModal.Field(view.StreamingObject);
        view.InputField.SceneObject.RectTransform!.AnchoredPosition = new Vector2(0f, 110f);
        view.DisableInputText = DialogLook.Text(UILayout.Place("DisableInputText", view.StreamingObject, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 64f), new Vector2(460f, 28f)),
            16f, TextAnchor.MiddleCenter, DialogLook.Negative, "STREAM_CONFIRM_TITLE_HINT");
        view.ThumbnailButton = StreamLook.Button("ThumbnailButton", view.StreamingObject, "", DialogLook.Frame, new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(320f, 180f));
        var thumbnail = UILayout.Place("ThumbnailImage", view.ThumbnailButton.SceneObject, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-8f, -8f));
        view.ThumbnailImage = thumbnail.AddComponent<Image>();
        // The picture lies over its button, so it must ignore the pointer or taps on it would not
        // reach ThumbnailButton.
        view.ThumbnailImage.RaycastTarget = false;
        view.OptCoinToggle = StreamLook.Check("OptCoinToggle", view.SettingObject, "STREAM_CONFIRM_OPTION_HIDE_COIN", new Vector2(0f, 60f));
        view.OptMoneyToggle = StreamLook.Check("OptMoneyToggle", view.SettingObject, "STREAM_CONFIRM_OPTION_GET_MONEY", new Vector2(0f, -20f));
        var bottom = new Vector2(0.5f, 0f);
        view.CancelButton = DialogLook.Button("CancelButton", panel, "COMMON_BUTTON_CANCEL", DialogLook.Negative, bottom, new Vector2(-130f, 60f), new Vector2(220f, 64f));
        view.StreamButton = DialogLook.Button("StreamButton", panel, "STREAM_CONFIRM_START", DialogLook.Positive, bottom, new Vector2(130f, 60f), new Vector2(220f, 64f));
        return root;
    }
}
