using System.Collections;
using Quorin.Engine;
using Quorin.Engine.Routines;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;

namespace XdScript;

/// <summary>
/// A layout button that switches to another engine scene once whoever controls the switch sets
/// <see cref="IsAllowTransition"/>. The engine loads scenes whole, so the target is loaded additively
/// when the switch is allowed, made active, and the scene it replaces is unloaded.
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
        StartCoroutine(Switch(sceneName));
    }

    private IEnumerator Switch(string sceneName)
    {
        var previous = SceneManager.ActiveScene;
        yield return new WaitUntil(() => IsAllowTransition);
        IsAllowTransition = false;
        var load = SceneManager.LoadScene(sceneName, LoadSceneMode.Additive);
        yield return load;
        if (load.Scene is { } loaded) SceneManager.SetActiveScene(loaded);
        SceneManager.UnloadScene(previous);
    }
}
