using System.Collections;
using Quorin.Engine.Animation;
using Quorin.Engine.Routines;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The maker's logo before the title: it shows for at least <see cref="ShowSeconds"/>, waits for
/// the first master load, fades the logo out, closes and moves to the title scene.
/// </summary>
public sealed class TitleCorporateViewController : ViewPrefabController<TitleCorporateView>
{
    public const float ShowSeconds = 0.8f;
    public const float PollSeconds = 0.1f;

    public enum Key
    {
        Init = 0,
    }

    public override string Name => TitleCorporateView.TemplateName;

    protected override void Initialize()
    {
    }

    protected override void ShowView()
    {
        if (PrefabScript is not { } view) return;
        view.StartCoroutine(WaitThenEnterTitle(view.GetComponent<ViewAnimator>()));
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    private IEnumerator WaitThenEnterTitle(ViewAnimator? animator)
    {
        yield return new WaitForSeconds(ShowSeconds);
        while (!StartupController.IsLoadMaster) yield return new WaitForSeconds(PollSeconds);
        var fade = animator?.PlayClip(TitleCorporateView.FadeOutAnimationName);
        while (fade is { IsPlaying: true }) yield return null;
        VlSceneManager.CloseController(this, false);
        SceneFactory.MoveScene(SceneKey.Title);
    }
}
