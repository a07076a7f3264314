using Quorin.AssetBundles;
using Quorin.ContentBuilder.Packing;
using Quorin.ContentFormats;
using Quorin.ContentFormats.Effects;
using EffectShape = Quorin.ContentFormats.Effects.Shape;

namespace Quorin.ContentBuilder.Art;

/// <summary>
/// The home chest presentation's opening effect ("HomeTreasureEffects/ef_home_treasure_open"): one burst of
/// gold and white sparks that springs out of the opening chest and falls away, in the interface's pixels;
/// it waits for the chest to open rather than playing when shown.
/// </summary>
public static class HomeTreasureArt
{
    public const string OpenEffect = "HomeTreasureEffects/ef_home_treasure_open";

    public static void Build(ArtSet art) =>
        art.Add(ArtSet.BundleOf(OpenEffect), OpenEffect + ".json", AssetKinds.Text, Formats.Effect.Write(OpenSparks), OpenEffect);

    private static readonly EffectFile OpenSparks = new()
    {
        Objects =
        [
            new EffectObject
            {
                Name = "TreasureOpenSparks",
                Particles = new Particles
                {
                    Duration = 1.2f, Loop = false, PlayOnAwake = false, Rate = 12f, Bursts = [new Burst { Time = 0f, Count = 36 }], MaxParticles = 80,
                    Lifetime = new NumberRange(0.6f, 1.1f), Speed = new NumberRange(70f, 170f), Size = new NumberRange(6f, 14f),
                    Rotation = new NumberRange(0f, 360f), AngularVelocity = new NumberRange(-240f, 240f),
                    Color = new ColorRange("#FFD166", "#FFF6D8"), Gravity = [0f, -150f],
                    Shape = new EffectShape { Type = "circle", Radius = 24f }, Blend = "additive",
                    SizeOverLifetime = [new(0f, 0.5f), new(0.25f, 1f), new(1f, 0.4f)],
                    ColorOverLifetime = [new(0f, "#FFFFFFFF"), new(0.6f, "#FFFFFFE0"), new(1f, "#FFFFFF00")],
                },
            },
        ],
    };
}
