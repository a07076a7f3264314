using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The deck scene, entered without a midpoint request (<c>SceneFactory.MoveScene(SceneKey.BattleDeck)</c>):
/// the deck screen as its one main view, under the arena collaboration's music when one is open, else
/// the deck music.
/// </summary>
public class SceneBattleDeck : AbstractMainViewScene
{
    public const string DefaultBgm = "bgm_002";

    public override void Initialize()
    {
        base.Initialize();
        if (!SoundManager.Exists) return;
        var collabo = ArenaManager.Ins.ArenaCpuCollabo;
        var bgm = collabo.IsOpen && !string.IsNullOrEmpty(collabo.BgmName) ? collabo.BgmName : DefaultBgm;
        SoundManager.Ins.PlayBgm(bgm, 1f, forceRelay: false, loop: true);
    }

    protected override List<IVlPrefabController> CreateMainPrefabList() => [new BattleDeckViewController()];
}
