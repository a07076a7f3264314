using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The arena screen's chest drop panel in its upper right: the stock as a row of lit and unlit chest
/// marks with its count, the time to the next refill, the reset with the anchor of its balloon, the
/// help, the extra-stock pass block and the short opening of a chest just won.
/// </summary>
public sealed class ArenaTopRightComponent : Behaviour, ITreasureDropView
{
    public const string TemplateName = "UI/XD/ArenaTopRightComponent";

    public HomeTreasureOpenUIView? HomeTreasureOpenUI { get; set; }

    public vlText? TreasureTimeText { get; set; }

    public vlButton? TreasureCoolTimeResetButton { get; set; }

    public Transform? TreasureCoolTimeResetRoot { get; set; }

    public vlButton? InfoButton { get; set; }

    public List<TreasurePanel> TreasurePanels { get; } = [];

    public TreasurePanel? ExTreasurePanel { get; set; }

    public SceneObject? ExTreasureNoBuyUI { get; set; }

    public SceneObject? ExTreasureBuyUI { get; set; }

    public vlText? ExTreasureTimeText { get; set; }

    public vlText? TreasureRemainingNumText { get; set; }

    public vlButton? ExBuyButton { get; set; }

    public SceneObject? TreasureRoot { get; set; }

    /// <summary>The panel's refresh, run every frame.</summary>
    public Action? FrameRefresh { get; set; }

    protected override void Update() => FrameRefresh?.Invoke();

    /// <summary>Laid out on the 540×960 design from the upper left of where the screen puts it.</summary>
    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("ArenaTopRightComponent", null);
        var view = root.AddComponent<ArenaTopRightComponent>();
        var frame = Box("Frame", root, 0f, 0f, 540f, 960f);
        var treasure = TreasureDropLook.Build(frame, view, 330f, 92f);
        view.TreasureCoolTimeResetRoot = Point("TreasureCoolTimeResetRoot", treasure, 49f, 118f).Transform;
        view.HomeTreasureOpenUI = HomeTreasureOpenUIView.Build(frame, 220f, 524f);
        return root;
    }
}
