/*
 * Compares the cost of a frame with a field of animated skeletons, with as many plain quads, and
 * with neither, all in one window and one host. Run builds both fields once, and Show then picks
 * the active roots, so a series changes the scene without rebuilding it. Every measured frame goes
 * through Stages, which returns its times in a fixed order that Figures reads back by column.
 * Switcher keeps the skeletons changing animation, so that blending is part of the measured load.
 * The results are only printed; going over the budget fails nothing.
 */
using System.Diagnostics;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Rendering;
using Quorin.Engine.Skeletal;
using Quorin.Engine.UI;
using static Quorin.Benchmarks.Stats;

namespace Quorin.Benchmarks;

/// <summary>
/// A full battle field of skeletons in a real window (run under Xvfb on a machine without a display):
/// 18 skeletons of 20 bones and 20 attachments, playing and now and then blending between two
/// animations, updated and drawn each frame; beside them, in the same run, the same number of plain
/// textured quads (360) and an empty frame, in blocks that take turns, with the ratio of the frame times.
/// </summary>
public sealed class SkeletonFieldBenchmark : IBenchmark
{
    private const int Skeletons = 18;
    private const int Bones = 20;
    private const int Columns = 3;
    private const int WarmUpFrames = 120;
    /// <summary>
    /// Must divide evenly by Rounds: 600 / 10 gives blocks of 60 frames, while a remainder would be
    /// dropped and the report would still print the full number.
    /// </summary>
    private const int MeasuredFrames = 600;
    private const int Rounds = 10;
    /// <summary>
    /// Counted in updates, not seconds. It stays above the largest Phase, 17 * 5 = 85, so no two
    /// skeletons of the field share a switching frame.
    /// </summary>
    private const int SwitchEveryFrames = 90;
    /// <summary>
    /// Limits the skeletons' median frame time above the empty frame, not their whole frame.
    /// </summary>
    private const double BudgetMs = 2.0;

    public string Name => "skeleton-field";

    public void Run(TextWriter output)
    {
        if (BenchWindow.TryOpen("Skeleton benchmark", output) is not { } backend) return;
        using (backend)
        {
            using var host = new EngineHost(backend);
            SynchronizationContext.SetSynchronizationContext(host.Context);
            // Measure what a frame costs, not the 60 Hz cap.
            backend.TargetFrameRate = 0;
            var texture = Texture();
            List<SceneObject> skeletonRoots = [], quadRoots = [];
            host.Invoke(() => (skeletonRoots, quadRoots) = (BuildSkeletons(texture), BuildQuads(texture)));
            // Hides both fields before showing one, so only the given roots end up active whatever
            // was shown before; null leaves neither field showing.
            void Show(List<SceneObject>? shown)
            {
                foreach (var root in skeletonRoots.Concat(quadRoots)) root.SetActive(false);
                shown?.ForEach(root => root.SetActive(true));
            }
            // Hides the quads, so the warm-up runs on the skeletons alone.
            host.Invoke(() => Show(skeletonRoots));
            for (var i = 0; i < WarmUpFrames; i++) host.RunFrame();
            var stages = Stages(host);
            var emptySeries = new Series("empty", () => Show(null), stages);
            var skeletonSeries = new Series("skeletons", () => Show(skeletonRoots), stages);
            var quadSeries = new Series("quads", () => Show(quadRoots), stages);
            Alternation.Run(host, [emptySeries, skeletonSeries, quadSeries], Rounds, MeasuredFrames / Rounds);
            var (empty, skeletons, quads) = (Figures.Of(emptySeries), Figures.Of(skeletonSeries), Figures.Of(quadSeries));

            output.WriteLine($"skeletons: {Skeletons} of {Bones} bones and {Bones} attachments; quads: {Skeletons * Bones}; frames measured: {MeasuredFrames} each (uncapped), in {Rounds} rounds of blocks taking turns");
            output.WriteLine($"empty frame ms:      median {empty.Frame:F3}");
            output.WriteLine($"skeletons frame ms:  median {skeletons.Frame:F3}, p95 {skeletons.FrameP95:F3}; update {skeletons.Update:F3}, late update {skeletons.Late:F3}, draw {skeletons.Draw:F3}");
            output.WriteLine($"plain quads frame ms: median {quads.Frame:F3}, p95 {quads.FrameP95:F3}; draw {quads.Draw:F3}");
            // The empty frame (clearing and presenting the window) is paid whatever is drawn.
            var skeletonCost = skeletons.Frame - empty.Frame;
            var quadCost = quads.Frame - empty.Frame;
            // With medians of 3 ms for skeletons, 2 ms for quads and 1 ms for the empty frame, the
            // frame ratio is 1.50 but the ratio above the empty frame is 2.00, because the shared
            // cost no longer dilutes it.
            output.WriteLine($"ratio skeletons / quads: frame {skeletons.Frame / quads.Frame:F2}; above the empty frame {skeletonCost:F3} ms / {quadCost:F3} ms = {skeletonCost / quadCost:F2}");
            output.WriteLine(skeletonCost < BudgetMs ? $"skeletons within {BudgetMs} ms" : $"skeletons OVER {BudgetMs} ms");
            host.Quit();
        }
    }

    /// <summary>A frame's whole time and its update, late update and draw stages.</summary>
    private static Func<double[]> Stages(EngineHost host) => () =>
    {
        // The clock encloses the whole RunFrame call, so the frame time can hold work outside the
        // three stages. LastFrame is read after the call and so describes the frame just run.
        var start = Stopwatch.GetTimestamp();
        host.RunFrame();
        var frame = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return [frame, host.LastFrame.UpdateMs, host.LastFrame.LateUpdateMs, host.LastFrame.DrawMs];
    };

    /// <summary>
    /// All skeletons share one SkeletonData, while each has its own animation state, track time and
    /// switching phase.
    /// </summary>
    private static List<SceneObject> BuildSkeletons(Texture2D texture)
    {
        var data = Data(texture);
        var roots = new List<SceneObject>();
        for (var i = 0; i < Skeletons; i++)
        {
            var unit = new SceneObject($"unit{i}");
            // Fills rows of three: unit 4 is in column 1 of row 1, at x = 90 + 180 = 270 and y =
            // 80 + 150 = 230.
            unit.Transform.LocalPosition = new Vector3(90f + i % Columns * 180f, 80f + i / Columns * 150f, 0f);
            unit.Transform.LocalScale = new Vector3(60f, 60f, 1f);
            var animation = unit.AddComponent<SkeletonAnimation>();
            animation.SkeletonData = data;
            // The data must be assigned first, since the state is taken as present here. The start
            // times run from 0 to 0.85 s, inside the idle's 1 s of keys, so the units don't move
            // in step.
            animation.AnimationState!.SetAnimation(0, "idle", true).TrackTime = i * 0.05f;
            unit.AddComponent<SkeletonRenderer>().SortingOrder = i;
            unit.AddComponent<Switcher>().Phase = i * 5;
            roots.Add(unit);
        }
        return roots;
    }

    /// <summary>
    /// Makes 18 * 20 = 360 quads, one for each attachment in the skeleton field, all sharing one
    /// sprite.
    /// </summary>
    private static List<SceneObject> BuildQuads(Texture2D texture)
    {
        var sprite = new Sprite(texture);
        var roots = new List<SceneObject>();
        for (var i = 0; i < Skeletons * Bones; i++)
        {
            var quad = new SceneObject($"quad{i}");
            // Twenty to a row: quad 45 is in column 5 of row 2, at x = 30 + 125 = 155 and y = 40 +
            // 100 = 140.
            quad.Transform.LocalPosition = new Vector3(30f + i % 20 * 25f, 40f + i / 20 * 50f, 0f);
            quad.Transform.LocalScale = new Vector3(28f, 9.4f, 1f);
            quad.AddComponent<SpriteRenderer>().Sprite = sprite;
            roots.Add(quad);
        }
        return roots;
    }

    /// <summary>A tree of 20 bones, one attachment on each, an idle and an attack keyed on every bone, blending 0.2 s.</summary>
    private static SkeletonData Data(Texture2D texture)
    {
        var page = new AtlasPage("field", texture.Width, texture.Height, texture);
        var region = new AtlasRegion("part", page, new Rect(0f, 0f, texture.Width, texture.Height));
        var bones = new List<BoneData>();
        var slots = new List<SlotData>();
        var skin = new Skin("default");
        var idle = new List<SkeletonTimeline>();
        var attack = new List<SkeletonTimeline>();
        var ease = KeyCurve.Bezier(0.4f, 0f, 0.6f, 1f);
        for (var i = 0; i < Bones; i++)
        {
            // Parents follow the layout of a binary heap: bones 5 and 6 both hang from bone 2. A
            // parent's index is always lower than its child's, so it is already in the list. Bone
            // 0 needs its own case because (0 - 1) / 2 is also 0, an entry that doesn't exist yet.
            var bone = new BoneData(i, $"bone{i}", i == 0 ? null : bones[(i - 1) / 2]) { X = i == 0 ? 0f : 0.3f, Rotation = i * 18f, Length = 0.3f };
            bones.Add(bone);
            slots.Add(new SlotData(i, $"slot{i}", bone) { AttachmentName = "part" });
            // The slot index equals the bone index, and the name must match the slot's
            // AttachmentName. The offset of 0.15 is half the bone's length of 0.3.
            skin.SetAttachment(i, new RegionAttachment("part", region, 0.15f, 0f, 0f, 1f, 1f, 0.3f, 0.1f));
            idle.Add(new RotateTimeline(i, [new(0f, 0f, ease), new(0.5f, 20f, ease), new(1f, 0f)]));
            idle.Add(new TranslateTimeline(i, [new(0f, Vector2.Zero), new(0.5f, new(0.02f, 0.03f)), new(1f, Vector2.Zero)]));
            attack.Add(new RotateTimeline(i, [new(0f, 0f), new(0.3f, -40f, ease), new(0.6f, 0f)]));
            // Only bones 0, 3, 6 and so on to 18 scale, so the attack has 20 rotations and 7
            // scalings against the idle's 40 timelines.
            if (i % 3 == 0) attack.Add(new ScaleTimeline(i, [new(0f, Vector2.One), new(0.3f, new(1.2f, 0.9f)), new(0.6f, Vector2.One)]));
        }
        return new SkeletonData("field", bones, slots, [skin], [], [new AnimationData("idle", idle), new AnimationData("attack", attack)], [new Atlas([page], [region])], defaultMix: 0.2f);
    }

    private static Texture2D Texture()
    {
        var texture = new Texture2D(64, 64, "field-part");
        for (var y = 0; y < 64; y++)
        {
            // The largest coordinate gives 63 * 4 = 252, so the gradient fits a byte without
            // wrapping.
            for (var x = 0; x < 64; x++) texture.SetPixel(x, y, Color.FromBytes((byte)(x * 4), (byte)(y * 4), 160));
        }
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// The fields follow the column order of Stages: frame, update, late update, draw. Each median
    /// is taken on its own, so the stage medians need not add up to the frame median.
    /// </summary>
    private readonly record struct Figures(double Frame, double FrameP95, double Update, double Late, double Draw)
    {
        public static Figures Of(Series series) =>
            new(Median(series.Column(0)), PercentileOf(series.Column(0), 0.95), Median(series.Column(1)), Median(series.Column(2)), Median(series.Column(3)));
    }

    /// <summary>Switches its skeleton between the idle and the attack every so often, as units do in battle.</summary>
    private sealed class Switcher : Behaviour
    {
        private int _frames;

        public int Phase { get; set; }

        protected override void Update()
        {
            // The component is looked up only on a switching frame, as the count is tested first.
            // With Phase 10 the first switch comes at the 80th update, then one every 90.
            if ((++_frames + Phase) % SwitchEveryFrames != 0 || GetComponent<SkeletonAnimation>()?.AnimationState is not { } state) return;
            // Anything other than the idle, including an empty track, leads back to the idle.
            state.SetAnimation(0, state.GetCurrent(0)?.Animation.Name == "idle" ? "attack" : "idle", true);
        }
    }
}
