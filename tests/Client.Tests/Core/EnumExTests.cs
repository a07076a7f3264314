/*
 * Checks small static helpers: enum-to-text mapping, enum ordering, vector arithmetic, the
 * notification permission threshold and the recorded main thread. The constructor, which xUnit
 * runs before each test case, installs a service root whose text lookup answers "text of " plus
 * the key, so the text tests show which key was chosen without needing real messages. One test
 * swaps that lookup for the dictionary's own to see what an unknown key gives.
 */
using System.Numerics;
using Velloran.Quorin;
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Core;

public sealed class EnumExTests
{
    public EnumExTests() => GameServices.Install(GameServices.Current with { MessageText = key => "text of " + key });

    /// <summary>
    /// None has no text of its own and shares the Samurai key.
    /// </summary>
    [Theory]
    [InlineData(UnitClass.None, "COMMON_QUORIN_KANA_CLASS_SAMURAI")]
    [InlineData(UnitClass.Samurai, "COMMON_QUORIN_KANA_CLASS_SAMURAI")]
    [InlineData(UnitClass.Breaker, "COMMON_QUORIN_KANA_CLASS_BREAKER")]
    [InlineData(UnitClass.DarkKnight, "COMMON_QUORIN_KANA_CLASS_DARKKNIGHT")]
    public void UnitClassesShowTheirKanaText(UnitClass unitClass, string key) => Assert.Equal("text of " + key, unitClass.ToKanaMessageString());

    /// <summary>
    /// None falls back to the necklace key, so the text alone cannot tell the two apart.
    /// </summary>
    [Theory]
    [InlineData(CharmKind.Ring, "CHARME_TYPE_RING")]
    [InlineData(CharmKind.Bracelet, "CHARME_TYPE_BRACELET")]
    [InlineData(CharmKind.Necklace, "CHARME_TYPE_NECKLACE")]
    [InlineData(CharmKind.None, "CHARME_TYPE_NECKLACE")]
    public void CharmKindsShowTheirText(CharmKind kind, string key) => Assert.Equal("text of " + key, kind.ToMessageString());

    [Fact]
    public void WithoutADictionaryAKeyShowsAsItself()
    {
        GameServices.Install(GameServices.Current with { MessageText = MessageDictionary.GetMessage });
        Assert.Equal("CHARME_TYPE_RING", CharmKind.Ring.ToMessageString());
    }

    /// <summary>
    /// The comparison is order-sensitive, so it also fixes Necklace below Bracelet below Ring.
    /// </summary>
    [Fact]
    public void ValuesAscend() => Assert.Equal([CharmKind.None, CharmKind.Necklace, CharmKind.Bracelet, CharmKind.Ring], EnumEx.GteValues<CharmKind>());

    [Fact]
    public void VectorHelpers()
    {
        // A factor above 1 is held at 1, so 1.5 gives the end point; 0.25 gives 10 × 0.25 = 2.5
        // and 20 × 0.25 = 5.
        MathUtil.Lerp(out var point, new Vector2(0, 0), new Vector2(10, 20), 1.5f);
        Assert.Equal(new Vector2(10, 20), point);
        MathUtil.Lerp(out point, new Vector2(0, 0), new Vector2(10, 20), 0.25f);
        Assert.Equal(new Vector2(2.5f, 5), point);

        var sum = new Vector3(1, 1, 1);
        // The addend is scaled before it is added: 1 + 1×2, 1 + 2×2, 1 + 3×2.
        MathUtil.Add(ref sum, new Vector3(1, 2, 3), 2f);
        Assert.Equal(new Vector3(3, 5, 7), sum);

        var value = new Vector2(1, 2);
        // An equal value reports false; a change in one component is enough to store the new value
        // and report true.
        Assert.False(MathUtil.TryUpdate(ref value, new Vector2(1, 2)));
        Assert.True(MathUtil.TryUpdate(ref value, new Vector2(1, 3)));
        Assert.Equal(new Vector2(1, 3), value);

        Assert.Equal((1, 3), MathUtil.MinMax(3, 1));
        Assert.Equal(6.25f, MathUtil.Sqr(2.5f));
    }

    [Theory]
    [InlineData(32, false)]
    [InlineData(33, true)]
    [InlineData(34, true)]
    public void NotificationPermissionIsAskedFromApiLevel33(int apiLevel, bool expected) =>
        Assert.Equal(expected, AndroidUtil.IsPermissionRequiredAt(apiLevel));

    [Fact]
    public void ADesktopNeedsNoNotificationPermission() => Assert.False(AndroidUtil.IsTargetNotificationPermissionRequired);

    [Fact]
    public void TheMainThreadIdIsRecorded()
    {
        ThreadUtil.Initialize();
        Assert.Equal(Environment.CurrentManagedThreadId, ThreadUtil.MainThreadId);
    }
}
