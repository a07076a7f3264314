using Quorin;
using Quorin.Engine;
using Quorin.Engine.Particles;
using Quorin.Engine.UI;

namespace Velloran.Quorin;

/// <summary>
/// What the clips of an opening stage call through their animation events: skeleton animations and their
/// speeds, effect instances and theirs, two-digit number images from the stage's parameters, the game's time
/// scale, sounds and music. All indices are positions in its lists; an index past a list does nothing.
/// </summary>
public sealed class NftBoxAnimationComponent : Behaviour
{
    private const float WideAspect = 1.7777778f;

    public List<SpineData> SpineDataList { get; } = [];

    public List<EffectData> EffectDataList { get; } = [];

    public List<SpineStateData> SpineStateDataList { get; } = [];

    public List<EffectStateData> EffectStateDataList { get; } = [];

    public List<ImageData> ImageDataList { get; } = [];

    public Transform? EffectParent { get; set; }

    public int[] Parameters { get; private set; } = [];

    /// <summary>Whether its "PlaySE" events sound; the template gives the first value.</summary>
    public bool IsSEPlayable { get; set; } = true;

    /// <summary>The scale effects get on this screen: their own on 16:9 and wider, shrunk on narrower ones.</summary>
    public float EffectFit { get; private set; } = 1f;

    /// <summary>The scale effects get on a screen of that size: 1 at 16:9 and wider, 0.75 at 4:3.</summary>
    public static float FitFor(float width, float height) => height <= 0f ? 1f : Math.Min(width / height / WideAspect, 1f);

    public void SetParameters(int[] parameters) => Parameters = parameters ?? [];

    public void PlaySpineAnim(int index)
    {
        if (At(SpineDataList, index) is not { Spine: { } spine } entry) return;
        spine.PlayAnimation(entry.AnimName, entry.IsLoop, entry.AnimSpeed);
    }

    public void PlayEffect(int index)
    {
        if (At(EffectDataList, index) is not { Effect: { } template } entry) return;
        var instance = template.Instantiate(EffectParent);
        Fit(instance.Transform);
        if (instance.Senders is [var sender, ..]) sender.Target = entry.SenderAttachPoint;
        if (instance.Receivers is [var receiver, ..]) receiver.Target = entry.ReceiverAttachPoint;
        instance.AutoRelease = true;
        instance.SimulationSpeed = entry.PlaySpeed;
        instance.Play();
        if (entry.TriggerNum != -1) instance.KickTrigger(entry.TriggerNum);
        entry.EffectInstance = instance;
    }

    /// <summary>Shows the last two digits of a parameter; the tens only when they are not 0.</summary>
    public void SetImageFromEffectParameter(int index)
    {
        if (At(ImageDataList, index) is not { } entry || entry.ParameterIndex < 0 || entry.ParameterIndex >= Parameters.Length) return;
        var value = Parameters[entry.ParameterIndex];
        var (ones, tens) = (value % 10, value % 100 / 10);
        if (entry.Degit1Image != null && ones < entry.Sprites.Count) entry.Degit1Image.Sprite = entry.Sprites[ones];
        if (entry.Degit10Image == null) return;
        if (tens < entry.Sprites.Count) entry.Degit10Image.Sprite = entry.Sprites[tens];
        entry.Degit10Image.SceneObject.SetActive(value % 100 > 9);
    }

    public void SetTimeScale(float timeScale) => Time.TimeScale = timeScale;

    public void UpdateSpineState(int index)
    {
        if (At(SpineStateDataList, index) is not { } change || At(SpineDataList, change.SpineDataIndex) is not { Spine: { } spine }) return;
        spine.SetTimeScale(change.PlaySpeed);
    }

    public void UpdateEffectState(int index)
    {
        if (At(EffectStateDataList, index) is not { } change || At(EffectDataList, change.EffectDataIndex) is not { EffectInstance: { } instance }) return;
        if (instance != null) instance.SimulationSpeed = change.PlaySpeed;
    }

    public void PlaySE(string name)
    {
        if (IsSEPlayable) SoundManager.Ins.PlaySe(name);
    }

    public void SwitchSEPlayable(bool enable) => IsSEPlayable = enable;

    public void PlayBgm(string name) => SoundManager.Ins.PlayBgm(name, 1f, forceRelay: true);

    public void StopBgm() => SoundManager.Ins.FadeOutBgm(0.5f);

    protected override void Awake() => EffectFit = FitFor(Screen.Width, Screen.Height);

    // The time scale an event set ends with the piece that set it.
    protected override void OnDestroy() => Time.TimeScale = 1f;

    /// <summary>
    /// The effect at its own local scale in world terms, whatever the scale of the place it is spawned under, shrunk
    /// by the screen's fit: per axis, fit × local × local / world.
    /// </summary>
    private void Fit(Transform effect)
    {
        var (local, world) = (effect.LocalScale, effect.LossyScale);
        effect.LocalScale = new System.Numerics.Vector3(Axis(local.X, world.X), Axis(local.Y, world.Y), Axis(local.Z, world.Z));

        float Axis(float own, float inWorld) => inWorld == 0f ? own * EffectFit : EffectFit * own * own / inWorld;
    }

    private static T? At<T>(List<T> list, int index)
        where T : class => index >= 0 && index < list.Count ? list[index] : null;

    public sealed class SpineData
    {
        public SpineUiController? Spine { get; set; }

        public string AnimName { get; set; } = "";

        /// <summary>Below 0 the skeleton keeps its speed.</summary>
        public float AnimSpeed { get; set; } = -1f;

        public bool IsLoop { get; set; }
    }

    public sealed class EffectData
    {
        public EffectTemplate? Effect { get; set; }

        public float PlaySpeed { get; set; } = 1f;

        /// <summary>-1 kicks no trigger.</summary>
        public int TriggerNum { get; set; } = -1;

        public Transform? SenderAttachPoint { get; set; }

        public Transform? ReceiverAttachPoint { get; set; }

        /// <summary>The instance the entry spawned last.</summary>
        public ParticleEffect? EffectInstance { get; set; }
    }

    public sealed class SpineStateData
    {
        public int SpineDataIndex { get; set; }

        public float PlaySpeed { get; set; } = 1f;
    }

    public sealed class EffectStateData
    {
        public int EffectDataIndex { get; set; }

        public float PlaySpeed { get; set; } = 1f;
    }

    public sealed class ImageData
    {
        public Image? Degit1Image { get; set; }

        public Image? Degit10Image { get; set; }

        /// <summary>The sprites of the digits 0 to 9.</summary>
        public List<Sprite> Sprites { get; } = [];

        public int ParameterIndex { get; set; }
    }
}
