using System.Collections;
using Quorin.Engine;
using Quorin.Engine.Routines;
using VlPkg.Singleton;

namespace Quorin;

/// <summary>The scene-placed, process-wide owner of the fade curtain and the error screen.</summary>
public sealed class GameManager : SingletonBehaviour<GameManager>
{
    private const float FadeSeconds = 1f;

    public SceneTransition? _transition { get; set; }

    public SceneObject? _error { get; set; }

    public SceneTransition? Transition => _transition;

    /// <summary>Set by the title scene once it has started; a waiting fade-in takes it.</summary>
    public bool IsFadeComplete { get; set; }

    /// <summary>Fades the curtain closed, runs <paramref name="switchAction"/>, then fades it open once the title allows.</summary>
    public void CrossFade(Action switchAction)
    {
        _transition?.FadeOut(FadeSeconds, () =>
        {
            switchAction();
            StartCoroutine(FadeIn());
        });
    }

    /// <summary>Waits for <see cref="IsFadeComplete"/>, takes it, and fades the curtain open.</summary>
    public IEnumerator FadeIn()
    {
        yield return new WaitUntil(() => IsFadeComplete);
        IsFadeComplete = false;
        _transition?.FadeIn(FadeSeconds, null);
    }

    public void VisibleErrorScreen(bool isVisible) => _error?.SetActive(isVisible);

    protected override void Awake()
    {
        if (CheckInstance()) DontDestroyOnLoad(SceneObject);
    }
}
