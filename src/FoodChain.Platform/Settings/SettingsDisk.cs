namespace FoodChain.Platform.Settings;

/// <summary>
/// The steps of a save that touch the disk, one overridable method each, so that a test can make a step fail as a
/// bad disk would, or stop the save at that step as a kill would.
/// </summary>
internal class SettingsDisk
{
    public static readonly SettingsDisk Real = new();

    /// <summary>Makes what was written to <paramref name="stream"/> reach the disk; throws when the disk says it did not.</summary>
    public virtual void FlushToDisk(FileStream stream) => stream.Flush(flushToDisk: true);

    /// <summary>Puts a finished temporary file in the place of the settings file, in one step.</summary>
    public virtual void Replace(string temporaryPath, string targetPath) => File.Move(temporaryPath, targetPath, overwrite: true);

    /// <summary>Copies a damaged file to a new name beside it, all the way to the disk; never over an existing file.</summary>
    public virtual void KeepCopy(string damagedPath, string copyPath)
    {
        File.Copy(damagedPath, copyPath, overwrite: false);
        using var copy = new FileStream(copyPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        copy.Flush(flushToDisk: true);
    }
}
