/*
 * Builds the backdrop of one reward column as a template and, in Awake, looks up its two plates by
 * name so that a controller can switch them on and off. The names used in Build and Awake have to
 * match, since a plate that is not found stays null.
 */
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>A column's background: the free plate above and the pass plate below.</summary>
public sealed class BattlePassBgAreaComponent : Behaviour
{
    public const string TemplateName = "UI/BattlePass/BattlePassBgAreaComponent";

    public SceneObject? FreeAreaWindowPlate { get; private set; }

    public SceneObject? PassAreaWindowPlate { get; private set; }

    protected override void Awake()
    {
        FreeAreaWindowPlate = Transform.Find("FreeAreaWindowPlate")?.SceneObject;
        PassAreaWindowPlate = Transform.Find("PassAreaWindowPlate")?.SceneObject;
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = Box("BattlePassBgAreaComponent", null, 0f, 0f, BattlePassRewardListAreaComponentController.spacingPosX, BattlePassStatusAreaComponent.Height);
        root.AddComponent<BattlePassBgAreaComponent>();
        // Both plates ignore the pointer, so they do not take taps from the prize buttons.
        DialogLook.Fill(Box("FreeAreaWindowPlate", root, 4f, 60f, 174f, 180f), Strip).RaycastTarget = false;
        DialogLook.Fill(Box("PassAreaWindowPlate", root, 4f, 280f, 174f, 180f), Slot).RaycastTarget = false;
        return root;
    }
}
