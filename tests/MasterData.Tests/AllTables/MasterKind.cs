/*
 * Turns one row of MasterTableList into an object the tests can query: names and keys as given,
 * the field string parsed into names and CLR types, and the record and table classes found by name
 * in the master data assembly. Instances come only from All, which makes new ones on each
 * enumeration, or from Of, which picks one out of All. Field strings come from a static dictionary
 * merged from MasterTableList.Fields and RecordShapes.All. Wrong data surfaces as an exception:
 * bad field text when the kind is built, a missing class when its type property is read.
 */
using System.Reflection;
using Quorin.MasterData.Tests.Records;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Quorin.MasterData.Tests.AllTables;

/// <summary>One record kind of the table list, with its transcribed fields and the types it names.</summary>
public sealed class MasterKind
{
    /// <summary>
    /// Each RecordShapes row is untyped; item 0 is the record name and item 4 its field string.
    /// ToDictionary throws on a repeated key, so a record must be in just one of the two sources,
    /// or no test that uses this class can run.
    /// </summary>
    private static readonly Dictionary<string, string> AllFields = MasterTableList.Fields
        .Concat(RecordShapes.All.Select(row => KeyValuePair.Create((string)row[0], (string)row[4])))
        .ToDictionary();

    /// <summary>
    /// Throws when the record has no field string in either source, so a table added to the list
    /// needs its fields in one of them.
    /// </summary>
    private MasterKind(string dbName, string record, string primaryKey, string secondaryKey)
    {
        DbName = dbName;
        Record = record;
        PrimaryKey = primaryKey;
        SecondaryKey = secondaryKey;
        // Splits at spaces, then at the colon: "HelpId:int SortId:int" becomes (HelpId, int) and
        // (SortId, int), in text order. A doubled space would give an empty piece with no type
        // part and fail on p[1].
        Fields = [.. AllFields[record].Split(' ').Select(f => f.Split(':')).Select(p => (p[0], FieldType(p[1])))];
    }

    public string DbName { get; }

    public string Record { get; }

    public string PrimaryKey { get; }

    public string SecondaryKey { get; }

    public (string Name, Type Type)[] Fields { get; }

    /// <summary>
    /// Resolved on each read, not in the constructor, so a kind whose class is missing can still be
    /// built and listed. With throwOnError the failure names the type instead of giving a null
    /// later on.
    /// </summary>
    public Type RecordType => Assembly.GetType("Velloran.Quorin.MasterData." + Record, throwOnError: true)!;

    public Type TableType => Assembly.GetType("Velloran.Quorin.MasterData.Tables." + Record + "Table", throwOnError: true)!;

    /// <summary>The fields the record's interface exposes, in declaration order.</summary>
    public IEnumerable<(string Name, Type Type)> ExposedFields =>
        MasterTableList.LeftOut.TryGetValue(Record, out var leftOut)
            ? leftOut == "*" ? Fields.Take(1) : Fields.Where(f => !leftOut.Split(' ').Contains(f.Name))
            : Fields;

    public static Assembly Assembly => typeof(UnitMaster).Assembly;

    /// <summary>
    /// Lazy and not cached: each enumeration parses the field strings again and yields new
    /// instances, in the order of the table list. Compare kinds by their names, not by reference.
    /// </summary>
    public static IEnumerable<MasterKind> All =>
        MasterTableList.Tables.Select(t => new MasterKind(t.DbName, t.Record, t.PrimaryKey, t.SecondaryKey));

    /// <summary>
    /// Single goes through the whole list and throws on an unknown or repeated name. It also builds
    /// each kind on the way, so one unreadable field string fails the theories of all records, not
    /// just its own.
    /// </summary>
    public static MasterKind Of(string record) => All.Single(k => k.Record == record);

    /// <summary>The record's public properties in declaration order.</summary>
    public static PropertyInfo[] Properties(Type type) =>
        [.. type.GetProperties(BindingFlags.Public | BindingFlags.Instance).OrderBy(p => p.MetadataToken)];

    /// <summary>
    /// Maps the type word of a field to a CLR type. Any word outside the fixed ones is taken as a
    /// public type nested in BattleLogicDefine, so "UnitClass:UnitClass" gives
    /// BattleLogicDefine.UnitClass. A misspelled word finds nothing there and throws with the word
    /// as its message.
    /// </summary>
    private static Type FieldType(string word) => word switch
    {
        "int" => typeof(int),
        "string" => typeof(string),
        "bool" => typeof(bool),
        "decimal" => typeof(decimal),
        "float" => typeof(float),
        "DateTime" => typeof(DateTime),
        _ => typeof(BattleLogicDefine).GetNestedType(word) ?? throw new ArgumentException(word),
    };

    public override string ToString() => Record;
}
