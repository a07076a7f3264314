using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The first units' scene: its one view, on the base's touch effect and cleared calls, with its own music.</summary>
public sealed class SceneTutorialSelectQuorin : AbstractMainViewScene
{
    public const string Bgm = "bgm_002";

    public override void Initialize()
    {
        base.Initialize();
        if (SoundManager.Ins is { } sound) sound.PlayBgm(Bgm, 1f, false, true);
    }

    protected override List<IVlPrefabController> CreateMainPrefabList() => [new TutorialSelectQuorinViewController()];
}
