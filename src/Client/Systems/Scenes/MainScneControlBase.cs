using Quorin.Engine;

namespace Velloran.Quorin.Scenes;

/// <summary>The base of a scene's flow controller: a component on a scene object of its own, made and destroyed with the scene.</summary>
public abstract class MainScneControlBase : Behaviour
{
    public virtual bool IsCloseable => true;

    public virtual bool IsReady => true;

    public abstract void Initialize();

    /// <summary>A new scene object named <paramref name="name"/> (the type's short name when none) carrying a new <typeparamref name="T"/>.</summary>
    public static T Create<T>(string? name)
        where T : MainScneControlBase, new() => new SceneObject(name ?? typeof(T).Name).AddComponent<T>();

    /// <summary>Destroys the controller's scene object; nothing for none.</summary>
    public static void Destroy<T>(T? ctrl)
        where T : MainScneControlBase
    {
        if (ctrl != null) EngineObject.Destroy(ctrl.SceneObject);
    }
}
