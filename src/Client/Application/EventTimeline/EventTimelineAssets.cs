using Quorin.Engine;
using Quorin.Engine.Timeline;
using Velloran.Quorin.Addressable;

namespace Velloran.Quorin;

/// <summary>
/// Loads timelines and timeline settings, which ship as text assets, by address. A loaded timeline
/// becomes a template: one copy built under a holder that the owner keeps inactive, so it never wakes
/// or plays; the copies handed out are built from the same file and share its tracks. The effects a
/// timeline's clips name are loaded before it is read.
/// </summary>
public static class EventTimelineAssets
{
    public const string SkillTimelineFolder = "SkillEventTimeLinePrefabs/";
    public const string SettingsAddress = "EventTimelineSettings/EventTimelineSettings";
    public const string TutorialSettingsAddress = "TutorialEventTimelineSettings/TutorialEventTimelineSettings";

    /// <summary>Loads the timeline at "SkillEventTimeLinePrefabs/" plus the name; success only when its root carries an <see cref="EventTimeline"/>.</summary>
    public static void LoadSkillEventTimeline(AssetLoader loader, Transform holder, string name, Action<bool, EventTimeline?> onResult) =>
        LoadTemplate(loader, holder, SkillTimelineFolder + name, onResult);

    public static void LoadEventTimelineSettings(AssetLoader loader, Transform holder, Action<bool, EventTimelineSettings?> onResult) =>
        LoadSettings(loader, holder, SettingsAddress, onResult);

    public static void LoadTutorialEventTimelineSettings(AssetLoader loader, Transform holder, Action<bool, EventTimelineSettings?> onResult) =>
        LoadSettings(loader, holder, TutorialSettingsAddress, onResult);

    /// <summary>Reads a timeline text and builds its template under the holder; none (with a logged error) for a text that is not a timeline of the game.</summary>
    public static EventTimeline? MakeTemplate(TextAsset text, Transform holder, string address)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(holder);
        EventTimelineTypes.EnsureRegistered();
        TimelineTemplate template;
        try
        {
            template = TimelineTemplate.Parse(text);
        }
        catch (global::Quorin.ContentFormats.ContentFormatException error)
        {
            Debug.LogError("The timeline " + address + " could not be read: " + error.Message);
            return null;
        }
        var built = template.Instantiate(holder);
        if (built.GetComponent<EventTimeline>() is { } player) return player;
        Debug.LogError("The timeline " + address + " has no EventTimeline on its root.");
        EngineObject.Destroy(built);
        return null;
    }

    /// <summary>Loads the timeline's text, then the effects its clips name, then builds its template.</summary>
    private static void LoadTemplate(AssetLoader loader, Transform holder, string address, Action<bool, EventTimeline?> onResult) =>
        loader.Load<TextAsset>(address, (loaded, text) =>
        {
            if (!loaded || text is null)
            {
                onResult(false, null);
                return;
            }
            TimelineEffects.Load(loader, TimelineEffects.Addresses(text.Text), () =>
            {
                var template = holder != null ? MakeTemplate(text, holder, address) : null;
                onResult(template is not null, template);
            });
        });

    /// <summary>Loads a settings file, then every timeline it lists; answers once all of them have answered.</summary>
    private static void LoadSettings(AssetLoader loader, Transform holder, string address, Action<bool, EventTimelineSettings?> onResult) =>
        loader.Load<TextAsset>(address, (loaded, text) =>
        {
            if (!loaded)
            {
                onResult(false, null);
                return;
            }
            IReadOnlyList<string> addresses;
            try
            {
                addresses = EventTimelineSettings.ReadAddresses(text!.Text);
            }
            catch (FormatException error)
            {
                Debug.LogError("The timeline settings " + address + " could not be read: " + error.Message);
                onResult(false, null);
                return;
            }
            var templates = new EventTimeline?[addresses.Count];
            var waiting = addresses.Count;
            if (waiting == 0) onResult(true, new EventTimelineSettings(templates));
            for (var i = 0; i < addresses.Count; i++)
            {
                var index = i;
                LoadTemplate(loader, holder, addresses[i], (_, template) =>
                {
                    templates[index] = template;
                    if (--waiting == 0) onResult(true, new EventTimelineSettings(templates));
                });
            }
        });
}
