using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.UISystem.ProductionType;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The result view's jackpot lottery as the sample content draws it: a plate behind the win logo (the
/// win image) and a "VS" badge (the versus image), with the hit draws [green 30, flash 70] and the miss
/// draw [red 50].
/// </summary>
public static class BattleResultJackpotLook
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The lottery under the parent, made there the first time; none without a parent.</summary>
    public static BattleResultJackpotController? Attach(Transform? parent)
    {
        if (parent == null) return null;
        if (parent.SceneObject.GetComponentInChildren<BattleResultJackpotController>() is { } existing) return existing;
        var root = UILayout.Stretched("BattleResultJackpot", parent.SceneObject);
        var lottery = root.AddComponent<BattleResultJackpotController>();
        lottery.WinImage = Plate(root, "WinImage", new Vector2(0f, 300f), new Vector2(380f, 110f), Color.White.WithAlpha(0.25f));
        var vs = Plate(root, "VsImage", new Vector2(0f, 200f), new Vector2(64f, 40f), Color.White);
        var text = DialogLook.Text(UILayout.Stretched("Text", vs.SceneObject), 24f, TextAnchor.MiddleCenter, DialogLook.Ink);
        text.Label.Text = "VS";
        text.Label.RaycastTarget = false;
        lottery.VsImage = vs;
        lottery.HitProductionDataList = [new(WIN_GREEN, 30), new(VS_FLASH, 70)];
        lottery.MissProductionDataList = [new(WIN_RED, 50)];
        return lottery;
    }

    private static vlImage Plate(SceneObject parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var place = UILayout.Place(name, parent, Centre, Centre, position, size);
        var image = DialogLook.Fill(place, color);
        image.RaycastTarget = false;
        return place.AddComponent<vlImage>();
    }
}
