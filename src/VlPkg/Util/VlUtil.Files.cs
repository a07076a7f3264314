namespace VlPkg.Util;

public static partial class VlUtil
{
    private const string KeptNotifyList = "notifylist.dat";
    private const string PreferenceFolder = "bryndle";

    public static void FileSetAttributes(string path, FileAttributes attributes) => File.SetAttributes(path, attributes);

    public static void FileDelete(string path) => File.Delete(path);

    public static byte[] FileReadAllBytes(string path) => File.ReadAllBytes(path);

    public static void FileWriteAllBytes(string path, byte[] bytes) => File.WriteAllBytes(path, bytes);

    /// <summary>
    /// Deletes the files inside the folder, keeping "notifylist.dat" at the top level, and goes on
    /// into every subfolder whose path does not name the preference folder. Folders are kept.
    /// A failure ends the work at its level with a log line. Links are removed without following them and
    /// linked folders are not entered, so nothing outside the given folder is touched. Answers whether
    /// every level ended without a failure.
    /// </summary>
    public static bool DeleteFolderContents(string path, int level)
    {
        try
        {
            var whole = true;
            foreach (var file in Directory.GetFiles(path))
            {
                if (level == 0 && file.Contains(KeptNotifyList, StringComparison.Ordinal)) continue;
                if (new FileInfo(file).LinkTarget is null) File.SetAttributes(file, FileAttributes.Normal);
                File.Delete(file);
            }
            foreach (var folder in Directory.GetDirectories(path))
            {
                if (folder.Contains(PreferenceFolder, StringComparison.Ordinal)) continue;
                if (new DirectoryInfo(folder).LinkTarget is not null) continue;
                whole &= DeleteFolderContents(folder, level + 1);
            }
            return whole;
        }
#pragma warning disable CA1031 // the wipe never passes a failure on
        catch (Exception error)
#pragma warning restore CA1031
        {
            VlLog.Error("The deletion of the files in " + path + " stopped: " + error.Message);
            return false;
        }
    }
}
