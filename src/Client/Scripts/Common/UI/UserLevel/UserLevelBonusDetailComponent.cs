/*
 * Builds one fixed-size bonus row with a level text and a bonus text, which
 * UserLevelBonusDetailComponentController fills.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin;

/// <summary>The view of a bonus row: the level on the left, its bonuses on the right.</summary>
public sealed class UserLevelBonusDetailComponent : Behaviour
{
    public const string TemplateName = "UI/Common/UserLevelBonusDetailComponent";

    /// <summary>
    /// Shared by the root, its layout height and both labels, so changing it resizes the row
    /// consistently.
    /// </summary>
    public static readonly Vector2 Size = new(480f, 44f);

    public vlText? LevelText { get; set; }

    public vlText? BonusDetailText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Place("UserLevelBonusDetailComponent", null, Centre, Centre, Vector2.Zero, Size);
        // Tells a parent layout group which height to reserve for the row.
        root.AddComponent<LayoutElement>().PreferredHeight = Size.Y;
        DialogLook.Fill(root, DialogLook.Panel);
        var view = root.AddComponent<UserLevelBonusDetailComponent>();
        view.LevelText = Label("LevelText", root, 8f, 0f, 110f, Size.Y, 20f, TextAnchor.MiddleLeft);
        // Starts just after the level text, which ends at 118, and is 352 wide, ending at 472 to
        // leave a margin of 8.
        view.BonusDetailText = Label("BonusDetailText", root, 120f, 0f, Size.X - 128f, Size.Y, 18f, TextAnchor.MiddleRight);
        return root;
    }
}
