using Quorin.AssetBundles;
using Quorin.ContentBuilder.Packing;
using Quorin.ContentFormats;
using Quorin.ContentFormats.Effects;
using EffectShape = Quorin.ContentFormats.Effects.Shape;

namespace Quorin.ContentBuilder.Art;

/// <summary>
/// The result screen's effect: the win's sparkles ("ResultEffects/ef_ui_win02"), one particle system of gold
/// and white sparks that bursts from behind the victory logo and then keeps rising around it, in the
/// interface's pixels.
/// </summary>
public static class ResultArt
{
    public const string WinEffect = "ResultEffects/ef_ui_win02";

    public static void Build(ArtSet art) =>
        art.Add(ArtSet.BundleOf(WinEffect), WinEffect + ".json", AssetKinds.Text, Formats.Effect.Write(WinSparkles), WinEffect);

    private static readonly EffectFile WinSparkles = new()
    {
        Objects =
        [
            new EffectObject
            {
                Name = "EfUiWin02",
                Particles = new Particles
                {
                    Duration = 2f, Loop = true, Rate = 36f, Bursts = [new Burst { Time = 0f, Count = 48 }], MaxParticles = 200,
                    Lifetime = new NumberRange(0.9f, 1.6f), Speed = new NumberRange(90f, 260f), Size = new NumberRange(10f, 22f),
                    Rotation = new NumberRange(0f, 360f), AngularVelocity = new NumberRange(-180f, 180f),
                    Color = new ColorRange("#FFD166", "#FFF6D8"), Gravity = [0f, -160f],
                    Shape = new EffectShape { Type = "box", Size = [300f, 60f] }, Blend = "additive",
                    SizeOverLifetime = [new(0f, 0.4f), new(0.2f, 1f), new(1f, 0.6f)],
                    ColorOverLifetime = [new(0f, "#FFFFFFFF"), new(0.7f, "#FFFFFFE0"), new(1f, "#FFFFFF00")],
                },
            },
        ],
    };
}
