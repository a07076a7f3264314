using System.Text.RegularExpressions;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;

namespace Quorin.ContentBuilder.Tests;

/// <summary>Every message key the client's code names has an English and a Japanese text in the built message table.</summary>
[Collection(SampleContentCollection.Name)]
public partial class MessageKeyTests(SampleContentFixture content)
{
    [Fact]
    public void Every_key_in_the_client_code_has_both_texts()
    {
        Assert.NotNull(content);
        var (keys, _) = ClientKeys();
        Assert.NotEmpty(keys);
        var lacking = keys.Where(key => MessageDictionary.GetMessageRecord(key) is not { TextEn.Length: > 0, TextJp.Length: > 0 }).ToList();
        Assert.Empty(lacking);
    }

    [Fact]
    public void Every_key_prefix_the_client_completes_has_texts_to_complete_it_with()
    {
        var (_, prefixes) = ClientKeys();
        Assert.NotEmpty(prefixes);
        Assert.All(prefixes, prefix => Assert.Contains(MessageDictionary.MessageLookup.Keys, key => key.StartsWith(prefix, StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(LanguageModel.LanguageType.English, "COMMON_BUTTON_CANCEL", "Cancel")]
    [InlineData(LanguageModel.LanguageType.Japanese, "COMMON_BUTTON_CANCEL", "キャンセル")]
    [InlineData(LanguageModel.LanguageType.Korean, "COMMON_BUTTON_CANCEL", "Cancel")]
    [InlineData(LanguageModel.LanguageType.Japanese, "UNIT_NAME_1011", "カエデ")]
    public void A_key_reads_in_the_player_s_language(LanguageModel.LanguageType language, string key, string text)
    {
        using var services = GameServices.Replace(GameServices.Current with { Language = () => language });
        Assert.Equal(text, MessageDictionary.GetMessage(key));
    }

    // Upper-case literals of the client's code that are not message keys: the crash report's device
    // fields, the middle parts of the battle server's error keys, the home screen's invite timer and
    // the guild mission result's preferences, and the guild descriptions' stem that a number completes.
    private static readonly HashSet<string> NotMessageKeys =
        ["DEVICE_MODEL", "OS_VER", "START_API", "RESULT_API", "SAVE_FRIEND_INVITE_TIMER", "SKIP_GUILD_MISSION_RESULT_MODAL_KEY", "GUILD_EXPLANATION_PLEASE"];

    /// <summary>The whole-key literals of the client's code, and the literals ending in "_" that code completes with a value.</summary>
    private static (HashSet<string> Keys, HashSet<string> Prefixes) ClientKeys()
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var prefixes = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (_, text) in ClientSource.Files())
        {
            foreach (Match match in KeyLiteral().Matches(text))
            {
                if (NotMessageKeys.Contains(match.Value)) continue;
                (match.Value.EndsWith('_') ? prefixes : keys).Add(match.Value);
            }
        }
        return (keys, prefixes);
    }

    // A documentation comment's reference to a constant (cref="NAME") names no key.
    [GeneratedRegex("(?<!cref=\")(?<=\")(?:[A-Z][A-Z0-9]*(?:_[A-Z0-9]+)+_?|[A-Z][A-Z0-9]*_)(?=\")")]
    private static partial Regex KeyLiteral();
}
