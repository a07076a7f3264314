using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin.Sound;

namespace Velloran.Quorin.UISystem;

/// <summary>The look shared by the common dialogs' templates: panel, labels, buttons and the open and close clips.</summary>
public static class DialogLook
{
    public static readonly Color Panel = Color.FromHex("#F4F1DE");
    public static readonly Color Frame = Color.FromHex("#3D405B");
    public static readonly Color Ink = Color.FromHex("#22223B");
    public static readonly Color Positive = Color.FromHex("#3A86FF");
    public static readonly Color Negative = Color.FromHex("#8D99AE");
    public static readonly Color Field = Color.White;

    private static Sprite? _rounded;

    /// <summary>A template root over the whole layer, carrying the view's open and close clips.</summary>
    public static SceneObject Root(string name)
    {
        var root = UILayout.Stretched(name, null);
        var animator = root.AddComponent<ViewAnimator>();
        var open = animator.AddClip(new ViewAnimationClip(name + "-open", ViewAnimation.OpenTag) { IgnoreTimeScale = true });
        open.Track("Panel", AnimatedProperty.LocalScale).Key(0f, new Vector3(0.85f)).Key(0.2f, Vector3.One, Ease.OutBack);
        var close = animator.AddClip(new ViewAnimationClip(name + "-close", ViewAnimation.CloseTag) { IgnoreTimeScale = true });
        close.Track("Panel", AnimatedProperty.LocalScale).Key(0f, Vector3.One).Key(0.12f, new Vector3(0.85f), Ease.InQuad);
        return root;
    }

    /// <summary>The dialog's framed panel in the middle of the root.</summary>
    public static SceneObject DialogPanel(SceneObject root, Vector2 size)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var frame = UILayout.Place("Panel", root, centre, centre, Vector2.Zero, size);
        Fill(frame, Frame);
        var inner = UILayout.Place("Inner", frame, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-8f, -8f));
        Fill(inner, Panel);
        return frame;
    }

    public static Image Fill(SceneObject sceneObject, Color color)
    {
        var image = sceneObject.AddComponent<Image>();
        image.Sprite = Rounded();
        image.Type = ImageType.Sliced;
        image.Color = color;
        return image;
    }

    /// <summary>A game label; it shows its key's text when <paramref name="localizeKey"/> is set.</summary>
    public static vlText Text(SceneObject sceneObject, float size, TextAnchor alignment, Color color, string localizeKey = "")
    {
        var label = sceneObject.AddComponent<Label>();
        label.FontSize = size;
        label.Alignment = alignment;
        label.Color = color;
        var text = sceneObject.AddComponent<vlText>();
        text.LocalizeKey = localizeKey;
        // On an object that is live already the label woke as it was added, before it knew its key.
        text.SetTextByKey(localizeKey);
        return text;
    }

    /// <summary>A game button with a tinted face and a child "Text" label showing its key's text.</summary>
    public static vlButton Button(string name, SceneObject parent, string localizeKey, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var buttonObject = UILayout.Place(name, parent, anchor, anchor, position, size);
        var face = Fill(buttonObject, color);
        var button = buttonObject.AddComponent<vlButton>();
        buttonObject.AddComponent<ColorTint>().Targets.Add(face);
        Text(UILayout.Stretched("Text", buttonObject), 26f, TextAnchor.MiddleCenter, Color.White, localizeKey);
        return button;
    }

    /// <summary>The small round close button in the panel's upper right corner; it sounds as a cancel.</summary>
    public static vlButton CloseButton(SceneObject panel)
    {
        var corner = new Vector2(1f, 1f);
        var close = Button("CloseButton", panel, "", Frame, corner, new Vector2(-34f, -34f), new Vector2(44f, 44f));
        close.GetComponentInChildren<Label>()!.Text = "×";
        close.OnClickSE = SoundSettings.UI_SE.Cancel;
        return close;
    }

    /// <summary>A white square with a 2-pixel soft frame and cut corners, 9-sliced by its 8-pixel border.</summary>
    private static Sprite Rounded()
    {
        if (_rounded is { } cached && !cached.Texture.IsDestroyed) return cached;
        const int size = 24;
        var texture = new Texture2D(size, size, "DialogRounded");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var corner = Math.Min(x, size - 1 - x) + Math.Min(y, size - 1 - y) < 4;
                texture.SetPixel(x, y, corner ? Color.Clear : Color.White);
            }
        }
        texture.Apply();
        _rounded = new Sprite(texture, border: new Vector4(8, 8, 8, 8), name: "DialogRounded");
        return _rounded;
    }
}
