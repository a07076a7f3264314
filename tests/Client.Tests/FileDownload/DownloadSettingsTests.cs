/*
 * Reads the game's DownloadSettings directly, without running a download. The values are worked
 * out when asked for, from the clock, the static SystemSettings and the cipher settings, so each
 * test sets its source first and then reads the property. Only the cipher is kept between calls.
 */
using System.Globalization;
using Quorin.Client.Tests.Core;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.UISystem;
using VlPkg.Cryptography;
using VlPkg.DataManager;
using VlPkg.Download;
using VlPkg.Util;

namespace Quorin.Client.Tests.FileDownload;

/// <summary>The game's download settings: headers, prefix, encryption, the bar and the error dialog.</summary>
public sealed class DownloadSettingsTests : HostedTest
{
    private readonly DownloadSettings _settings = new();

    [Fact]
    public void The_date_header_is_the_time_of_each_read_in_the_invariant_culture_unescaped()
    {
        using var clock = new ClockScope(new DateTimeOffset(2026, 3, 7, 9, 5, 1, TimeSpan.Zero));
        var culture = CultureInfo.CurrentCulture;
        // A Japanese culture would give other day and month names if the header were formatted
        // with the current culture. The finally block restores the old one for later tests.
        CultureInfo.CurrentCulture = new CultureInfo("ja-JP");
        try
        {
            var first = _settings.RequestHeaders;
            clock.Clock.Advance(1);
            var second = _settings.RequestHeaders;

            // The first list is compared after the clock moved on, so it must have kept the time
            // of its own read.
            Assert.Equal([new("x-ms-version", "2019-12-12"), new("x-ms-date", "Sat, 07 Mar 2026 09:05:01 GMT")], first);
            Assert.Equal("Sat, 07 Mar 2026 09:05:02 GMT", second[1].Value);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void The_prefix_is_filled_with_the_platform_and_the_live_folder_and_one_without_places_stays()
    {
        SystemSettings.DownloadUrlPrefix = "https://cdn.example/{0}/{1}/";
        SystemSettings.LiveAssetDirName = "2.0.1";
        Assert.Equal("https://cdn.example/Android/2.0.1/", _settings.DownloadUrlPrefix);

        // A prefix without places passes through the same formatting unchanged.
        SystemSettings.DownloadUrlPrefix = "https://cdn.example/plain/";
        Assert.Equal("https://cdn.example/plain/", _settings.DownloadUrlPrefix);
    }

    [Fact]
    public void Encryption_derives_its_key_once_from_the_installation_key_and_the_cipher_settings()
    {
        var first = _settings.EncryptFile([1, 2, 3]);
        var crypto = _settings.Crypto;
        var second = _settings.EncryptFile([1, 2, 3]);

        Assert.NotNull(crypto);
        Assert.Same(crypto, _settings.Crypto);
        Assert.Equal(first, second);
        // A cipher built separately from the same key and settings must read the bytes back, which
        // ties the result to those inputs.
        using var expected = new VlAesCrypto(VlAesCrypto.createKey(), CryptoSettings.Current.AesIv, 1000, 128);
        Assert.Equal([1, 2, 3], expected.Decrypt(first));
    }

    [Fact]
    public void Finishing_with_no_bar_open_closes_nothing_and_fails_nothing()
    {
        // Nothing is asserted: the test passes if neither the call nor the frames after it throw.
        _settings.OnFinishDownload();
        Host.StepSeconds(0.5);
    }
}
