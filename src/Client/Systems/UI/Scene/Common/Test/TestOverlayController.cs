/*
 * Open stores a parameter and opens the overlay; from then on each update adds the frame's time to
 * a counter, and the overlay closes itself once the limit is reached.
 */
using Quorin.Engine;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The test overlay: closes itself 3 seconds after it opened, counted in unscaled time.</summary>
public sealed class TestOverlayController : OverlayPrefabController<TestOverlay>
{
    public const float ShowSeconds = 3f;

    private float _shown;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter;

    public override string Name => TestOverlay.TemplateName;

    public static void Open()
    {
        VlDataManager.SetData(Key.Init, new Parameter());
        VlSceneManager.OpenOverlay(new TestOverlayController(), null);
    }

    protected override void Initialize() => _shown = 0f;

    protected override void OnUpdate()
    {
        // With frames of 0.4 seconds the eighth update brings 3.2 and closes; a time scale of zero
        // does not hold it up.
        _shown += Time.UnscaledDeltaTime;
        if (_shown >= ShowSeconds) Close();
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
