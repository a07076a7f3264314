using Quorin.Engine;
using Quorin.Engine.Scenes;

/// <summary>Loads another scene, replacing the loaded ones, a set time after its object became active.</summary>
public sealed class AutoSceneLoad : Behaviour
{
    public string _TargetScene { get; set; } = "";

    /// <summary>Seconds after activation.</summary>
    public float _TargetTime { get; set; }

    public float _Time { get; private set; }

    protected override void OnEnable() => _Time = 0f;

    protected override void Update()
    {
        _Time += Time.DeltaTime;
        if (_TargetTime > _Time) return;
        SceneManager.LoadScene(_TargetScene);
        SceneObject.SetActive(false);
    }
}
