/*
 * Checks the localized text table and the label that reads it. Tests register a JSON asset under
 * the path JsonManager loads from, then ask for texts through LocalizeText or JsonManager
 * directly. The table and the resource registration are static, so Dispose resets both after each
 * test.
 */
using System.Text.Json;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using XdScript;

namespace Quorin.Client.Tests.UISystem.Layout;

public sealed class LayoutTextTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        // The loader goes back to returning null and the dictionary is emptied, so that a table
        // registered here cannot answer a lookup in a later test.
        Resources.Register<TextAsset>(JsonManager.LocalizeTextAssetPath, static () => null!);
        JsonManager.DicUiLocalize.Clear();
        _host.Dispose();
    }

    /// <summary>
    /// A null json makes the loader return null, which plays the part of a missing asset.
    /// </summary>
    private static void Table(string? json) =>
        Resources.Register<TextAsset>(JsonManager.LocalizeTextAssetPath, () => json is null ? null! : new TextAsset("LocalizeText", json));

    [Fact]
    public void A_label_shows_its_text_and_an_unknown_id_reloads_the_table_and_shows_nothing()
    {
        Table("""{"dictionary":[{"key":"title","value":"Battle"},{"key":"sub2","value":"Round two"}]}""");
        var obj = new SceneObject("Title", rect: true);
        obj.AddComponent<Label>();
        var text = obj.AddComponent<vlText>();
        var label = obj.AddComponent<LocalizeText>();
        label.SetMasterTextId("title");
        Assert.Equal("Battle", text.text);
        label.SetMasterTextId("sub");
        // The number is appended to the id set just before, so "sub" and 2 look up "sub2".
        label.SetUniqueMasterTextId(2);
        Assert.Equal("Round two", text.text);

        // The edit exists only in memory. Asking for "missing" reloads the table from the asset,
        // which overwrites it, so "title" reads "Battle" again.
        JsonManager.DicUiLocalize["title"] = "changed";
        Assert.Equal("", JsonManager.GetMasterData("missing"));
        Assert.Equal("Battle", JsonManager.GetMasterData("title"));
    }

    [Fact]
    public void A_missing_table_leaves_it_empty_and_add_keeps_the_first_text()
    {
        Table(null);
        JsonManager.LoadJson();
        Assert.False(JsonManager.IsMasterData);
        JsonManager.GenerateLocalizeMaster("a", "first");
        JsonManager.Add("a", "second");
        Assert.Equal("first", JsonManager.GetMasterData("a"));
    }

    [Fact]
    public void The_dictionary_form_round_trips_and_rejects_a_repeated_key()
    {
        var dictionary = JsonDictionary<string, int>.FromJson("""{"dictionary":[{"key":"a","value":1},{"key":"b","value":2}]}""");
        Assert.Equal("""{"dictionary":[{"key":"a","value":1},{"key":"b","value":2}]}""", dictionary.ToJson());
        // A repeated key raises an exception; neither of the two values silently wins.
        Assert.Throws<JsonException>(() => JsonDictionary<string, int>.FromJson("""{"dictionary":[{"key":"a","value":1},{"key":"a","value":2}]}"""));
    }
}
