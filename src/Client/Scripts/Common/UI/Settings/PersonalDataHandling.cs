/*
 * Builds one dialog panel with three screens laid over each other: the menu, the delete
 * confirmation and a text-only notice. Build does not choose between them; the controller's
 * ShowScreen activates the one matching its mode and hides the others. The controller also
 * attaches the taps, so the buttons do nothing until its Initialize has run.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The personal data screens' view: the menu (help, terms, privacy, delete), the delete confirmation
/// and the deleting notice; one of them shows at a time.
/// </summary>
public sealed class PersonalDataHandling : Behaviour
{
    public const string TemplateName = "UI/XD/PersonalDataHandlingModal";

    public vlButton? BtnClose { get; set; }

    public SceneObject? PersonalDataHandlingScreen { get; set; }

    public vlButton? HelpCenterButton { get; set; }

    public vlButton? TermsOfUseButton { get; set; }

    public vlButton? PrivacyPolicyButton { get; set; }

    public vlButton? PersonalDataDeleteButton { get; set; }

    public SceneObject? PersonalDataDeleteConfirmScreen { get; set; }

    public vlButton? DeleteButton { get; set; }

    public vlButton? ReconsiderButton { get; set; }

    public SceneObject? PersonalDataDeleteConfirm2Screen { get; set; }

    /// <summary>
    /// Top centre of the parent: x offsets count from the middle, and negative y offsets go down.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("PersonalDataHandlingModal");
        var view = root.AddComponent<PersonalDataHandling>();
        var panel = DialogLook.DialogPanel(root, new Vector2(500f, 560f));
        // Belongs to the panel and not to a screen, so it stays available whichever screen is
        // active.
        view.BtnClose = DialogLook.CloseButton(panel);

        var menu = view.PersonalDataHandlingScreen = Screen(panel, "PersonalDataHandlingScreen", "PERSONAL_DATA_TITLE", "PERSONAL_DATA_MESSAGE");
        view.HelpCenterButton = DialogLook.Button("HelpCenterButton", menu, "SETTING_HELP_CENTER", DialogLook.Frame, Top, new Vector2(0f, -230f), new Vector2(360f, 56f));
        view.TermsOfUseButton = DialogLook.Button("TermsOfUseButton", menu, "SETTING_TERMS_OF_USE", DialogLook.Frame, Top, new Vector2(0f, -300f), new Vector2(360f, 56f));
        view.PrivacyPolicyButton = DialogLook.Button("PrivacyPolicyButton", menu, "SETTING_PRIVACY_POLICY", DialogLook.Frame, Top, new Vector2(0f, -370f), new Vector2(360f, 56f));
        // Stands 90 below the last link, where the links are 70 apart, and is taller and in the
        // negative colour.
        view.PersonalDataDeleteButton = DialogLook.Button("PersonalDataDeleteButton", menu, "PERSONAL_DATA_DELETE_SCREEN_BUTTON", DialogLook.Negative, Top, new Vector2(0f, -460f), new Vector2(360f, 64f));

        var confirm = view.PersonalDataDeleteConfirmScreen = Screen(panel, "PersonalDataDeleteConfirmScreen", "TITLE_USER_DATA_DELETION", "PERSONAL_DATA_DELETE_CONFIRM_MESSAGE");
        view.DeleteButton = DialogLook.Button("DeleteButton", confirm, "PERSONAL_DATA_DELETE_BUTTON", DialogLook.Negative, Top, new Vector2(0f, -380f), new Vector2(360f, 64f));
        // Has the same offset and size as the menu's PersonalDataDeleteButton. A second quick tap
        // after opening this screen therefore lands on reconsider and not on delete; keep that in
        // mind when moving either button.
        view.ReconsiderButton = DialogLook.Button("ReconsiderButton", confirm, "PERSONAL_DATA_RECONSIDER_BUTTON", DialogLook.Positive, Top, new Vector2(0f, -460f), new Vector2(360f, 64f));

        // Holds only a title and a message; the panel's close button is the one control left while
        // it shows.
        view.PersonalDataDeleteConfirm2Screen = Screen(panel, "PersonalDataDeleteConfirm2Screen", "TITLE_USER_DATA_DELETION", "PERSONAL_DATA_DELETE_CONFIRM2_MESSAGE");
        return root;
    }

    /// <summary>
    /// Makes a container as large as the panel with its title and message. Since it fills the
    /// panel, offsets of its children count from the panel's top, and switching the container
    /// switches everything placed in it.
    /// </summary>
    private static SceneObject Screen(SceneObject panel, string name, string titleKey, string messageKey)
    {
        var screen = UILayout.Stretched(name, panel);
        DialogLook.Text(UILayout.Place("Title", screen, Top, Top, new Vector2(0f, -50f), new Vector2(400f, 48f)), 28f, TextAnchor.MiddleCenter, DialogLook.Ink, titleKey);
        DialogLook.Text(UILayout.Place("Message", screen, Top, Top, new Vector2(0f, -140f), new Vector2(440f, 110f)), 19f, TextAnchor.MiddleCenter, DialogLook.Ink, messageKey);
        return screen;
    }
}
