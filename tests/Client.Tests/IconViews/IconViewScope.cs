using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.UISystem.Icons;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.MasterData.Tables;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.IconViews;

/// <summary>
/// The icon views' world: master tables of the given rows (every other table empty), message keys
/// answered from a small dictionary, and icon pictures the test delivers by hand.
/// </summary>
internal sealed class IconViewScope : IDisposable
{
    private readonly MasterStoreScope _store = new();

    public IconViewScope(params Array[] tables)
    {
        GameServices.Install(GameServices.Current with { MessageText = key => Messages.GetValueOrDefault(key, key) });
        MasterStoreScope.Open([.. tables.Select(Body)]);
    }

    public FakeIconSource Icons { get; } = new();

    public Dictionary<string, string> Messages { get; } = new(StringComparer.Ordinal);

    /// <summary>The names and descriptions of passives 7 ("Iron Will") and 8 ("Quick Step").</summary>
    public void AddPassiveTexts()
    {
        Messages["PASSIVE_7"] = "Iron Will";
        Messages["PASSIVE_7_DESC"] = "Holds firm.";
        Messages["PASSIVE_8"] = "Quick Step";
        Messages["PASSIVE_8_DESC"] = "Moves first.";
    }

    /// <summary>Lets delivered pictures reach their widgets.</summary>
    public void Settle() => _store.Host.StepFrames(2);

    public static vlText Text(string name, Transform? parent = null, string initial = "")
    {
        var obj = new SceneObject(name, rect: true);
        obj.Transform.SetParent(parent);
        obj.AddComponent<Label>();
        var text = obj.AddComponent<vlText>();
        text.text = initial;
        return text;
    }

    public static Image Image(string name, Transform? parent = null)
    {
        var obj = new SceneObject(name, rect: true);
        obj.Transform.SetParent(parent);
        return obj.AddComponent<Image>();
    }

    public static Sprite Sprite(string name) => new(new Texture2D(1, 1), name: name);

    public void Dispose()
    {
        Icons.Dispose();
        _store.Dispose();
    }

    private static (string Table, byte[] Body) Body(Array rows)
    {
        var record = rows.GetType().GetElementType()!;
        return (MasterTableDescription.DbNameOf(record.Name), MasterRows.Body(record, rows.Cast<object>()));
    }
}
