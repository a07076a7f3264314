namespace Quorin.Engine.UI.Immediate;

/// <summary>
/// A behaviour that draws with the immediate-mode GUI: while it is enabled on an active object the
/// engine calls <see cref="OnGUI"/> once a frame, after the scene has been collected, so its drawing
/// lies over every canvas. An override of OnEnable or OnDisable calls the base.
/// </summary>
public abstract class GuiBehaviour : Behaviour
{
    protected internal abstract void OnGUI(ImmediateGui gui);

    protected internal override void OnEnable() => World.Current?.GuiBehaviours.Add(this);

    protected internal override void OnDisable() => World.Current?.GuiBehaviours.Remove(this);
}
