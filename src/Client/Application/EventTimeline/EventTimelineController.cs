using System.Collections;
using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Logic;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// Where event timelines come from: templates known by name, their sound effects preloaded, and fresh
/// copies placed under the parent of their kind. In a battle it reads the standard timelines from the
/// settings asset (and the tutorial's in a tutorial battle); the scene adds skill timelines by name.
/// It also plays child timelines on behalf of a playing timeline.
/// </summary>
public sealed class EventTimelineController : Behaviour
{
    private Dictionary<string, EventTimeline?> _timelineDic = new(StringComparer.Ordinal);
    private Transform? _vlUiTimelineParent;
    private AssetLoader _loader = new();
    private List<string> _loadedAudioNames = [];
    private Transform? _templateHolder;

    private static readonly Ambient<EventTimelineController?> InstanceSlot = new();

    /// <summary>The registry that started last.</summary>
    public static EventTimelineController? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    /// <summary>
    /// The battle type of the battle connection, or null while there is none (the installed services'
    /// answer). Without one the registry is ready at once, with no templates.
    /// </summary>
    public static Func<BattleLogicDefine.BattleType?> CurrentBattleType => GameServices.Current.CurrentBattleType;

    /// <summary>The battle type of the game's battle connection manager; null while it does not exist.</summary>
    public static BattleLogicDefine.BattleType? DefaultBattleType() => BattleLogicManager.Ins is { } manager ? manager.BattleType : null;

    /// <summary>Parent of <see cref="TimelineParentType.Battle"/> copies; set in the scene.</summary>
    public Transform? TimelineParent { get; set; }

    /// <summary>Parent of <see cref="TimelineParentType.BattleUI"/> copies; set in the scene.</summary>
    public Transform? UITimelineParent { get; set; }

    /// <summary>The settings are in (or there was no battle to read them for).</summary>
    public bool Initialized { get; private set; }

    /// <summary>A load is still in progress, or the registry is not ready.</summary>
    public bool IsLoadingAsset => _loader.Loading || !Initialized;

    /// <summary>Registers a loaded template under its object's name; an absent template or a name already known is ignored.</summary>
    public void AddTimeLine(EventTimeline? template)
    {
        if (template == null || !_timelineDic.TryAdd(template!.SceneObject.Name, template)) return;
        PreloadSounds(template);
    }

    /// <summary>Registers a skill timeline by name and loads its template; the name is known at once, and a failed load leaves it empty.</summary>
    public void AddTimeLine(string name)
    {
        if (string.IsNullOrEmpty(name) || !_timelineDic.TryAdd(name, null)) return;
        EventTimelineAssets.LoadSkillEventTimeline(_loader, TemplateHolder(), name, (loaded, template) =>
        {
            if (!loaded || !_timelineDic.ContainsKey(name)) return;
            _timelineDic[name] = template;
            PreloadSounds(template!);
        });
    }

    /// <summary>A new copy of the named timeline under the parent of its kind, initialised; none (with a logged error) when the name has no template.</summary>
    public EventTimeline? LoadTimeline(string name)
    {
        if (string.IsNullOrEmpty(name) || _timelineDic.GetValueOrDefault(name) is not { } template || template == null || template.Source is not { } source)
        {
            Debug.LogError("EventTimelineControllerに「" + name + "」を追加してください");
            return null;
        }
        var parent = template.TimelineParentType switch
        {
            TimelineParentType.Battle => TimelineParent,
            TimelineParentType.BattleUI => UITimelineParent,
            TimelineParentType.VlUI => _vlUiTimelineParent,
            _ => null,
        };
        var copy = source.Instantiate(parent == null ? null : parent).GetComponent<EventTimeline>()!;
        copy.Initialize();
        return copy;
    }

    /// <summary>Whether the name has an entry, loaded or not.</summary>
    public bool CheckContainsKey(string name) => name is not null && _timelineDic.ContainsKey(name);

    /// <summary>
    /// Plays the named timeline for <paramref name="parent"/>: the child takes over the parent's slots,
    /// direction, skill motion, skeleton and condition result, its messages and hits are passed on to
    /// the parent, and it is destroyed when it ends. The parent does not wait for it.
    /// </summary>
    public void PlayChildTimeline(EventTimeline parent, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        StartCoroutine(PlayChild(parent, name));
    }

    protected override void Start()
    {
        Instance = this;
        if (VlSceneManager.Exists && VlSceneCanvas.CurrentCanvas is { } canvas)
        {
            _vlUiTimelineParent = canvas.GetComponentInChildren<EventTimelineVlUIParent>()?.Transform;
        }
        if (CurrentBattleType() is not { } battleType)
        {
            Initialized = true;
            return;
        }
        EventTimelineAssets.LoadEventTimelineSettings(_loader, TemplateHolder(), (loaded, settings) =>
        {
            if (!AddAll(settings, "TimelineSettingsが設定されていません！！")) return;
            if (battleType != BattleLogicDefine.BattleType.Tutorial)
            {
                Initialized = true;
                return;
            }
            EventTimelineAssets.LoadTutorialEventTimelineSettings(_loader, TemplateHolder(), (_, tutorial) =>
                Initialized = AddAll(tutorial, "チュートリアル用のTimelineSettingsが設定されていません！！"));
        });
    }

    protected override void OnDestroy()
    {
        TimelineParent = null;
        UITimelineParent = null;
        _vlUiTimelineParent = null;
        _timelineDic = new(StringComparer.Ordinal);
        _loader.Dispose();
        if (SoundManager.Exists)
        {
            foreach (var name in _loadedAudioNames) SoundManager.Ins.RemoveSE(name);
        }
        _loadedAudioNames = [];
    }

    /// <summary>Adds a settings list's templates in order; a list that did not arrive is logged with <paramref name="missing"/>.</summary>
    private bool AddAll(EventTimelineSettings? settings, string missing)
    {
        if (settings is null)
        {
            Debug.LogError(missing);
            return false;
        }
        foreach (var template in settings.EventTimelines) AddTimeLine(template);
        return true;
    }

    private void PreloadSounds(EventTimeline template)
    {
        foreach (var name in template.SoundNames)
        {
            if (name.Length == 0) continue;
            SoundManager.Ins.AddSE(name);
            if (!_loadedAudioNames.Contains(name)) _loadedAudioNames.Add(name);
        }
    }

    /// <summary>The inactive object under which the templates are kept; they go with the registry.</summary>
    private Transform TemplateHolder()
    {
        if (_templateHolder != null) return _templateHolder!;
        var holder = new SceneObject("EventTimelineTemplates");
        holder.Transform.SetParent(Transform, worldPositionStays: false);
        holder.SetActive(false);
        return _templateHolder = holder.Transform;
    }

    private IEnumerator PlayChild(EventTimeline parent, string name)
    {
        var child = LoadTimeline(name);
        if (child == null) yield break;
        child!.SkillMotionName = parent.SkillMotionName;
        child.IsDirectionReversal = parent.IsDirectionReversal;
        foreach (var (type, transform) in parent.BindTransforms) child.SetBindTransform(type, transform);
        foreach (var ((type, order), transform) in parent.BindTransformsInOrder) child.SetBindTransform(type, order, transform);
        child.SetBindActorSpine(parent.BindActorSpine);
        child.SetBindConditionalResult(parent.BindConditionalResult);
        child.OnEventTriggered += parent.TriggerEvent;
        child.OnBattleEffectEventTriggered += reaction => parent.TriggerBattleEffectEvent(reaction.TargetEffectObjects, reaction.Offset,
            reaction.TargetTriggerNum, reaction.TargetTriggerTime, reaction.SPFXTriggers, reaction.ReceivingDelayTime,
            reaction.PlaybackEffectSequence, reaction.PopupDuration);
        yield return child.PlayTimeline();
        child.Stop();
    }
}
