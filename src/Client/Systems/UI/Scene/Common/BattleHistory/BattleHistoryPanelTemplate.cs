/*
 * Builds the scene objects of one battle history row and hands them to the row's
 * BattleHistoryPanel component. Build adds that component to the root first, since the later steps
 * hang their objects below the root and store the parts in its fields. Mark serves the arena and
 * fighting road marks, which share one place and start inactive. The name, trophy and time texts
 * get no text key here and wait for the code that fills the row.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystempublic;

namespace Velloran.Quorin.UISystem;

/// <summary>The template of a history row: the result mark on the left, the opponent in the middle, the change and time on the right, the report buttons below them.</summary>
public static class BattleHistoryPanelTemplate
{
    /// <summary>
    /// The offsets in Build run from an anchor on the root's edge to the centre of a part, so a
    /// change of this size shifts what fits between left and right.
    /// </summary>
    public static readonly Vector2 Size = new(480f, 112f);

    [Template(BattleHistoryPanelController.TemplateName)]
    private static SceneObject Build()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var left = new Vector2(0f, 0.5f);
        var right = new Vector2(1f, 0.5f);
        var root = UILayout.Place("BattleHistoryPanel", null, centre, centre, Vector2.Zero, Size);
        var view = root.AddComponent<BattleHistoryPanel>();
        DialogLook.Fill(root, Color.White);
        (string Name, string Key, Color Color)[] results =
        [
            ("WinImage", "BATTLE_HISTORY_WIN", Color.FromHex(BattleHistoryPanel.WinColorText)),
            ("LoseImage", "BATTLE_HISTORY_LOSE", Color.FromHex(BattleHistoryPanel.LoseColorText)),
            ("NoContestImage", "BATTLE_HISTORY_NO_CONTEST", DialogLook.Negative),
        ];
        // The order fixes the indices: 0 win, 1 lose, 2 no contest. The three marks share one
        // rectangle, from 8 to 92 off the left edge, so they cover one another while more than one
        // is active.
        view._resultImages = [.. results.Select(result =>
        {
            var mark = UILayout.Place(result.Name, root, left, left, new Vector2(50f, 0f), new Vector2(84f, 84f));
            DialogLook.Fill(mark, result.Color);
            var image = mark.AddComponent<vlImage>();
            DialogLook.Text(UILayout.Stretched("Text", mark), 18f, TextAnchor.MiddleCenter, Color.White, result.Key);
            return image;
        })];
        view._arenaObj = Mark(root, "ArenaMark", "BATTLE_HISTORY_ARENA", DialogLook.Positive);
        view._fightingRoadObj = Mark(root, "FightingRoadMark", "BATTLE_HISTORY_FIGHTING_ROAD", DialogLook.Frame);
        view._enemyPlayerName = DialogLook.Text(UILayout.Place("EnemyPlayerName", root, left, left, new Vector2(210f, 6f), new Vector2(200f, 32f)), 22f, TextAnchor.MiddleLeft, DialogLook.Ink);
        // Icon and count hang below their own root, so hiding that root removes both and leaves
        // the name in place.
        var trophy = UILayout.Place("TrophyRoot", root, left, left, new Vector2(210f, -28f), new Vector2(200f, 28f));
        view._trophyRoot = trophy;
        DialogLook.Fill(UILayout.Place("TrophyIcon", trophy, left, left, new Vector2(12f, 0f), new Vector2(22f, 22f)), Color.FromHex("#F2C14E"));
        view._enemyTrophy = DialogLook.Text(UILayout.Place("EnemyTrophy", trophy, left, left, new Vector2(110f, 0f), new Vector2(160f, 28f)), 20f, TextAnchor.MiddleLeft, DialogLook.Ink);
        view._changeTrophyCount = DialogLook.Text(UILayout.Place("ChangeTrophyCount", root, right, right, new Vector2(-80f, 30f), new Vector2(140f, 32f)), 24f, TextAnchor.MiddleRight, DialogLook.Ink);
        view._battleTime = DialogLook.Text(UILayout.Place("BattleTime", root, right, right, new Vector2(-80f, 2f), new Vector2(150f, 24f)), 16f, TextAnchor.MiddleRight, DialogLook.Ink);
        view._reportButton = DialogLook.Button("ReportButton", root, "BATTLE_HISTORY_BUTTON_REPORT", DialogLook.Negative, right, new Vector2(-80f, -32f), new Vector2(150f, 36f));
        // Takes the same rectangle as the report button, so switching the active states swaps the
        // two in place.
        view._reportOffButton = DialogLook.Button("ReportOffButton", root, "BATTLE_HISTORY_BUTTON_ALLREADY_REPORT", DialogLook.Frame, right, new Vector2(-80f, -32f), new Vector2(150f, 36f));
        // Relies on the button's label object being named Text; the field stays null without such
        // a child.
        view._reportOffButtonText = view._reportOffButton.Transform.Find("Text")?.GetComponent<vlText>();
        foreach (var label in new[] { view._reportButton, view._reportOffButton }.Select(b => b.GetComponentInChildren<Label>()!)) label.FontSize = 16f;
        view._reportOffButton.SceneObject.SetActive(false);
        return root;
    }

    private static SceneObject Mark(SceneObject root, string name, string key, Color color)
    {
        var left = new Vector2(0f, 0.5f);
        // Shares its left edge with the name below it: 140 - 30 and 210 - 100 both give 110.
        var mark = UILayout.Place(name, root, left, left, new Vector2(140f, 38f), new Vector2(60f, 22f));
        DialogLook.Fill(mark, color);
        DialogLook.Text(UILayout.Stretched("Text", mark), 13f, TextAnchor.MiddleCenter, Color.White, key);
        mark.SetActive(false);
        return mark;
    }
}
