using Quorin;
using Quorin.Engine;
using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>
/// Carries out a <see cref="DragoonClip"/> when it starts, on the actor's unit view: the view on the parent
/// object of the player's actor skeleton. Nothing happens without it.
/// </summary>
public sealed class DragoonBehaviour : ClipBehaviour
{
    /// <summary>The actor's unit view object, found when the clip starts.</summary>
    private Transform? _boundTransform;

    public DragoonClip? Clip { get; set; }

    public override void OnClipStart(TimelinePlayable playable)
    {
        _boundTransform = ActorView(playable);
        if (Clip is not { } clip || _boundTransform?.SceneObject.GetComponent<BattleUnit>() is not { } unit) return;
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

    /// <summary>The parent object of the player's actor skeleton, which carries the actor's unit view.</summary>
    private static Transform? ActorView(TimelinePlayable playable) =>
        EventTimeline.Find(playable)?.BindActorSpine is { } spine && spine != null ? spine.Transform.Parent : null;

    /// <summary>The unit's current team and the index of its current cell; none without a battle state or a cell.</summary>
    private static (Logic.BattleLogicDefine.eTeam Team, int Cell)? Place(BattleUnit unit) =>
        unit.UnitParam is { CurrentCell: { } cell } param ? (param.CurrentTeam, cell.Index) : null;
}
