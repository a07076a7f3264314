/*
 * Builds the scene objects of one replay row in code and hands their components to a
 * BattleReplayScrollPanel, which the row's controller fills later. Build makes the root, the start
 * time and the watch button, and calls Side once per player with opposite signs, so that one set
 * of offsets gives two mirrored halves. The win and lose discs are drawn by Disc and kept in
 * static fields, so rows share them until their texture is destroyed.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystempublic;

namespace Velloran.Quorin.UISystem;

/// <summary>The template of a replay row: the start time on top, the host on the left and the guest on the right, each with icon, texts, three units and a deck button, the watch button between them.</summary>
public static class BattleReplayScrollPanelTemplate
{
    /// <summary>
    /// Also the limit of what a row shows: the panel's setup walks these slots, so a side's units
    /// beyond the third are left out.
    /// </summary>
    public const int UnitSlots = 3;

    public static readonly Vector2 Size = new(500f, 230f);

    private static readonly Color WinColor = Color.FromHex("#F2C14E");
    private static readonly Color LoseColor = Color.FromHex("#8D99AE");

    private static Sprite? _win;
    private static Sprite? _lose;

    [Template(BattleReplayScrollPanelController.TemplateName)]
    private static SceneObject Build()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var top = new Vector2(0.5f, 1f);
        var root = UILayout.Place("BattleReplayScrollPanel", null, centre, centre, Vector2.Zero, Size);
        var view = root.AddComponent<BattleReplayScrollPanel>();
        DialogLook.Fill(root, Color.White);
        view._timeText = DialogLook.Text(UILayout.Place("TimeText", root, top, top, new Vector2(0f, -18f), new Vector2(300f, 28f)), 17f, TextAnchor.MiddleCenter, DialogLook.Ink);
        // The cached sprite goes in and the usable one comes back, so the static field and the
        // view end up with the same sprite, old or new.
        view._winImage = _win = Disc(_win, "ReplayWin", WinColor);
        view._loseImage = _lose = Disc(_lose, "ReplayLose", LoseColor);
        (view._hostProfileIcon, view.LeftPlayerInfo, view.LeftUnitInfoList, view._leftDeckButton) = Side(root, "Left", -1f);
        (view._gestProfileIcon, view.RightPlayerInfo, view.RightUnitInfo, view._rightDeckButton) = Side(root, "Right", 1f);
        view._spctateButton = DialogLook.Button("SpectateButton", root, "BATTLE_REPLAY_LIST_WATCH", DialogLook.Positive, centre, new Vector2(0f, 10f), new Vector2(84f, 84f));
        // Relies on the button having a Label child; without one this throws while the row is
        // being built.
        view._spctateButton.GetComponentInChildren<Label>()!.FontSize = 18f;
        return root;
    }

    /// <summary>One side, mirrored by <paramref name="sign"/> (-1 left, 1 right).</summary>
    private static (ProfileIconComponent, BattleReplayScrollPanel.BattleReplayPlayerInfo, BattleReplayScrollPanel.UnitInfo[], vlButton) Side(SceneObject root, string name, float sign)
    {
        var centre = new Vector2(0.5f, 0.5f);
        // Centred 145 from the middle and 200 wide, a side spans 45 to 245 within the row's half
        // width of 250. That leaves 90 units in the middle for the watch button, which is 84 wide.
        var side = UILayout.Place(name + "Side", root, centre, centre, new Vector2(sign * 145f, -12f), new Vector2(200f, 196f));
        // The minus sign moves the icon towards the row's middle: on the left side x is 62, on the
        // right -62. Texts use the opposite direction and sit on the outer part.
        var x = sign * -62f;
        var iconPlace = Top("ProfileIconPlace", side, new Vector2(x, -36f), new Vector2(60f, 60f));
        var icon = ProfileTemplates.PlaceIcon(iconPlace, "ProfileIcon", new Vector2(60f, 60f), isSmall: true);
        // Lies over the icon's upper corner nearest the row's middle: on the left side its centre
        // is at 84, while the icon spans 32 to 92.
        var result = Top("WinOrLoseImage", side, new Vector2(x + sign * -22f, -12f), new Vector2(28f, 28f));
        var resultImage = result.AddComponent<Image>();
        // Hidden until the controller's UpdateView shows it for a watched battle.
        result.SetActive(false);
        var anchor = sign < 0 ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;
        var textX = sign * 30f;
        var nameText = DialogLook.Text(Top("PlayerNameText", side, new Vector2(textX, -16f), new Vector2(130f, 26f)), 18f, anchor, DialogLook.Ink);
        // Narrower than the name and shifted inwards to leave room for the guild icon at the outer
        // edge. On the left side the text spans -71 to 35 and the icon -97 to -75, a gap of 4.
        var guildText = DialogLook.Text(Top("GuildNameText", side, new Vector2(textX + sign * -12f, -42f), new Vector2(106f, 22f)), 14f, anchor, DialogLook.Frame);
        var guildIcon = GuildIconComponent.Place(side, "GuildIConPos", new Vector2(22f, 22f), new Vector2(0.5f, 1f), new Vector2(textX + sign * 56f, -42f));
        var ranking = DialogLook.Text(Top("PlayerRankingText", side, new Vector2(textX, -64f), new Vector2(130f, 22f)), 14f, anchor, DialogLook.Frame);
        var units = new BattleReplayScrollPanel.UnitInfo[UnitSlots];
        for (var k = 0; k < UnitSlots; k++)
        {
            // Slot 0 is the outermost on both sides: k = 0, 1, 2 gives -62, 0, 62 on the left and
            // 62, 0, -62 on the right. Slots are 56 wide, so 6 units stay between them.
            var slot = Top("Unit" + k, side, new Vector2(sign * (k - 1) * -62f, -118f), new Vector2(56f, 56f));
            DialogLook.Fill(slot, DialogLook.Panel);
            var face = UILayout.Stretched("UnitIcon", slot);
            var unitIcon = face.AddComponent<DeckUnitIcon>();
            unitIcon.Icon = face.AddComponent<Image>();
            // Off at first, so a slot without a unit shows just its panel colour.
            unitIcon.Icon.Enabled = false;
            units[k] = new BattleReplayScrollPanel.UnitInfo { DeckUnitIcon = unitIcon };
        }
        var deck = DialogLook.Button("DeckButton", side, "BATTLE_REPLAY_LIST_DECK", DialogLook.Frame, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(150f, 36f));
        deck.GetComponentInChildren<Label>()!.FontSize = 16f;
        var info = new BattleReplayScrollPanel.BattleReplayPlayerInfo
        {
            PlayerNameText = nameText,
            GuildNameText = guildText,
            PlayerRankingText = ranking,
            GuildIConPos = guildIcon.SceneObject.RectTransform,
            GuildIcon = guildIcon,
            WinOrLoseImage = resultImage,
        };
        return (icon, info, units, deck);
    }

    /// <summary>A child placed from the top centre of its parent.</summary>
    private static SceneObject Top(string name, SceneObject parent, Vector2 position, Vector2 size)
    {
        // Both anchors are the parent's top centre, so a negative y moves down: -118 puts a unit's
        // centre 118 below the side's top.
        var top = new Vector2(0.5f, 1f);
        return UILayout.Place(name, parent, top, top, position, size);
    }

    private static Sprite Disc(Sprite? cached, string name, Color color)
    {
        // Checks the texture and not just the reference, since the static field can outlive the
        // texture it points to; a destroyed one leads to a newly drawn disc.
        if (cached is { } sprite && !sprite.Texture.IsDestroyed) return sprite;
        const int size = 24;
        var texture = new Texture2D(size, size, name);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Measured from the pixel's centre, which keeps the disc symmetric: columns 0 and
                // 23 give -11.5 and 11.5.
                var (dx, dy) = (x - size / 2f + 0.5f, y - size / 2f + 0.5f);
                // The squared radius is 24 * 24 / 4 = 144. Corner pixel (0, 0) gives 264.5 and
                // stays clear, while edge pixel (0, 11) gives 132.5 and is coloured.
                texture.SetPixel(x, y, dx * dx + dy * dy <= size * size / 4f ? color : Color.Clear);
            }
        }
        texture.Apply();
        return new Sprite(texture, name: name);
    }
}
