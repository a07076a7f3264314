using System.Collections;
using Quorin.Engine;
using Quorin.Engine.Routines;

namespace Quorin;

/// <summary>The base of the component at the root of an engine scene.</summary>
public class SceneBase : Behaviour
{
    /// <summary>Sets the scene up, then waits until it may start.</summary>
    public IEnumerator Initialize()
    {
        Setup();
        yield return new WaitUntil(SceneStartDelegate);
    }

    public virtual void Setup()
    {
    }

    public virtual void SceneStart()
    {
    }

    public virtual bool SceneStartDelegate() => true;

    public virtual void OnFinished()
    {
    }
}
