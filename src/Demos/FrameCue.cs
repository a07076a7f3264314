using Quorin.Engine;

namespace Quorin.Demos;

/// <summary>Runs <see cref="Cue"/> once, in frame <see cref="Frame"/> of its scene: a demo's stand-in for a tap or an animation event.</summary>
internal sealed class FrameCue : Behaviour
{
    private int _frames;

    public int Frame { get; private set; }

    public Action? Cue { get; private set; }

    /// <summary>A new object named <paramref name="name"/> that runs <paramref name="cue"/> in frame <paramref name="frame"/>.</summary>
    public static void Add(string name, int frame, Action cue)
    {
        var frameCue = new SceneObject(name).AddComponent<FrameCue>();
        frameCue.Frame = frame;
        frameCue.Cue = cue;
    }

    protected override void Update()
    {
        if (++_frames == Frame) Cue?.Invoke();
    }
}
