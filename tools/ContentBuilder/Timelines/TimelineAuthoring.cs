using Quorin.ContentFormats.Timelines;

namespace Quorin.ContentBuilder.Timelines;

/// <summary>
/// Short forms of the tracks and clips the sample timelines are made of. Slots are the names of the
/// game's binding types ("Actor", "MainTarget", "TargetSideCenter" ...); times are in seconds.
/// </summary>
internal static class TimelineAuthoring
{
    /// <summary>The skeleton event at which the skill timelines raise their hits.</summary>
    public const string HitEvent = "hit";

    public static double[] V(double x, double y, double z) => [x, y, z];

    public static Fields F(params (string Name, object Value)[] fields)
    {
        var result = new Fields();
        foreach (var (name, value) in fields) result[name] = value;
        return result;
    }

    public static TimelineTrack Track(string type, Fields fields, params TimelineClip[] clips) =>
        new() { Type = type, Fields = fields.Count > 0 ? fields.ToFile() : null, Clips = clips };

    /// <summary>A clip of that type from <paramref name="start"/> for <paramref name="duration"/> seconds.</summary>
    public static TimelineClip Clip(string type, double start, double duration, Fields fields) =>
        new() { Type = type, Start = Math.Round(start, 6), Duration = Math.Round(duration, 6), Fields = fields.ToFile() };

    public static TimelineTrack Named(this TimelineTrack track, string name) => track with { Name = name };

    /// <summary>The caster plays the card's skill motion; with <paramref name="forward"/> its events become messages.</summary>
    public static TimelineTrack SkillMotion(double at, bool forward = false) =>
        Track("SpineTrack", F(), Clip("SpineClip", at, 0.1, F(("_controlType", "PlayCardSkillMotion"), ("_isTriggerEvent", forward))));

    /// <summary>The actor plays a named animation of its skeleton.</summary>
    public static TimelineTrack Animation(double at, string name, bool loop = false) =>
        Track("SpineTrack", F(), Clip("SpineClip", at, 0.1, F(("_animName", name), ("_isLooping", loop))));

    public static TimelineTrack Effects(string anchor, params TimelineClip[] clips) => Track("EffectTrack", F(("_bindTransformType", anchor)), clips);

    /// <summary>
    /// One effect: at the anchor (its skeleton root or cell's effect root with <paramref name="root"/>), mirrored
    /// for the opposing side, stretched to <paramref name="target"/> when one is named, its trigger kicked after
    /// <paramref name="triggerTime"/>; spawned at every message <paramref name="onMessage"/> when one is given.
    /// </summary>
    public static TimelineClip Spawn(double at, string effect, string? target = null, double[]? offset = null, bool root = false,
        int trigger = -1, double triggerTime = 0, string? onMessage = null, double length = 0.1)
    {
        var fields = F(("_effectObjects", new[] { effect }), ("_isEnemyEffectReversedByScale", true), ("_isSpineRootReference", root));
        if (target is not null) fields["_bindTransformType"] = target;
        if (offset is not null) fields["_offset"] = offset;
        if (trigger != -1) (fields["_triggerNum"], fields["_triggerTime"]) = (trigger, triggerTime);
        if (onMessage is not null) (fields["_controlType"], fields["_receivingEventName"]) = ("PlayRandomEffectFromEvent", onMessage);
        return Clip("EffectClip", at, length, fields);
    }

    public static TimelineTrack Sounds(params (double At, string Name)[] sounds) =>
        Track("SoundTrack", F(), [.. sounds.Select(s => Clip("SoundClip", s.At, 0.1, F(("_seName", s.Name))))]);

    public static TimelineTrack Camera(params TimelineClip[] clips) => Track("CameraTrack", F(), clips);

    /// <summary>From the rest position to a zoom on the target.</summary>
    public static TimelineClip ZoomIn(double at, double length, double zoom, string target = "MainTarget", double[]? offset = null) =>
        Clip("CameraClip", at, length, F(("_controlType", "ZoomToTarget"), ("_endZoom", zoom), ("_endOffset", offset ?? V(0, 0, 0)),
            ("_easing", "OutCubic"), ("_targetTransformType", target)));

    /// <summary>From a zoom on the target back to the rest position.</summary>
    public static TimelineClip ZoomOut(double at, double length, double zoom, string target = "MainTarget", double[]? offset = null) =>
        Clip("CameraClip", at, length, F(("_controlType", "ResetZoomToTarget"), ("_startZoom", zoom), ("_startOffset", offset ?? V(0, 0, 0)),
            ("_easing", "InOutSine"), ("_targetTransformType", target)));

    /// <summary>A centred zoom.</summary>
    public static TimelineClip Zoom(double at, double length, double from, double to) =>
        Clip("CameraClip", at, length, F(("_controlType", "Zoom"), ("_startZoom", from), ("_endZoom", to), ("_easing", "InOutSine")));

    public static TimelineClip CameraShake(double at, double length, double intensity) =>
        Clip("CameraClip", at, length, F(("_controlType", "Vibration"), ("_intensity", intensity)));

    public static TimelineTrack Hits(params TimelineClip[] clips) => Track("BattleTrack", F(), clips);

    /// <summary>
    /// A hit: its effects spawned on each target, their trigger kicked a little later, the effects up to
    /// <paramref name="sequence"/> delivered (−1 all the rest); at every message <paramref name="onMessage"/> when one is given.
    /// </summary>
    public static TimelineClip Hit(double at, string effect, int sequence = -1, string? onMessage = null, double[]? offset = null)
    {
        var fields = F(("_controlType", onMessage is null ? "TakeAttack" : "TakeAttackFromEvent"), ("_targetEffectObjects", new[] { effect }),
            ("_TargetTriggerNum", 1), ("_TargetTriggerTime", 0.05), ("_playbackEffectSequence", sequence), ("_offset", offset ?? V(0, 0.4, 0)));
        if (onMessage is not null) fields["_receivingEventName"] = onMessage;
        return Clip("BattleClip", at, 0.1, fields);
    }

    public static TimelineClip Dragon(double at, string control, string dragon = "SkyRider") =>
        Clip("DragoonClip", at, 0.1, F(("_controlType", control), ("_dragonType", dragon)));

    public static TimelineTrack Moves(string slot, params TimelineClip[] clips) => Track("TransformTrack", F(("_bindTransformType", slot)), clips);

    /// <summary>The object runs to the target, stopping <paramref name="offset"/> from it (x mirrored for the opposing side).</summary>
    public static TimelineClip RunTo(double at, double length, string target, double[] offset) =>
        Clip("TransformClip", at, length, F(("_controlType", "MoveToTargetTransform"), ("_targetTansformType", target), ("_position", offset), ("_easing", "OutCubic")));

    /// <summary>A hop in an arc onto the target.</summary>
    public static TimelineClip HopTo(double at, double length, string target, double height) =>
        Clip("TransformClip", at, length, F(("_controlType", "SprineCurveToTargetTransform"), ("_targetTansformType", target),
            ("_controlPoint", V(0, height, 0)), ("_easing", "InOutSine")));

    /// <summary>A move to a local position.</summary>
    public static TimelineClip MoveLocal(double at, double length, double[] position, string easing = "InOutSine") =>
        Clip("TransformClip", at, length, F(("_controlType", "Move"), ("_position", position), ("_easing", easing)));

    public static TimelineClip PlaceLocal(double at, double[] position) =>
        Clip("TransformClip", at, 0, F(("_controlType", "SetPosition"), ("_position", position)));

    public static TimelineClip ScaleSet(double at, double[] scale) =>
        Clip("TransformClip", at, 0, F(("_controlType", "SetScale"), ("_scale", scale)));

    public static TimelineClip ScaleTo(double at, double length, double[] scale, string easing = "OutBack") =>
        Clip("TransformClip", at, length, F(("_controlType", "Scale"), ("_scale", scale), ("_easing", easing)));

    public static TimelineClip Tremble(double at, double length, double intensity) =>
        Clip("TransformClip", at, length, F(("_controlType", "Vibration"), ("_intensity", intensity)));

    /// <summary>The unit HUD hides and comes back.</summary>
    public static TimelineTrack HideHud(double from, double until) => Track("BattleUITrack", F(("_bindTransformType", "Actor")),
        Clip("BattleUIClip", from, 0.1, F(("_controlType", "HideHUD"))),
        Clip("BattleUIClip", until, 0.1, F(("_controlType", "ShowHUD"))));

    public static TimelineTrack SkillNameBack(double at, string effect) => Track("BattleUITrack", F(("_bindTransformType", "Actor")),
        Clip("BattleUIClip", at, 0.1, F(("_controlType", "PlaySkillNameBackEffect"), ("_effectObject", effect), ("_triggerNum", 1))));

    public static TimelineTrack Message(double at, string message) =>
        Track("EventTrack", F(), Clip("EventClip", at, 0.1, F(("_controlType", "InvokeEvent"), ("_message", message))));

    public static TimelineTrack ReleaseCaller(double at) =>
        Track("EventTrack", F(), Clip("EventClip", at, 0.1, F(("_controlType", "CancelWaitingForCompletion"))));

    public static TimelineTrack Child(double at, string name) =>
        Track("ChildTimelineTrack", F(), Clip("ChildTimelineClip", at, 0.1, F(("_eventTimelineName", name))));
}
