using System.Collections;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Routines;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The skill overlay of a unit icon-button: the special skill's card with its level above one passive
/// icon with its level per passive slot, along the button's lower edge. Its fade alternates it with the
/// portrait, every overlay on screen in step.
/// </summary>
public sealed class AddSkillViewForUnitButtonComponent : Behaviour
{
    public const string TemplateName = "UI/Common/AddSkillViewForUnitButtonComponent";
    public const int PassiveSlots = 2;
    public const float FadeWaiting = 0.0f;
    public const float FadeTime = 1.5f;

    /// <summary>The special skill's group: its card icon and its level.</summary>
    public sealed class SpecialSkillIconViewBase
    {
        public SceneObject? Base { get; set; }

        public SkillCardIcon? SkillCardIcon { get; set; }

        public vlText? LevelText { get; set; }
    }

    /// <summary>One passive slot's group: the passive's icon and its level.</summary>
    public sealed class PassiveIconViewBase
    {
        public SceneObject? Base { get; set; }

        public PassiveIcon? PassiveIcon { get; set; }

        public vlText? LevelText { get; set; }
    }

    private Routine? _thread;

    public CanvasGroup? AlphaCanvas { get; set; }

    public SpecialSkillIconViewBase SpecialSkillIconView { get; set; } = new();

    public List<PassiveIconViewBase> PassiveIconViews { get; } = [];

    /// <summary>
    /// The overlay's alpha at a real time since start-up: over each <see cref="FadeTime"/> it falls from 1
    /// to 0 within a second and holds, then over the next it rises back and holds.
    /// </summary>
    public static float FadeAlpha(float realTime)
    {
        var phase = realTime / FadeTime % 2f;
        var rate = Math.Clamp(realTime % FadeTime, 0f, 1f);
        return phase >= 1f ? rate : 1f - rate;
    }

    /// <summary>Restarts the fade routine.</summary>
    public void ReadyFadeView()
    {
        RemoveFadeView();
        _thread = StartCoroutine(Fade());
    }

    public void RemoveFadeView()
    {
        _thread?.Stop();
        _thread = null;
    }

    /// <summary>Sets the alpha of the present frame.</summary>
    public void FadeProc()
    {
        if (AlphaCanvas != null) AlphaCanvas.Alpha = FadeAlpha(Time.RealtimeSinceStartup);
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("AddSkillViewForUnitButtonComponent", null);
        var view = root.AddComponent<AddSkillViewForUnitButtonComponent>();
        view.AlphaCanvas = root.AddComponent<CanvasGroup>();
        view.AlphaCanvas.BlocksRaycasts = false;
        var bottom = new Vector2(0.5f, 0f);
        var special = UILayout.Place("Special", root, bottom, bottom, new Vector2(-40f, 46f), new Vector2(44f, 56f));
        var iconObject = UILayout.Place("Icon", special, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(40f, 40f));
        var cardIcon = iconObject.AddComponent<SkillCardIcon>();
        cardIcon.IconImage = iconObject.AddComponent<Image>();
        view.SpecialSkillIconView = new SpecialSkillIconViewBase { Base = special, SkillCardIcon = cardIcon, LevelText = Level(special, new Vector2(0f, 8f)) };
        for (var i = 0; i < PassiveSlots; i++)
        {
            var slot = UILayout.Place("Passive" + i, root, bottom, bottom, new Vector2(8f + 36f * i, 46f), new Vector2(32f, 56f));
            var passive = UILayout.Place("Icon", slot, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(30f, 30f));
            var icon = passive.AddComponent<PassiveIcon>();
            icon.Icon = passive.AddComponent<Image>();
            view.PassiveIconViews.Add(new PassiveIconViewBase { Base = slot, PassiveIcon = icon, LevelText = Level(slot, new Vector2(0f, 14f)) });
        }
        return root;
    }

    private IEnumerator Fade()
    {
        while (true)
        {
            FadeProc();
            yield return null;
        }
    }

    private static vlText Level(SceneObject parent, Vector2 position)
    {
        var bottom = new Vector2(0.5f, 0f);
        var place = UILayout.Place("Level", parent, bottom, bottom, position, new Vector2(48f, 18f));
        place.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);
        var text = UILayout.Stretched("Text", place);
        return DialogLook.Text(text, 13f, TextAnchor.MiddleCenter, Color.White);
    }
}
