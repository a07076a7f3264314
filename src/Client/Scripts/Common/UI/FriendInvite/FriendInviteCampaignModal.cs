/*
 * Builds the invitation campaign pop-up from code and keeps references to the parts its controller
 * fills or listens to. The picture and the time left start empty, as they depend on the running
 * campaign.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The campaign pop-up's view: the campaign picture, its time left, and the buttons to close or to invite.</summary>
public sealed class FriendInviteCampaignModal : Behaviour
{
    public const string TemplateName = "UI/XD/FriendInviteCampaignModal";

    public vlButton? _closeButton { get; set; }

    public vlButton? _okButton { get; set; }

    public Image? _rewardImage { get; set; }

    public vlText? _expiresText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("FriendInviteCampaignModal");
        // The view is added before the widgets so that each reference can be assigned as its
        // widget is made; the controller uses these properties instead of searching by name.
        var view = root.AddComponent<FriendInviteCampaignModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(520f, 520f));
        // Anchors at the panel's top centre, so the negative offsets below run downwards; the OK
        // button is anchored to the bottom edge instead.
        var top = new Vector2(0.5f, 1f);
        DialogLook.Text(UILayout.Place("TitleText", panel, top, top, new Vector2(0f, -40f), new Vector2(440f, 48f)), 28f, TextAnchor.MiddleCenter, DialogLook.Ink, "FRIEND_INVITE_CAMPAIGN_TITLE");
        view._rewardImage = UILayout.Place("RewardImage", panel, top, top, new Vector2(0f, -220f), new Vector2(480f, 260f)).AddComponent<Image>();
        // Created without a text, which the controller sets from the campaign's closing time.
        view._expiresText = DialogLook.Text(UILayout.Place("ExpiresText", panel, top, top, new Vector2(0f, -385f), new Vector2(460f, 32f)), 20f, TextAnchor.MiddleCenter, DialogLook.Ink);
        view._okButton = DialogLook.Button("OkButton", panel, "FRIEND_INVITE_CAMPAIGN_OK", DialogLook.Positive, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(280f, 64f));
        view._closeButton = DialogLook.CloseButton(panel);
        // Needs the close button's object, so it has to follow that button's creation.
        AutoPilotScripts.AddTap(root, AutoPilotScripts.GreetingAgent, view._closeButton.SceneObject);
        return root;
    }
}
