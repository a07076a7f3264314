using System.Collections;
using Quorin.Engine;
using Quorin.Engine.Routines;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;

namespace XdScript;

/// <summary>
/// A layout button that switches to another engine scene: the target loads additively at once, held back
/// before its activation until whoever controls the switch sets <see cref="IsAllowTransition"/>; then it is
/// let in and made active, and the scene it replaces is unloaded.
/// </summary>
public sealed class SceneMove : Behaviour
{
    public string moveSceneName { get; set; } = "";

    public Button? moveButton { get; set; }

    public SceneObject? disableObject { get; set; }

    public bool IsAllowTransition { get; set; }

    public void SetButtonObject(Button button, string sceneName)
    {
        moveButton = button;
        moveSceneName = sceneName;
    }

    public void SetDisableImage(SceneObject cover) => disableObject = cover;

    protected override void Start()
    {
        moveButton?.Clicked.AddListener(MoveScene);
        if (disableObject == null) return;
        disableObject.SetActive(true);
        if (moveButton != null) moveButton.Interactable = false;
    }

    public void MoveScene() => PreLoad(moveSceneName);

    public void PreLoad(string sceneName)
    {
        IsAllowTransition = false;
        SceneManager.SceneLoaded += OnSceneLoaded;
        StartCoroutine(Switch(sceneName));
    }

    private IEnumerator Switch(string sceneName)
    {
        var previous = SceneManager.ActiveScene;
        var load = SceneManager.LoadScene(sceneName, LoadSceneMode.Additive, allowSceneActivation: false);
        yield return new WaitUntil(() => load.Progress >= 0.9f);
        yield return new WaitUntil(() => IsAllowTransition);
        load.AllowSceneActivation = true;
        IsAllowTransition = false;
        // The scene replaced may be the only one loaded, which cannot be unloaded before the new one is in.
        yield return load;
        SceneManager.UnloadScene(previous);
    }

    private static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        SceneManager.SceneLoaded -= OnSceneLoaded;
        SceneManager.SetActiveScene(scene);
    }
}
