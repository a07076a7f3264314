using Quorin.Engine;
using Quorin.Engine.Audio;

namespace Velloran.Quorin;

/// <summary>The clips of a sound-setting template, handed to the sound manager when the template is placed.</summary>
public sealed class SoundAbSetting : Behaviour
{
    public AudioClip?[] _SEs { get; set; } = [];

    protected override void Awake() => SoundManager.Ins.OnLoadedBundleSE(_SEs);
}
