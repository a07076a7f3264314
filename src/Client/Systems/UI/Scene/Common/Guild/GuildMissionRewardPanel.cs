using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The prizes of one kind in the guild mission reward list: its title and a line per prize with its count.</summary>
public sealed class GuildMissionRewardPanel : Behaviour
{
    public const float TitleHeight = 40f;
    public const float LineHeight = 34f;
    public const float Width = 358f;

    public float Height { get; private set; }

    public static GuildMissionRewardPanel Create(Transform parent, string titleKey, IReadOnlyList<ShopPrizeModel> prizes)
    {
        var height = TitleHeight + prizes.Count * LineHeight + 8f;
        var root = Box("GuildMissionRewardPanel", parent.SceneObject, 0f, 0f, Width, height);
        var panel = root.AddComponent<GuildMissionRewardPanel>();
        panel.Height = height;
        DialogLook.Fill(root, DialogLook.Field).RaycastTarget = false;
        Label("TitleText", root, 10f, 4f, Width - 20f, TitleHeight - 8f, 20f, TextAnchor.MiddleLeft, titleKey, Accent);
        for (var i = 0; i < prizes.Count; i++)
        {
            var line = Label("Prize" + i, root, 16f, TitleHeight + i * LineHeight, Width - 32f, LineHeight, 18f, TextAnchor.MiddleLeft);
            SetPlainText(line, prizes[i].Name + " ×" + prizes[i].PrizeNum.ToString("#,0", CultureInfo.InvariantCulture));
        }
        return panel;
    }

    /// <summary>Places the panel with its top <paramref name="y"/> below its parent's top.</summary>
    public void SetPosY(float y)
    {
        if (SceneObject.RectTransform is { } rect) rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, -(y + Height / 2f));
    }
}
