namespace VlPkg.UISystem;

public interface IVlUISetting
{
    string DefaultSceneName { get; }

    void StartLoadingSpinner();

    void StopLoadingSpinner();

    /// <summary>The probe the manager calls every frame: whether the back key was pressed.</summary>
    Func<bool> GetFuncAndroidBackButtonPushed();
}
