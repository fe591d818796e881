using FoodChain.Platform.Settings;

namespace FoodChain.Tests.Platform.Settings;

/// <summary>The steps of a save at which a test makes the disk fail, or the process die.</summary>
public enum DiskStep
{
    None,
    BeforeCopyAside,
    AfterCopyAside,
    BeforeFlush,
    BeforeReplace,
    AfterReplace,
}

/// <summary>Stands for the process being killed: nothing of the store catches it, so no clean-up runs after it.</summary>
internal sealed class SimulatedKill : Exception
{
}

/// <summary>A disk that kills the save at one step, or fails it there the way a bad disk does, until healed.</summary>
internal sealed class FaultyDisk(DiskStep step, Func<Exception> fault) : SettingsDisk
{
    public static FaultyDisk KillAt(DiskStep step) => new(step, static () => new SimulatedKill());

    public static FaultyDisk FailAt(DiskStep step) => new(step, static () => new IOException("Input/output error"));

    public bool Healed { get; set; }

    /// <summary>The thread of the last flush to disk.</summary>
    public int? FlushedOnThread { get; private set; }

    public override void FlushToDisk(FileStream stream)
    {
        FlushedOnThread = Environment.CurrentManagedThreadId;
        At(DiskStep.BeforeFlush);
        base.FlushToDisk(stream);
    }

    public override void Replace(string temporaryPath, string targetPath)
    {
        At(DiskStep.BeforeReplace);
        base.Replace(temporaryPath, targetPath);
        At(DiskStep.AfterReplace);
    }

    public override void KeepCopy(string damagedPath, string copyPath)
    {
        At(DiskStep.BeforeCopyAside);
        base.KeepCopy(damagedPath, copyPath);
        At(DiskStep.AfterCopyAside);
    }

    private void At(DiskStep now)
    {
        if (now == step && !Healed) throw fault();
    }
}

/// <summary>
/// A disk whose sync reports <paramref name="error"/> until healed, for the files whose names end with
/// <paramref name="nameEnd"/>: the write went to the system but never to the disk.
/// </summary>
internal sealed class FailingSyncDisk(int error, string nameEnd = "") : SettingsDisk
{
    public bool Healed { get; set; }

    public override int Sync(FileStream file) =>
        Healed || !file.Name.EndsWith(nameEnd, StringComparison.Ordinal) ? base.Sync(file) : error;
}
