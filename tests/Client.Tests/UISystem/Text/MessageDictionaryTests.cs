/*
 * Checks how a message key becomes text: which table row wins, which language column is read, and
 * what comes back when the row or the text is absent. The constructor attaches the dictionary and
 * then opens a store whose rows each serve one of these cases. Tests choose the language by
 * installing game services and then look keys up. The lookup is static, so Dispose empties it
 * before the store goes.
 */
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.MasterRows;
using Language = Velloran.Quorin.LanguageModel.LanguageType;

namespace Quorin.Client.Tests.UISystem.Text;

public sealed class MessageDictionaryTests : IDisposable
{
    private readonly MasterStoreScope _store = new();

    public MessageDictionaryTests()
    {
        // Attach has to come before Open, because opening a database is what fills the dictionary.
        MessageDictionary.Attach();
        // Ids 3 and 7 share a key and id 8 has none. A null text and an empty one are kept apart
        // in ids 9 and 4. COUNT has one placeholder in Japanese and two in English, and BROKEN
        // ends in an open brace.
        MasterStoreScope.Open(("message_m", Body(
            Message(3, "GREETING", jp: "こんにちは", en: "Hello", ar: "", ko: "안녕하세요", ch: "你好", tw: ""),
            Message(4, "EMPTY_JP", jp: "", en: "Only English", ar: null, ko: "", ch: null, tw: null),
            Message(7, "GREETING", jp: "later", en: "Later", ar: "later", ko: "later", ch: "later", tw: "later"),
            Message(8, "", jp: "no key", en: "no key", ar: null, ko: null, ch: null, tw: null),
            Message(9, "NO_JP", jp: null, en: "English", ar: null, ko: null, ch: null, tw: null),
            Message(10, "COUNT", jp: "{0}個", en: "{0} left of {1}", ar: null, ko: null, ch: null, tw: null),
            Message(11, "BROKEN", jp: null, en: "{0} and {", ar: null, ko: null, ch: null, tw: null))));
    }

    public void Dispose()
    {
        MessageDictionary.MessageLookup.Clear();
        _store.Dispose();
    }

    // Japanese and English as they stand; the others fall back to English when empty.
    [Theory]
    [InlineData(Language.Japanese, "GREETING", "こんにちは")]
    [InlineData(Language.English, "GREETING", "Hello")]
    [InlineData(Language.None, "GREETING", "Hello")]
    [InlineData(Language.Arabic, "GREETING", "Hello")]
    [InlineData(Language.Korean, "GREETING", "안녕하세요")]
    [InlineData(Language.Chinese, "GREETING", "你好")]
    [InlineData(Language.Taiwan, "GREETING", "Hello")]
    [InlineData((Language)99, "GREETING", "Hello")]
    [InlineData(Language.Japanese, "EMPTY_JP", "")]
    [InlineData(Language.Korean, "EMPTY_JP", "Only English")]
    public void TheTextFollowsTheLanguageAtEachLookup(Language language, string key, string expected)
    {
        // The dictionary was built in the constructor, before this language was installed, so the
        // column must be chosen at lookup and not when the rows are read.
        GameServices.Install(GameServices.Current with { Language = () => language });
        Assert.Equal(expected, MessageDictionary.GetMessage(key));
        Assert.Equal(expected, MessageKeyText.Get(key));
    }

    [Fact]
    public void OfRowsWithOneKeyTheLowestIdWinsAndRowsWithoutAKeyAreSkipped()
    {
        Assert.Equal(3, MessageDictionary.GetMessageRecord("GREETING")!.MessageId);
        // Seven rows leave five keys: id 7 repeats GREETING and id 8 has an empty key. The keys
        // stand in the order of their ids.
        Assert.Equal(["GREETING", "EMPTY_JP", "NO_JP", "COUNT", "BROKEN"], MessageDictionary.MessageLookup.Keys);
    }

    // Columns: the key; then what GetMessageOrNull, GetMessage and GetTextByKeyFormat answer in Japanese.
    [Theory]
    [InlineData("MISSING", null, "MISSING", "MISSING")]
    [InlineData("", null, "", null)]
    [InlineData(null, null, "", null)]
    [InlineData("NO_JP", null, "NO_JP", "NO_JP")]
    [InlineData("EMPTY_JP", "", "", "")]
    [InlineData("COUNT", "{0}個", "{0}個", "3個")]
    public void LookupsOfMissingKeysAndTextsAnswerAsTheirTablesSay(string? key, string? orNull, string message, string? formatted)
    {
        GameServices.Install(GameServices.Current with { Language = () => Language.Japanese });
        // A null text counts as missing, so NO_JP answers with its key, while the empty text of
        // EMPTY_JP is returned as it is. The Japanese COUNT has only {0}, so "3" is used and "5"
        // is ignored, giving "3個".
        Assert.Equal(orNull, MessageDictionary.GetMessageOrNull(key));
        Assert.Equal(message, MessageDictionary.GetMessage(key));
        Assert.Equal(message, Velloran.Quorin.UISystem.vlText.GetTextByKey(key));
        Assert.Equal(formatted, Velloran.Quorin.UISystem.vlText.GetTextByKeyFormat(key, "3", "5"));
    }

    [Fact]
    public void AFormatThatDoesNotFitItsArgumentsIsLoggedAndShownUnformatted()
    {
        Assert.Equal("3 left of 5", Velloran.Quorin.UISystem.vlText.GetTextByKeyFormat2("COUNT", 3, 5));
        // The open brace cannot be formatted, so the raw text comes back instead of an exception
        // reaching the caller.
        Assert.Equal("{0} and {", Velloran.Quorin.UISystem.vlText.GetTextByKeyFormat("BROKEN", "x"));
        Assert.Contains(_store.LogErrors, line => line.StartsWith("error: Format Error: {0} and { is ", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryNewDatabaseRebuildsTheDictionary()
    {
        // Opening a second store replaces the rows instead of adding to them. GREETING is then
        // unknown, and the lookup answers with the key itself.
        MasterStoreScope.Open(("message_m", Body(Message(1, "OTHER", "他", "Other", null, null, null, null))));

        Assert.Equal(["OTHER"], MessageDictionary.MessageLookup.Keys);
        Assert.Equal("GREETING", MessageDictionary.GetMessage("GREETING"));
    }

    /// <summary>
    /// The texts go in the order jp, en, ar, ko, ch, tw, which matters where a call passes them by
    /// position.
    /// </summary>
    private static MessageMaster Message(int id, string key, string? jp, string? en, string? ar, string? ko, string? ch, string? tw) =>
        new(id, key, jp, en, ar, ko, ch, tw);
}
