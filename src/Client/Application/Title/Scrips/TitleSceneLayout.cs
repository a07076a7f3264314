using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Animation;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;

namespace Quorin;

/// <summary>
/// The objects of the engine scene "TitleScene": a canvas behind the screens' own, with the
/// background picture, the game's name, the place of the background effect and the start button;
/// and the title's background effect among the built-in templates.
/// </summary>
public static class TitleSceneLayout
{
    public static readonly Color Backdrop = Color.FromHex("#14213D");
    public static readonly Color StartColor = Color.FromHex("#FCA311");

    /// <summary>The canvas sorts below the screens' scene canvas, so views and dialogs draw over the title.</summary>
    public const int CanvasOrder = -10;

    private static Sprite? _glow;

    public static void Build()
    {
        var root = new SceneObject(nameof(TitleScene), rect: true) { Layer = SceneCanvasTemplate.UILayer };
        root.AddComponent<Canvas>().SortingOrder = CanvasOrder;
        root.AddComponent<CanvasScaler>();
        root.AddComponent<GraphicRaycaster>();
        var title = root.AddComponent<TitleScene>();

        var background = UILayout.Stretched("Background", root);
        title._bgImage = background.AddComponent<Image>();
        title._bgImage.Color = Color.White;
        title._bgImage.RaycastTarget = false;

        title._effectRoot = UILayout.Stretched("EffectRoot", root).RectTransform;

        var top = new Vector2(0.5f, 1f);
        var logo = UILayout.Place("Logo", root, top, top, new Vector2(0f, -230f), new Vector2(500f, 140f)).AddComponent<Label>();
        logo.Text = "Quorin";
        logo.FontSize = 110f;
        logo.Alignment = TextAnchor.MiddleCenter;
        logo.Color = Color.White;
        logo.RaycastTarget = false;

        title._startButton = StartButton(root);
        Velloran.Quorin.AutoPilotScripts.AddTap(root, Velloran.Quorin.AutoPilotScripts.TitleAgent, title._startButton.SceneObject);
    }

    /// <summary>The start button under the middle of the screen, pulsing while it waits.</summary>
    private static GeneralButton StartButton(SceneObject root)
    {
        var bottom = new Vector2(0.5f, 0f);
        var buttonObject = UILayout.Place("StartButton", root, bottom, bottom, new Vector2(0f, 300f), new Vector2(320f, 84f));
        var face = buttonObject.AddComponent<Image>();
        face.Color = StartColor;
        var button = buttonObject.AddComponent<GeneralButton>();
        buttonObject.AddComponent<ColorTint>().Targets.Add(face);
        var label = UILayout.Stretched("Text", buttonObject);
        label.AddComponent<Label>().RaycastTarget = false;
        var text = label.AddComponent<vlText>();
        text.LocalizeKey = "TITLE_TAP_TO_START";
        text.Label.FontSize = 34f;
        text.Label.Alignment = TextAnchor.MiddleCenter;
        text.Label.Color = Backdrop;
        return button;
    }

    /// <summary>The default background's effect: two soft rings that breathe and turn behind the name.</summary>
    [Template(TitleScene.EffectFolder + TitleScene.DefaultBgName)]
    private static SceneObject BuildEffect()
    {
        var effect = UILayout.Stretched("TitleEffect", null);
        var centre = new Vector2(0.5f, 0.5f);
        var animator = effect.AddComponent<ViewAnimator>();
        var clip = animator.AddClip(new ViewAnimationClip("TitleEffect_Loop", "loop"));
        for (var i = 0; i < 2; i++)
        {
            var ring = UILayout.Place("Ring" + i, effect, centre, centre, new Vector2(0f, 150f), new Vector2(360f + 140f * i, 360f + 140f * i));
            var glow = ring.AddComponent<Image>();
            glow.Sprite = Glow();
            glow.Color = Color.FromHex(i == 0 ? "#FCA31166" : "#E5E5E544");
            glow.RaycastTarget = false;
            clip.Track(ring.Name, AnimatedProperty.LocalScale).Key(0f, Vector3.One).Key(2f, new Vector3(1.08f), Ease.InOutSine).Key(4f, Vector3.One, Ease.InOutSine);
        }
        effect.AddComponent<TitleEffectLoop>();
        return effect;
    }

    /// <summary>A soft white ring that fades towards its centre and its edge.</summary>
    private static Sprite Glow()
    {
        if (_glow is { } cached && !cached.Texture.IsDestroyed) return cached;
        const int size = 128;
        var texture = new Texture2D(size, size, "TitleGlow");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
                var alpha = Math.Clamp(1f - Math.Abs(distance - 0.8f) / 0.2f, 0f, 1f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, alpha * alpha));
            }
        }
        texture.Apply();
        _glow = new Sprite(texture, name: "TitleGlow");
        return _glow;
    }

    /// <summary>Plays the effect's loop again whenever it ends.</summary>
    private sealed class TitleEffectLoop : Behaviour
    {
        protected override void Update()
        {
            if (GetComponent<ViewAnimator>() is { } animator && animator.Playing.Count == 0) animator.Play("loop");
        }
    }
}
