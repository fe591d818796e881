namespace FoodChain.Platform.Settings;

/// <summary>
/// The steps of a save that touch the disk, one overridable method each, so that a test can make a step fail as a
/// bad disk would, or stop the save at that step as a kill would.
/// </summary>
internal class SettingsDisk
{
    public static readonly SettingsDisk Real = new();

    /// <summary>Makes what was written to <paramref name="stream"/> reach the disk; throws when the disk says it did not.</summary>
    public virtual void FlushToDisk(FileStream stream) => ToDisk(stream);

    /// <summary>The system's sync of one open file: 0 when the disk confirmed the write, else the error code.</summary>
    public virtual int Sync(FileStream file) => FileSync.Sync(file.SafeFileHandle);

    /// <summary>Puts a finished temporary file in the place of the settings file, in one step.</summary>
    public virtual void Replace(string temporaryPath, string targetPath) => File.Move(temporaryPath, targetPath, overwrite: true);

    /// <summary>Copies a damaged file to a new name beside it, all the way to the disk; never over an existing file.</summary>
    public virtual void KeepCopy(string damagedPath, string copyPath)
    {
        File.Copy(damagedPath, copyPath, overwrite: false);
        using var copy = new FileStream(copyPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        ToDisk(copy);
    }

    /// <summary>Makes sure a copy made earlier, perhaps by a save that failed right after, is on the disk.</summary>
    public void ConfirmCopy(string copyPath)
    {
        using var copy = new FileStream(copyPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        ToDisk(copy);
    }

    private void ToDisk(FileStream stream)
    {
        stream.Flush();
        int error = Sync(stream);
        if (error != 0) throw new IOException($"{FileSync.Describe(error)}, while making sure the disk has the file");
    }
}
