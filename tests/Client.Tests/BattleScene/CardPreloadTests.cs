using Quorin.Client.Tests.MasterData;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.BattleScene;

/// <summary>The battle's preload reads each card variation's own effect rows, which are keyed by the variation's id.</summary>
public sealed class CardPreloadTests : IDisposable
{
    private const int Card = 1001;
    private const int WeaponVariation = 1501;
    private const int CreatedCard = 2001;

    // Card 1001 plays plainly as variation 1001 and with its weapon as 1501; only the weapon form's
    // effect puts card 2001 into the hand.
    private readonly MasterFixture _master = new(
        Rows<SkillCardMaster>(new { SkillCardId = Card }, new { SkillCardId = CreatedCard }),
        Rows<SkillCardVariationMaster>(
            new { SkillCardVariationId = Card, BindSkillCardId = Card, CardIconId = 11 },
            new { SkillCardVariationId = WeaponVariation, BindSkillCardId = Card, VariationType = SkillCardVariation.FromWeapon, CardIconId = 12 },
            new { SkillCardVariationId = CreatedCard, BindSkillCardId = CreatedCard, CardIconId = 21 }),
        Rows<SkillCardEffMaster>(
            new { SkillCardEffId = 10010, BindSkillCardId = Card, EffectType = EffectType.Damage },
            new { SkillCardEffId = 15010, BindSkillCardId = WeaponVariation, EffectType = EffectType.CreateCardToHand, EffectValue = CreatedCard },
            new { SkillCardEffId = 20010, BindSkillCardId = CreatedCard, EffectType = EffectType.Damage }));

    public void Dispose() => _master.Dispose();

    [Theory]
    [InlineData(Card, new[] { 11 })]
    [InlineData(WeaponVariation, new[] { 12, CreatedCard })]
    public void AVariationsCardIconsComeFromItsOwnEffects(int variation, int[] icons)
    {
        var preload = new CardPreload(null);

        preload.ReadCard(variation);

        Assert.Equal(icons, preload.CardIcons);
        Assert.Empty(_master.Errors);
    }
}
