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

    private Routine? _thread;

    public CanvasGroup? Group { get; set; }

    public SceneObject? SpecialRoot { get; set; }

    public SkillCardIcon? SpecialIcon { get; set; }

    public vlText? SpecialLevelText { get; set; }

    public (SceneObject Root, PassiveIcon Icon, vlText Level)[] Passives { get; set; } = [];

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
        if (Group != null) Group.Alpha = FadeAlpha(Time.RealtimeSinceStartup);
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("AddSkillViewForUnitButtonComponent", null);
        var view = root.AddComponent<AddSkillViewForUnitButtonComponent>();
        view.Group = root.AddComponent<CanvasGroup>();
        view.Group.BlocksRaycasts = false;
        var bottom = new Vector2(0.5f, 0f);
        var special = UILayout.Place("Special", root, bottom, bottom, new Vector2(-40f, 46f), new Vector2(44f, 56f));
        view.SpecialRoot = special;
        var iconObject = UILayout.Place("Icon", special, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(40f, 40f));
        view.SpecialIcon = iconObject.AddComponent<SkillCardIcon>();
        view.SpecialIcon.IconImage = iconObject.AddComponent<Image>();
        view.SpecialLevelText = Level(special, new Vector2(0f, 8f));
        view.Passives = [.. Enumerable.Range(0, PassiveSlots).Select(i =>
        {
            var slot = UILayout.Place("Passive" + i, root, bottom, bottom, new Vector2(8f + 36f * i, 46f), new Vector2(32f, 56f));
            var passive = UILayout.Place("Icon", slot, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(30f, 30f));
            var icon = passive.AddComponent<PassiveIcon>();
            icon.Icon = passive.AddComponent<Image>();
            return (slot, icon, Level(slot, new Vector2(0f, 14f)));
        })];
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
