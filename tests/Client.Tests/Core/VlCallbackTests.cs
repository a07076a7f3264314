/*
 * Tests VlCallback, a holder for one main value, a map of keyed values and an action to run. Reads
 * name a default and get it back when the value is missing, null or of another type. Execute
 * passes the holder itself to the action, which is how the action reaches the data.
 */
using VlPkg.Util;

namespace Quorin.Client.Tests.Core;

public sealed class VlCallbackTests
{
    private enum Status
    {
        OK = 0,
        Internal = 13,
    }

    [Fact]
    public void ANewHolderGivesDefaultsAndExecutesNothing()
    {
        var holder = new VlCallback();
        Assert.Equal(-1, holder.GetMainData(-1));
        Assert.Equal("none", holder.GetData("text", "none"));
        // The map stays null until a value is stored under a key, so callers must allow for null.
        Assert.Null(holder.DataMap);
        holder.Execute();
    }

    [Fact]
    public void SettingWithoutAKeySetsTheMainValue()
    {
        var holder = new VlCallback();
        // A null key goes to the main value and creates no map.
        holder.SetData(null, Status.Internal);
        Assert.Equal(Status.Internal, holder.GetMainData(Status.OK));
        Assert.Null(holder.DataMap);
    }

    [Fact]
    public void ValuesOfAnotherTypeOrNoneGiveTheDefault()
    {
        var holder = new VlCallback();
        holder.SetData("Result", 4);
        holder.SetData("text", null);
        holder.SetMainData(Status.Internal);

        // Values are matched by type and not converted: the int 4 isn't read as a bool, and the
        // enum Internal isn't read as the int 13.
        Assert.False(holder.GetData("Result", false));
        Assert.Equal(4, holder.GetData("Result", 0));
        Assert.Equal("fallback", holder.GetData("text", "fallback"));
        Assert.Equal(-1, holder.GetMainData(-1));
    }

    [Fact]
    public void TheLastWriteUnderAKeyWins()
    {
        var holder = new VlCallback();
        holder.SetData("yes", false);
        holder.SetData("yes", true);
        Assert.True(holder.GetData("yes", false));
        Assert.Single(holder.DataMap!);
    }

    [Fact]
    public void ExecuteRunsTheActionWithTheHolderEachTime()
    {
        var seen = new List<IVlCallback>();
        var holder = new VlCallback(seen.Add);
        holder.SetData("text", "body");
        holder.Execute();
        holder.Execute();
        Assert.Equal([holder, holder], seen);
        Assert.Equal("body", holder.GetData("text", ""));

        var replaced = 0;
        // The new action replaces the old one instead of joining it, so seen stays at two entries.
        holder.SetCallbackAction(_ => replaced++);
        holder.Execute();
        Assert.Equal(1, replaced);
        Assert.Equal(2, seen.Count);
    }
}
