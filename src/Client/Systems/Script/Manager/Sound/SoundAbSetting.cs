using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Audio;

namespace Velloran.Quorin;

/// <summary>The clips of a sound-setting template, handed to the sound manager when the template is placed.</summary>
public sealed class SoundAbSetting : Behaviour
{
    /// <summary>The name content gives the component, with the setting "clips": objects naming each clip's "entry" in the template's bundle.</summary>
    public const string ComponentName = nameof(SoundAbSetting);

    public AudioClip?[] _SEs { get; set; } = [];

    public static void Register() => TemplateComponents.Register(ComponentName, static settings =>
    {
        var clips = settings.List("clips").Select(clip => clip.Entry<AudioClip>(clip.Text("entry"))).ToArray();
        return target => target.AddComponent<SoundAbSetting>()._SEs = clips;
    });

    protected override void Awake() => SoundManager.Ins.OnLoadedBundleSE(_SEs);
}
