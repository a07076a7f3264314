using Quorin;
using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>
/// Carries out a <see cref="DragoonClip"/> when it starts, on the actor's unit view: the view on the parent
/// object of the player's actor skeleton. Nothing happens without it.
/// </summary>
public sealed class DragoonBehaviour : ClipBehaviour
{
    public DragoonClip? Clip { get; set; }

    public override void OnClipStart(TimelinePlayable playable)
    {
        if (Clip is not { } clip || ActorUnit(playable) is not { } unit) return;
        switch (clip.ControlType)
        {
            case DragoonControlType.Mount:
                if (Place(unit) is var (team, cell) && BattleCore_View.Instance is { } driver) _ = driver.MountDragon(team, cell, clip.DragonType);
                break;
            case DragoonControlType.Dismount:
                if (Place(unit) is var (dismountTeam, dismountCell)) BattleCore_View.Instance?.DismountDragon(dismountTeam, dismountCell);
                break;
            case DragoonControlType.Jump:
                unit.JumpDragoon(true);
                break;
            case DragoonControlType.Drop:
                unit.JumpDragoon(false);
                break;
        }
    }

    private static BattleUnit? ActorUnit(TimelinePlayable playable) =>
        EventTimeline.Find(playable)?.BindActorSpine is { } spine && spine != null && spine.Transform.Parent is { } parent
            ? parent.SceneObject.GetComponent<BattleUnit>()
            : null;

    /// <summary>The unit's current team and the index of its current cell; none without a battle state or a cell.</summary>
    private static (Logic.BattleLogicDefine.eTeam Team, int Cell)? Place(BattleUnit unit) =>
        unit.UnitParam is { CurrentCell: { } cell } param ? (param.CurrentTeam, cell.Index) : null;
}
