/*
 * Plays the fade-out clip of several pop-up templates and reads the result from the draw list, not
 * from the widgets' own settings. BodyAlphas is sampled before the clip, part-way through it and
 * after its end, and the samples are compared graphic by graphic.
 */
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin;

namespace Quorin.Client.Tests.Deck;

/// <summary>The small pop-ups close by fading their body out, everything in it with it, at its full size.</summary>
public sealed class PopupFadeOutTests : HostedTest
{
    public static TheoryData<string, string> Popups => new()
    {
        { CharaMenuComponent.TemplateName, "MoveTarget" },
        { DeckMenuComponent.TemplateName, "MenuPosition/Body" },
        { CharaSelectMenuComponent.TemplateName, "MenuRoot" },
        { EquipSelectMenuComponent.TemplateName, "MoveTarget" },
        { LevelUpConfirmationComponent.TemplateName, "Parent" },
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void FadeOut_fades_the_whole_body_and_leaves_it_drawn_at_full_size_until_it_is_gone(string template, string bodyPath)
    {
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var popup = Resources.Instantiate(template, canvas.Transform)!;
        var body = popup.Transform.Find(bodyPath)!;
        Host.Step();
        var full = BodyAlphas(body);
        Assert.NotEmpty(full);

        // The baseline has to be taken before this call, since the later alphas are judged as a
        // share of it.
        Assert.NotNull(popup.GetComponent<ViewAnimator>()!.PlayClip(DeckLook.FadeOutState));
        Host.StepFrames(4);

        var faded = BodyAlphas(body);
        Assert.Equal(full.Keys, faded.Keys);
        // The ratio allows for graphics that are translucent to begin with: one drawn at 0.8 must
        // now lie between 0.04 and 0.76. A graphic that did not fade, or vanished at once, falls
        // outside.
        Assert.All(full, pair => Assert.InRange(faded[pair.Key] / pair.Value, 0.05f, 0.95f));
        Assert.Equal(System.Numerics.Vector3.One, body.LocalScale);
        Host.StepSeconds(0.2);
        // Once the fade is over, the body must issue no draw commands, not merely transparent
        // ones.
        Assert.Empty(BodyAlphas(body));
    }

    /// <summary>The alpha each graphic in the body was drawn with in the last frame.</summary>
    private Dictionary<Component, float> BodyAlphas(Transform body) =>
        Host.LastDrawList.Commands
            .Where(c => c.Source is { } source && source.Transform.IsChildOf(body))
            .GroupBy(c => c.Source!)
            .ToDictionary(g => g.Key, g => g.Max(c => c.Color.A));
}
