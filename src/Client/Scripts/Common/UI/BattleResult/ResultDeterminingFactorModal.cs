/*
 * Builds the determining-factor modal: a title, three rows and an animator with one clip for each
 * row. Row, caption and clip belong together by index, and a clip finds its row by the name
 * "Factor" plus that index. Rows start dim, without values and with both glows off; playing a
 * row's state brings it to full strength and sounds its effect through PlaySE.
 */
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The determining-factor modal's view: three factor rows (units standing, hit points left, last
/// action), each revealed by its animator state "1stFactor", "2ndFactor" or "3rdFactor" (which calls for its
/// sound through <see cref="PlaySE"/>), and the full-screen tap.
/// </summary>
public sealed class ResultDeterminingFactorModal : Behaviour
{
    public const string TemplateName = "UI/BattleResult/ResultDeterminingFactorModal";
    /// <summary>
    /// Length of each reveal: the last keys of both tracks lie at this time.
    /// </summary>
    public const float StateSeconds = 0.6f;

    /// <summary>The sound each factor's state calls for as its row comes up.</summary>
    public const string FactorSe = "se_009";

    /// <summary>
    /// The order is that of CaptionKeys and DeterminingFactors. Its length also sets how many rows
    /// and clips are built, so each name added needs a caption key.
    /// </summary>
    public static readonly string[] StateNames = ["1stFactor", "2ndFactor", "3rdFactor"];

    private static readonly string[] CaptionKeys = ["BATTLE_RESULT_FACTOR_QUORIN_NUM", "BATTLE_RESULT_FACTOR_QUORIN_LIFE", "BATTLE_RESULT_FACTOR_LAST_ACTION"];

    public DeterminingFactor[] DeterminingFactors { get; set; } = [];
    public ViewAnimator? Animator { get; set; }
    public vlButton? TapScreenButton { get; set; }
    public CanvasGroup? CanvasGroup { get; set; }
    public SceneObject? Volume { get; set; }

    /// <summary>Called by the animation clips' events.</summary>
    public void PlaySE(string se) => SoundManager.Ins.PlaySe(se);

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var (root, group) = ResultLook.Root("ResultDeterminingFactorModal");
        var view = root.AddComponent<ResultDeterminingFactorModal>();
        view.CanvasGroup = group;
        view.Volume = ResultLook.Volume(root);
        view.TapScreenButton = ResultLook.TapScreen(root);
        ResultLook.Label(root, "Title", 0f, 220f, 480f, 60f, 36f, ResultLook.Gold, "BATTLE_RESULT_FACTOR_TITLE");
        view.DeterminingFactors = [.. Enumerable.Range(0, StateNames.Length).Select(i => Row(root, i))];
        var animator = view.Animator = root.AddComponent<ViewAnimator>();
        for (var i = 0; i < StateNames.Length; i++)
        {
            var clip = animator.AddClip(new ViewAnimationClip(StateNames[i], "factor"));
            var path = "Factor" + i;
            // Starts from the row's resting alpha of 0.25, so nothing jumps when the state begins.
            // It reaches 1 at 0.3 seconds and holds there until 0.6.
            clip.Track(path, AnimatedProperty.Alpha).Key(0f, 0.25f).Key(StateSeconds * 0.5f, 1f, Ease.OutQuad).Key(StateSeconds, 1f);
            // Grows from 0.9 to full size; OutBack runs slightly past 1 before it settles.
            clip.Track(path, AnimatedProperty.LocalScale).Key(0f, new System.Numerics.Vector3(0.9f)).Key(StateSeconds, System.Numerics.Vector3.One, Ease.OutBack);
            // Fires at the clip's start and names the method to call on the view. With nameof,
            // renaming PlaySE keeps the two in step.
            clip.AddEvent(new AnimationEvent(0f, nameof(PlaySE)) { StringParameter = FactorSe });
        }
        AutoPilotScripts.AddTapAnywhere(root, AutoPilotScripts.FactorAgent, view.TapScreenButton.SceneObject);
        return root;
    }

    private static DeterminingFactor Row(SceneObject root, int index)
    {
        // The name is the path the clip tracks look up, so it must match the one in Build. Rows
        // are placed at 340, 480 and 620; with a height of 120 that leaves 20 between them.
        var row = ResultLook.Place("Factor" + index, root, 0f, 340f + index * 140f, 480f, 120f);
        // The alpha track needs this group, which dims the whole row, texts included, until its
        // state plays.
        row.AddComponent<CanvasGroup>().Alpha = 0.25f;
        var frame = ResultLook.Fill(row, ResultLook.Tile);
        var factor = row.AddComponent<DeterminingFactor>();
        ResultLook.Label(row, "Caption", 0f, 22f, 460f, 30f, 20f, Color.White, CaptionKeys[index]);
        // The glows are made before the value texts, so the texts are drawn on top of them.
        factor.LeftGlow = Glow(row, "LeftGlow");
        factor.RightGlow = Glow(row, "RightGlow");
        factor.LeftText = ResultLook.Label(row, "LeftText", -120f, 76f, 200f, 56f, 34f, Color.White);
        factor.RightText = ResultLook.Label(row, "RightText", 120f, 76f, 200f, 56f, 34f, Color.White);
        ResultLook.Label(row, "Versus", 0f, 76f, 40f, 40f, 22f, ResultLook.Gold).Label.Text = "-";
        factor.GrayFrames = [frame.SceneObject.AddComponent<vlImage>()];
        return factor;
    }

    private static SceneObject Glow(SceneObject row, string name)
    {
        var glow = ResultLook.Place(name, row, 0f, 76f, 190f, 60f);
        ResultLook.Fill(glow, ResultLook.Gold.WithAlpha(0.45f));
        // Off from the start, so a row on which no side is marked shows no glow.
        glow.SetActive(false);
        return glow;
    }
}
