using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The free-battle window's view: its title, the recruit buttons for one and two players a side, normal and limited, and the close button.</summary>
public sealed class ArenaFreeBattleModal : Behaviour
{
    public const string TemplateName = "UI/XD/ArenaFreeBattleModal";

    public vlText? Title { get; set; }

    public vlButton? RecruitButton { get; set; }

    public vlButton? Recruit2v2Button { get; set; }

    public vlButton? LimitedRecruitButton { get; set; }

    public vlButton? LimitedRecruit2v2Button { get; set; }

    public vlButton? CloseButton { get; set; }

    public static void RegisterTemplate()
    {
        if (!Resources.Contains(TemplateName)) Resources.RegisterTemplate(TemplateName, Build);
    }

    private static SceneObject Build()
    {
        var root = DialogLook.Root("ArenaFreeBattleModal");
        var view = root.AddComponent<ArenaFreeBattleModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(460f, 520f));
        var top = new Vector2(0.5f, 1f);
        view.Title = DialogLook.Text(UILayout.Place("Title", panel, top, top, new Vector2(0f, -50f), new Vector2(340f, 56f)),
            30f, TextAnchor.MiddleCenter, DialogLook.Ink, "FREE_BATTLE_TITLE");
        vlButton Row(string name, string key, float y, Color color) =>
            DialogLook.Button(name, panel, key, color, top, new Vector2(0f, y), new Vector2(360f, 72f));
        view.RecruitButton = Row("RecruitButton", "FREE_BATTLE_RECRUIT", -140f, DialogLook.Positive);
        view.Recruit2v2Button = Row("Recruit2v2Button", "FREE_BATTLE_RECRUIT_2V2", -230f, DialogLook.Positive);
        view.LimitedRecruitButton = Row("LimitedRecruitButton", "FREE_BATTLE_LIMITED_RECRUIT", -320f, DialogLook.Frame);
        view.LimitedRecruit2v2Button = Row("LimitedRecruit2v2Button", "FREE_BATTLE_LIMITED_RECRUIT_2V2", -410f, DialogLook.Frame);
        view.CloseButton = DialogLook.CloseButton(panel);
        return root;
    }
}
