using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The look of the inheritance rows: a material side and a base side of the same build with an arrow
/// between them; each side holds the unit, special card and passive content under its state frames, so
/// that a frame's button takes the taps over the whole side.
/// </summary>
internal static class InheritanceRowLook
{
    public const float Width = 500f;
    public const float Height = 132f;
    public const float SideWidth = 222f;

    /// <summary>A row of both sides; <paramref name="withSelection"/> adds the material side's selected frame.</summary>
    public static SceneObject Row<TView>(string name, bool withSelection) where TView : InheritanceRowView, new()
    {
        var root = UILayout.Place(name, null, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(Width, Height));
        root.AddComponent<LayoutElement>().PreferredHeight = Height;
        Sides(root, "BurnQuorinView", "InheritanceQuorinView", withSelection);
        root.AddComponent<TView>();
        return root;
    }

    /// <summary>The two sides in <paramref name="row"/> (of the row's size), the arrow pointing from the first to the second.</summary>
    public static void Sides(SceneObject row, string materialName, string baseName, bool withSelection)
    {
        Side(row, materialName, 8f, withSelection, withLevelAdd: false);
        var arrow = Box("FadeArrow", row, SideWidth + 12f, Height / 2f - 20f, 40f, 40f);
        Label(arrow, 34f, Selection).Label.Text = "›";
        Side(row, baseName, Width - SideWidth - 8f, withSelection: false, withLevelAdd: true);
    }

    /// <summary>A row of the base side alone, in the middle.</summary>
    public static SceneObject BaseOnly<TView>(string name) where TView : InheritanceRowView, new()
    {
        var root = UILayout.Place(name, null, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(Width, Height));
        root.AddComponent<LayoutElement>().PreferredHeight = Height;
        Side(root, "InheritanceQuorinView", (Width - SideWidth) / 2f, withSelection: false, withLevelAdd: false);
        root.AddComponent<TView>();
        return root;
    }

    private static void Side(SceneObject row, string name, float x, bool withSelection, bool withLevelAdd)
    {
        var side = Box(name, row, x, 4f, SideWidth, Height - 8f);
        DialogLook.Fill(side, Strip);
        Quorin(side);
        Special(side);
        Passive(side, withLevelAdd);
        var notInheritable = Stretch("NotInheritableView", side);
        DialogLook.Fill(Stretch("Shadow", notInheritable), Color.Black.WithAlpha(0.55f));
        Tap("Button", notInheritable);
        Tap("Button", Stretch("InheritableView", side));
        if (withSelection)
        {
            var selected = Stretch("SelectedView", side);
            DialogLook.Fill(Stretch("Frame", selected), Selection.WithAlpha(0.35f));
            Tap("Button", selected);
        }
    }

    private static void Quorin(SceneObject side)
    {
        var view = Stretch("QuorinView", side);
        // The figure stands on the point, its feet near the bottom of the side.
        Point("QuorinPos", view, 56f, Height - 64f);
        Label(Box("LvText", view, 110f, 8f, SideWidth - 116f, Height - 24f), 18f, Color.White).Label.Wrap = true;
    }

    private static void Special(SceneObject side)
    {
        var view = Stretch("SpecialSkillView", side);
        Box("SkillCardIconPos", view, 8f, 8f, 76f, 104f).Transform.LocalScale = new Vector3(0.55f);
        Label(Box("NameText", view, 92f, 10f, SideWidth - 98f, 60f), 16f, Color.White, TextAnchor.MiddleLeft).Label.Wrap = true;
        Label(Box("LvText", view, 92f, 76f, SideWidth - 98f, 32f), 18f, Chosen, TextAnchor.MiddleLeft);
    }

    private static void Passive(SceneObject side, bool withLevelAdd)
    {
        var view = Stretch("PassiveSkillView", side);
        Label(Box("TitleText", view, 8f, 4f, SideWidth - 16f, 26f), 16f, Selection, TextAnchor.MiddleLeft);
        var iconObject = Box("PassiveIcon", view, 8f, 36f, 56f, 56f);
        var icon = iconObject.AddComponent<PassiveIcon>();
        icon.Icon = iconObject.AddComponent<Image>();
        icon.Icon.Enabled = false;
        icon.Icon.RaycastTarget = false;
        Label(Box("NameText", view, 72f, 34f, SideWidth - 78f, 54f), 16f, Color.White, TextAnchor.MiddleLeft).Label.Wrap = true;
        Label(Box("LvText", view, 72f, 90f, 100f, 26f), 18f, Chosen, TextAnchor.MiddleLeft);
        if (!withLevelAdd) return;
        var add = Box("LevelAdd", view, 176f, 90f, 40f, 26f);
        Label(add, 18f, Move.WithAlpha(1f)).Label.Text = "▲";
        add.SetActive(false);
    }

    private static SceneObject Stretch(string name, SceneObject parent) => UILayout.Stretched(name, parent);
}
