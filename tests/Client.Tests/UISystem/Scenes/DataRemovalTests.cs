/*
 * Checks the two deletion calls of UIUtil against one prepared state: two LocalDataManager keys, a
 * key of a test-owned enum, two loose files and an engine preference, all written by the
 * constructor. The test framework builds a new instance for each test, so each deletion starts
 * from that state again. The tests then look at the disk and the preferences to see what went and
 * what stayed.
 */
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Quorin.Client.Tests.UISystem.Scenes;

/// <summary>The removal of the player's local data from the preference folder.</summary>
public sealed class DataRemovalTests : HostedTest
{
    private readonly string _folder;

    public DataRemovalTests()
    {
        LocalDataManager.Restart();
        _folder = Path.Combine(Application.PersistentDataPath, VlAppPrefs.RootDirName);
        VlAppPrefs.SaveData(LocalDataManager.DATA_KEY.USER_ID, "42");
        VlAppPrefs.SaveData(LocalDataManager.DATA_KEY.TOKEN, "secret");
        VlAppPrefs.SaveData(Other.Value, "kept by the user-data removal");
        File.WriteAllText(Path.Combine(_folder, "notifylist.dat"), "");
        File.WriteAllText(Path.Combine(_folder, "PerUserKey"), "the copy of the per-installation key");
        EnginePrefs.SetString("PerUserKey", "key");
    }

    private enum Other
    {
        Value = 0,
    }

    /// <summary>
    /// Each key enum has one file, named by its full type name, so USER_ID and TOKEN share a file
    /// and Other.Value has its own.
    /// </summary>
    private string FileOf(Type keyType) => Path.Combine(_folder, keyType.FullName!);

    [Fact]
    public void DeleteUserDataDeletesTheLocalDataKeysFileOnly()
    {
        UIUtil.DeleteUserData();

        Assert.False(File.Exists(FileOf(typeof(LocalDataManager.DATA_KEY))));
        Assert.True(File.Exists(FileOf(typeof(Other))));
        Assert.True(EnginePrefs.HasKey("PerUserKey"));
        Assert.True(File.Exists(Path.Combine(_folder, "PerUserKey")));
    }

    [Fact]
    public void DeleteAllDataEmptiesThePreferenceFolderTheEnginePreferencesAndTheUserId()
    {
        UIUtil.DeleteAllData();

        // Compares the whole listing, so a leftover file fails as surely as a missing
        // notifylist.dat.
        Assert.Equal(["notifylist.dat"], Directory.GetFiles(_folder).Select(Path.GetFileName));
        Assert.False(EnginePrefs.HasKey("PerUserKey"));
        Assert.Null(VlAppPrefs.GetData(LocalDataManager.DATA_KEY.USER_ID, null));
    }
}
