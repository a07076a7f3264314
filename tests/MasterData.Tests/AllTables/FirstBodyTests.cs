using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Quorin.MasterData.Tests.AllTables;

/// <summary>A record kind that no other test encodes, so that its layout is first built inside a body.</summary>
[MessagePackFormatter(typeof(FirstBodyProbeMasterFormatter))]
public sealed class FirstBodyProbeMaster(int firstBodyProbeId, string? name)
{
    public int FirstBodyProbeId { get; } = firstBodyProbeId;

    public string? Name { get; } = name;
}

public sealed class FirstBodyProbeMasterFormatter : MasterRecordFormatter<FirstBodyProbeMaster>;

public class FirstBodyTests
{
    // The record layout encodes its key names through the serializer's byte-array entry point while
    // the outer body is being written into the same shared buffer, and overwrites its first bytes.
    [Fact]
    public void TheFirstBodyWrittenOfAKindStartsWithItsArrayHeader()
    {
        var body = MessagePackSerializer.Serialize(new[] { new FirstBodyProbeMaster(1, "a") });

        Assert.Equal("9182B0", Convert.ToHexString(body, 0, 3));
    }
}
