/*
 * Checks which sprites a skill card icon shows on its eight parts, and when. Load and
 * LoadByRandomMode request a picture that arrives only after the scope's icons complete it and the
 * scope settles, while SetView is handed its sprite and dresses the icon at once. Most
 * expectations are one string from SkillCardIcons.Parts, read in the order icon, frame, mask, back
 * glow, front glow, enhance frame, frame shadow, level shadow, with "-" for a hidden part.
 */
using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Quorin.Client.Tests.IconViews.IconViewScope;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.IconViews;

public sealed class SkillCardIconTests : IDisposable
{
    /// <summary>
    /// Each card stands for one case: rarities 2 and 5 lie inside the five attack frames, 6 lies
    /// past them, 100 uses the special sprites, kind Sammon has no entry in the setting, and Unique
    /// has an entry with few sprites. Only card 10 has variations, so it is the one loaded by id in
    /// these tests.
    /// </summary>
    private readonly IconViewScope _scope = new(
        Rows<SkillCardMaster>(
            new { SkillCardId = 10, Rarity = 2, CardKind = eCardKind.Attack },
            new { SkillCardId = 11, Rarity = 5, CardKind = eCardKind.Attack },
            new { SkillCardId = 12, Rarity = 100, CardKind = eCardKind.Attack },
            new { SkillCardId = 13, Rarity = 3, CardKind = eCardKind.Sammon },
            new { SkillCardId = 14, Rarity = 6, CardKind = eCardKind.Attack },
            new { SkillCardId = 15, Rarity = 1, CardKind = eCardKind.Unique }),
        Rows<SkillCardVariationMaster>(
            new { SkillCardVariationId = 100, BindSkillCardId = 10, VariationType = SkillCardVariation.None, CardIconId = 1000 },
            new { SkillCardVariationId = 101, BindSkillCardId = 10, VariationType = SkillCardVariation.FromWeapon, CardIconId = 1001 }));

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void An_unknown_card_hides_the_icon_and_a_known_one_with_a_setting_shows_it_again()
    {
        var icon = SkillCardIcons.Make(SkillCardIcons.Setting());
        icon.Load(99);
        Assert.False(icon.SceneObject.ActiveSelf);
        Assert.Empty(_scope.Icons.Requested);

        // Set before Load, so that the level shadow is among the parts when the picture arrives.
        icon.DispLevelShadow = true;
        icon.Load(10);
        Assert.True(icon.SceneObject.ActiveSelf);
        Assert.Equal(["CardIcons/cardicon_00001000"], _scope.Icons.Requested);
        Assert.True(icon.IsLoading);

        _scope.Icons.Complete(0);
        _scope.Settle();
        Assert.False(icon.IsLoading);
        Assert.Equal("CardIcons/cardicon_00001000 frame1 mask - - - shadow level1", SkillCardIcons.Parts(icon));
        // Parts gives "-" both for a disabled image and for an inactive object; these two lines
        // pin down the object's own state.
        Assert.False(icon.FrameEnhanceImage!.SceneObject.ActiveSelf);
        Assert.True(icon.LevelShadowImage!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_setting_a_hidden_icon_stays_hidden()
    {
        // No setting is passed here. Card 10 is still requested, but the object that card 99 hid
        // is not switched on again.
        var icon = SkillCardIcons.Make();
        icon.Load(99);
        icon.Load(10);
        Assert.False(icon.SceneObject.ActiveSelf);
        Assert.Single(_scope.Icons.Requested);
        _scope.Icons.Complete(0);
        _scope.Settle();
    }

    [Fact]
    public void An_enhanced_card_shows_its_variation_s_face_in_the_enhance_frame_without_glows()
    {
        var icon = SkillCardIcons.Make();
        // The glow is switched on first, so the two glow assertions show that loading an enhanced
        // card turns it off.
        icon.SetGlow(true);
        icon.SetEnhanceStatus(SkillCardVariation.None);
        // Card 10 has rows for None and FromWeapon but none for FromBoth, and the request shows
        // that the FromWeapon face, 1001, is used.
        icon.Load(MasterDataManager.GetSkillCardMaster(10), SkillCardVariation.FromBoth);
        Assert.False(icon.GlowBackImage!.SceneObject.ActiveSelf);
        Assert.False(icon.GlowFrontImage!.SceneObject.ActiveSelf);
        Assert.Equal(["CardIcons/cardicon_00001001"], _scope.Icons.Requested);
        // The enhance frame waits for the picture: it is off while the request is open and on
        // after settling.
        Assert.False(icon.FrameEnhanceImage!.SceneObject.ActiveSelf);

        _scope.Icons.Complete(0);
        _scope.Settle();
        Assert.True(icon.FrameEnhanceImage.SceneObject.ActiveSelf);
        Assert.False(icon.LevelShadowImage!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_random_face_leaves_the_enhance_frame_and_a_dispose_drops_the_picture()
    {
        var icon = SkillCardIcons.Make();
        // Switched on by hand, so the later check shows that the random face leaves it as it was.
        icon.FrameEnhanceImage!.SceneObject.SetActive(true);
        icon.LoadByRandomMode();
        Assert.Equal(["CardIcons/cardicon_00000000"], _scope.Icons.Requested);
        _scope.Icons.Complete(0);
        _scope.Settle();
        Assert.True(icon.IconImage!.Enabled);
        Assert.True(icon.FrameEnhanceImage.SceneObject.ActiveSelf);

        icon.LoadByRandomMode();
        icon.Dispose();
        // Index 1 is the second request. Its picture comes after Dispose, and the icon must end
        // without a sprite.
        _scope.Icons.Complete(1);
        _scope.Settle();
        Assert.Null(icon.IconImage.Sprite);
    }

    /// <summary>
    /// Frames are picked by rarity minus one: rarity 2 gives frame1, rarity 5 gives frame4 and
    /// rarity 6 gives none. Sealing swaps the frame only for card 11 of rarity 5; card 10 keeps
    /// frame1. The three level shadows follow the same count, so rarity 5 has none. The attack
    /// entry has no enhance frame, and that part then shows the front glow sprite, which is why
    /// "glowFront" appears twice.
    /// </summary>
    [Theory]
    [InlineData(10, true, false, "shown frame1 mask blueGlow glowFront glowFront shadow level1")]
    [InlineData(10, false, true, "shown frame1 mask redGlow glowFront glowFront shadow level1")]
    [InlineData(11, true, false, "shown frame4 mask blueGlow glowFront glowFront shadow -")]
    [InlineData(11, true, true, "shown sealed mask blueGlow glowFront glowFront shadow -")]
    [InlineData(14, true, false, "shown - mask blueGlow glowFront glowFront shadow -")]
    [InlineData(15, true, true, "shown - - - uniqueGlowFront enhance - level0")]
    [InlineData(12, false, true, "shown spFrame spMask spRed spGlowFront - spShadow spLevel")]
    [InlineData(13, true, false, "empty - - - - - - -")]
    [InlineData(99, true, false, "empty - - - - - - -")]
    public void The_setting_dresses_the_icon_for_the_card_s_rarity_and_kind(int cardId, bool isBlueGlow, bool isSealed, string parts)
    {
        var icon = SkillCardIcons.Make(SkillCardIcons.Setting());
        // Hidden first, so the assertion below shows that SetView switches the object on, even for
        // the empty face.
        icon.SceneObject.SetActive(false);
        icon.DispLevelShadow = true;
        icon.SetView(MasterDataManager.GetSkillCardMaster(cardId), Sprite("shown"), isBlueGlow, isSealed);
        Assert.True(icon.SceneObject.ActiveSelf);
        Assert.Equal(parts, SkillCardIcons.Parts(icon));
    }

    [Fact]
    public void Visibility_leaves_the_frame_front_glow_and_shadows()
    {
        var icon = SkillCardIcons.Make();
        icon.SetVisible(false);
        // The expected values follow the array: icon, mask, back glow and enhance frame go off,
        // while frame, front glow and both shadows stay on.
        Assert.Equal([false, false, false, false, true, true, true, true],
            new[] { icon.IconImage, icon.MaskImage, icon.GlowBackImage, icon.FrameEnhanceImage, icon.FrameImage, icon.GlowFrontImage,
                icon.FrameShadowImage, icon.LevelShadowImage }.Select(i => i!.SceneObject.ActiveSelf));
        // This switch acts on the image's Enabled flag, whereas SetVisible above acts on the
        // objects.
        icon.SetLevelShadowEnabled(false);
        Assert.False(icon.LevelShadowImage!.Enabled);
    }
}
