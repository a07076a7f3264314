/*
 * Checks when AnimationSoundPlayer.PlaySe lets a sound through, judged by the loudness WidgetHost
 * records. A positive japanOnly silences it only for a player known to be outside Japan; with 0 or
 * -1 even that player hears it.
 */
using Quorin.Client.Tests.UISystem.Widgets;
using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin;

namespace Quorin.Client.Tests.UISystem.SmallWidgets;

public sealed class AnimationSoundPlayerTests : IDisposable
{
    private readonly WidgetHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(-1, false, true)]
    [InlineData(1, null, true)]
    [InlineData(1, true, true)]
    [InlineData(1, false, false)]
    [InlineData(2, false, false)]
    [InlineData(2, true, true)]
    public void A_japan_only_sound_plays_unless_the_player_is_known_not_to_be_a_japan_user(int japanOnly, bool? isJapanUser, bool heard)
    {
        // Unknown while the player data store does not exist.
        if (isJapanUser is { } japan) UserDataManager.Ins.SetJapanUser(japan);
        else Assert.False(UserDataManager.Exists);
        var player = new SceneObject("Effect").AddComponent<AnimationSoundPlayer>();
        _host.Step();
        _host.TakeLoudest();

        player.PlaySe("se_002", japanOnly);
        _host.StepFrames(2);

        // An audible sound is expected at its tone's level scaled by the default effect volume, a
        // blocked one at zero.
        var expected = heard ? WidgetHost.Tones["se_002"] * SoundManager.DefaultVolumeSE : 0f;
        Assert.Equal(expected, _host.TakeLoudest(), 3);
    }
}
