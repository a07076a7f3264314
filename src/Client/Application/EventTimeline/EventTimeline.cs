using System.Collections;
using System.Numerics;
using Quorin;
using Quorin.Engine;
using Quorin.Engine.Particles;
using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>
/// The player of an event timeline copy: the one object a caller talks to. It holds the bindings the
/// tracks read, steps its manual director at a fixed 60 steps per second of scaled time, pauses it
/// once its time has passed the duration, and relays the timeline's messages and hits to the caller.
/// Tracks find it under the reference name "EventTimeline" of the director.
/// </summary>
public sealed class EventTimeline : Behaviour
{
    public const float FRAME_RATE = 60f;

    /// <summary>The single-precision 1/60; the director's time advances by it in double precision.</summary>
    public const float FRAME_TIME = 0.01666666753590107f;

    /// <summary>The name under which the player is stored in its director's reference table.</summary>
    public const string ReferenceName = "EventTimeline";

    private TimelineDirector? _playableDirector;
    [TimelineField] private TimelineParentType _parentType = TimelineParentType.Battle;
    [TimelineField] private bool _disableMotionResetOnCompletion = false;
    private float _countFrame;
    private bool _destroyed;
    private CancellationTokenSource? _destroyCancellation;

    /// <summary>Text messages from the timeline (event clips, skeleton events, child timelines).</summary>
    public event Action<string>? OnEventTriggered;

    /// <summary>Hits from battle clips and child timelines.</summary>
    public event Action<BattleReactionData>? OnBattleEffectEventTriggered;

    public TimelineParentType TimelineParentType => _parentType;

    /// <summary>When set, the caller leaves the actor's skeleton in its last animation after the timeline.</summary>
    public bool DisableMotionResetOnCompletion => _disableMotionResetOnCompletion;

    public Dictionary<SkillBindTransformType, Transform?> BindTransforms { get; set; } = [];

    public Dictionary<(SkillBindTransformType Type, int EffectOrder), Transform?> BindTransformsInOrder { get; set; } = [];

    /// <summary>The actor stands on the side drawn mirrored; tracks mirror x offsets with it.</summary>
    public bool IsDirectionReversal { get; set; }

    /// <summary>The skeleton animation the actor plays for clips of the card-skill-motion kind.</summary>
    public string SkillMotionName { get; set; } = "";

    /// <summary>Set by the timeline to tell the caller it may stop waiting; never reset.</summary>
    public bool IsCancellationRequested { get; set; }

    /// <summary>The actor's skeleton controller.</summary>
    public SpineController? BindActorSpine { get; set; }

    /// <summary>The skill's visual condition result, a bit mask that conditional clips test.</summary>
    public int BindConditionalResult { get; set; }

    /// <summary>The director's length in seconds; 0 without a director.</summary>
    public double Duration => Director is { } director ? director.Duration : 0d;

    /// <summary>The director exists and plays.</summary>
    public bool IsPlaying => Director is { } director && director != null && director.State == DirectorState.Playing;

    /// <summary>The sound effect names of the sound clips on the tracks not muted now, in track and clip order, empty names and repeats included.</summary>
    public List<string> SoundNames => Director?.Asset is { } asset ? SoundNamesOf(asset) : [];

    /// <summary>The template this copy (or template) was built from.</summary>
    internal TimelineTemplate? Source => Director?.Template;

    /// <summary>The director on this object; none once destroyed.</summary>
    private TimelineDirector? Director => _destroyed ? null : _playableDirector ??= GetComponent<TimelineDirector>();

    /// <summary>The player of the timeline a clip belongs to, or none.</summary>
    public static EventTimeline? Find(TimelinePlayable playable)
    {
        ArgumentNullException.ThrowIfNull(playable);
        return playable.GetReferenceValue(ReferenceName) is EventTimeline { IsDestroyed: false } player ? player : null;
    }

    /// <summary>Whether a slot is bound and looked up together with an effect order.</summary>
    public static bool IsOrdered(SkillBindTransformType type) =>
        type is >= SkillBindTransformType.AttackTarget1 and <= SkillBindTransformType.AttackTarget18
            or >= SkillBindTransformType.AttackTargetCell1 and <= SkillBindTransformType.AttackTargetCell9
            or >= SkillBindTransformType.MergedAttackTarget1 and <= SkillBindTransformType.AttackTargetRow3;

    /// <summary>Stores this player in the director under "EventTimeline"; the registry calls it on every copy.</summary>
    public void Initialize() => Director?.SetReferenceValue(ReferenceName, this);

    /// <summary>Binds a slot unless it is bound already: the first binding wins, an empty one included.</summary>
    public void SetBindTransform(SkillBindTransformType type, Transform? transform) => BindTransforms.TryAdd(type, transform);

    public void SetBindTransform(SkillBindTransformType type, int effectOrder, Transform? transform) =>
        BindTransformsInOrder.TryAdd((type, effectOrder), transform);

    /// <summary>The bound object of a slot: ordered slots by (type, order), the others by type alone; none when absent or empty.</summary>
    public Transform? GetBindTransform(SkillBindTransformType type, int effectOrder)
    {
        var found = IsOrdered(type) ? BindTransformsInOrder.GetValueOrDefault((type, effectOrder)) : BindTransforms.GetValueOrDefault(type);
        return found == null ? null : found;
    }

    public void SetBindActorSpine(SpineController? spine) => BindActorSpine = spine;

    public void SetBindConditionalResult(int result) => BindConditionalResult = result;

    /// <summary>
    /// Mutes the "[Awake]" tracks when the actor is not awakened and the "[Seal]" tracks when it is
    /// (a name with both follows "[Awake]"). The tracks belong to the template, so every copy sees it.
    /// </summary>
    public void ApplyAwakeState(bool isAwakened)
    {
        if (Director?.Asset is not { } asset) return;
        foreach (var track in asset.OutputTracks)
        {
            if (track.Name.Contains("[Awake]", StringComparison.Ordinal)) track.Muted = !isAwakened;
            else if (track.Name.Contains("[Seal]", StringComparison.Ordinal)) track.Muted = isAwakened;
        }
    }

    /// <summary>A routine for the caller to run: plays to the end, then calls <paramref name="onComplete"/>; the copy stays alive.</summary>
    public IEnumerator PlayTimeline(Action? onComplete = null)
    {
        StartDirector();
        while (IsPlaying) yield return null;
        onComplete?.Invoke();
    }

    /// <summary>Plays to the end, then destroys the copy; ends quietly when the copy is destroyed first.</summary>
    public async Task PlayTimelineAsTask()
    {
        StartDirector();
        var destroyed = (_destroyCancellation ??= new CancellationTokenSource()).Token;
        try
        {
            await EngineTask.WaitWhile(() => IsPlaying, destroyed);
        }
        catch (OperationCanceledException) when (destroyed.IsCancellationRequested)
        {
            return;
        }
        Stop();
    }

    public void Pause() => Director?.Pause();

    public void Resume() => Director?.Resume();

    /// <summary>Destroys the copy's object (at the end of the frame).</summary>
    public void Stop() => Destroy(SceneObject);

    /// <summary>Passes a message to the subscribers; nothing when there are none.</summary>
    public void TriggerEvent(string message) => OnEventTriggered?.Invoke(message);

    /// <summary>Passes a new hit made of the eight values to the subscribers; nothing when there are none.</summary>
    public void TriggerBattleEffectEvent(EffectTemplate?[] targetEffectObjects, Vector3 offset, int targetTriggerNum, float targetTriggerTime,
        SPFXTrigger[] spfxTriggers, float receivingDelayTime, int playbackEffectSequence, float popupDuration)
    {
        if (OnBattleEffectEventTriggered is not { } handlers) return;
        handlers(new BattleReactionData
        {
            TargetEffectObjects = targetEffectObjects,
            Offset = offset,
            TargetTriggerNum = targetTriggerNum,
            TargetTriggerTime = targetTriggerTime,
            SPFXTriggers = spfxTriggers,
            ReceivingDelayTime = receivingDelayTime,
            PlaybackEffectSequence = playbackEffectSequence,
            PopupDuration = popupDuration,
        });
    }

    internal static List<string> SoundNamesOf(TimelineAsset asset)
    {
        var names = new List<string>();
        foreach (var track in asset.OutputTracks)
        {
            if (track.Muted) continue;
            foreach (var clip in track.Clips)
            {
                if (clip.Asset is ISoundClip sound) names.Add(sound.SeName ?? "");
            }
        }
        return names;
    }

    /// <summary>
    /// Manual stepping: the frame's scaled time in steps is added to the step debt, and a step is taken
    /// while the debt is not negative, so the copy runs one step ahead from its first frame. The end
    /// test comes after all of the frame's steps.
    /// </summary>
    protected override void Update()
    {
        var director = Director;
        if (director is null || director.UpdateMode != DirectorUpdateMode.Manual || director.State != DirectorState.Playing) return;
        _countFrame += Time.DeltaTime * FRAME_RATE;
        while (_countFrame >= 0f)
        {
            director.Time += FRAME_TIME;
            director.Evaluate();
            _countFrame -= 1f;
        }
        if (director.Time > director.Duration) director.Pause();
    }

    /// <summary>Forgets the director, the bindings and every subscriber, so nothing still attached to the copy delivers anything.</summary>
    protected override void OnDestroy()
    {
        _destroyed = true;
        _playableDirector = null;
        BindTransforms.Clear();
        BindTransformsInOrder.Clear();
        OnEventTriggered = null;
        OnBattleEffectEventTriggered = null;
        _destroyCancellation?.Cancel();
    }

    private void StartDirector()
    {
        if (Director is not { } director || director == null) return;
        director.SceneObject.SetActive(true);
        director.Play();
    }
}
