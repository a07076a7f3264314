using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The rankings' shared look: the medals and frames of ranks 1, 2, 3 and the others, and the trophy and point marks.</summary>
public static class RankingLook
{
    public static readonly Color Trophy = Color.FromHex("#FFD166");
    public static readonly Color Point = Color.FromHex("#06D6A0");
    private static readonly string[] RankColors = ["#FFD166", "#CED4DA", "#E09F3E", "#3D5A80"];

    /// <summary>A dialog's dark face inside its framed panel, with the title at its top.</summary>
    public static SceneObject Face(SceneObject root, float width, float height, string titleKey)
    {
        var panel = DialogLook.DialogPanel(root, new System.Numerics.Vector2(width, height));
        var face = Box("Face", panel, 8f, 8f, width - 16f, height - 16f);
        DialogLook.Fill(face, Backdrop);
        Label(Box("TitleText", face, 0f, 10f, width - 16f, 40f), 26f, Color.White, TextAnchor.MiddleCenter, titleKey);
        return face;
    }

    /// <summary>The close button at the foot of a face of that size.</summary>
    public static UISystem.vlButton CloseButton(SceneObject face, float width, float height) =>
        Button("CloseButton", face, "COMMON_BUTTON_CLOSE", DialogLook.Negative, (width - 16f - 200f) / 2f, height - 16f - 64f, 200f, 52f, 20f);

    /// <summary>Four frames over the whole parent, the fourth for every rank below 3; all hidden.</summary>
    public static SceneObject[] Frames(SceneObject parent) =>
    [
        .. RankColors.Select((color, i) =>
        {
            var frame = UILayout.Stretched("Frame" + (i + 1).ToString(CultureInfo.InvariantCulture), parent);
            DialogLook.Fill(frame, Color.FromHex(color).WithAlpha(0.4f)).RaycastTarget = false;
            frame.SetActive(false);
            return frame;
        }),
    ];

    /// <summary>The medals of ranks 1 to 3 at one place; all hidden.</summary>
    public static SceneObject[] Medals(SceneObject parent, float x, float y, float size) =>
    [
        .. RankColors.Take(3).Select((color, i) =>
        {
            var number = (i + 1).ToString(CultureInfo.InvariantCulture);
            var medal = Box("RankIcon" + number, parent, x, y, size, size);
            DialogLook.Fill(medal, Color.FromHex(color)).RaycastTarget = false;
            Label(UILayout.Stretched("Text", medal), size * 0.55f, DialogLook.Ink).SetText(number);
            medal.SetActive(false);
            return medal;
        }),
    ];

    /// <summary>A small mark with a letter: the trophy's "T" or the point's "P".</summary>
    public static SceneObject Mark(string name, SceneObject parent, float x, float y, Color color, string letter)
    {
        var mark = Box(name, parent, x, y, 24f, 24f);
        DialogLook.Fill(mark, color).RaycastTarget = false;
        Label(UILayout.Stretched("Text", mark), 14f, DialogLook.Ink).SetText(letter);
        return mark;
    }

    /// <summary>
    /// A row's score at its right end: the trophy or point mark beside the number, and in the same
    /// place, hidden, the clear time of the quest board.
    /// </summary>
    public static (SceneObject Root, SceneObject Trophy, SceneObject Point, UISystem.vlText Number, SceneObject ClearRoot, UISystem.vlText ClearTime) Score(
        SceneObject row, string prefix, float y, float fontSize)
    {
        var root = Box(prefix + "TrophyRoot", row, 344f, y, 132f, 44f);
        var trophy = Mark("TrophyIcon", root, 0f, 10f, Trophy, "T");
        var point = Mark("PointIcon", root, 0f, 10f, Point, "P");
        var number = Label(Box(prefix + "TrophyText", root, 30f, 0f, 100f, 44f), fontSize, Trophy, TextAnchor.MiddleRight);
        var clearRoot = Box(prefix + "ClearTimeRoot", row, 344f, y - 4f, 132f, 52f);
        var clearTime = Label(UILayout.Stretched(prefix + "ClearTimeText", clearRoot), fontSize - 5f, Color.White, TextAnchor.MiddleRight);
        clearTime.Label.Wrap = true;
        clearRoot.SetActive(false);
        return (root, trophy, point, number, clearRoot, clearTime);
    }

    /// <summary>An empty anchor for a small guild icon, drawn at half its size.</summary>
    public static SceneObject GuildIconPos(string name, SceneObject parent, float x, float y)
    {
        var anchor = Box(name, parent, x, y, 36f, 36f);
        anchor.Transform.LocalScale = new System.Numerics.Vector3(0.5f);
        return anchor;
    }
}
