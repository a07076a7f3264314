using System.Numerics;
using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The waiting window shown while the web server looks up a typed room id; it has no buttons.</summary>
public sealed class FreeBattleMatchingModal : Behaviour
{
    public const string TemplateName = "UI/XD/FreeBattleMatchingModal";

    public vlText? MessageText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("FreeBattleMatchingModal");
        var view = root.AddComponent<FreeBattleMatchingModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(420f, 160f));
        view.MessageText = FreeBattleLook.Label(panel, "MessageText", -80f, 24f);
        view.MessageText.LocalizeKey = "FREE_BATTLE_WAITING";
        return root;
    }
}
