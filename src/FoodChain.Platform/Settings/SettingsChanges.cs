namespace FoodChain.Platform.Settings;

/// <summary>
/// What this copy of the game changed since its last save: the keys it set, with the value set, and the counts it
/// raised, with the amount. A save lays these over the file as it is on disk at that moment, so another copy of the
/// game writing the same file in between loses nothing: its keys keep its values and both copies' raises add up.
/// </summary>
internal sealed class SettingsChanges
{
    private readonly Dictionary<string, Change> changes = new(StringComparer.Ordinal);

    public bool IsEmpty => changes.Count == 0;

    public void Set(string key, int value) => changes[key] = new Change(IsRaise: false, value);

    public void Raise(string key, int amount) =>
        changes[key] = changes.TryGetValue(key, out var earlier)
            ? earlier with { Amount = SaturatingSum(earlier.Amount, amount) }
            : new Change(IsRaise: true, amount);

    /// <summary>The values on disk with these changes laid over them.</summary>
    public void ApplyTo(Dictionary<string, int> onDisk)
    {
        foreach (var (key, change) in changes)
        {
            onDisk[key] = change.IsRaise
                ? SaturatingSum(onDisk.GetValueOrDefault(key), change.Amount)
                : change.Amount;
        }
    }

    /// <summary>
    /// Puts the changes of a save that did not happen back under the changes made since, and empties
    /// <paramref name="older"/>: a later set wins, a later raise adds to what came before.
    /// </summary>
    public void TakeUnder(SettingsChanges older)
    {
        foreach (var (key, earlier) in older.changes)
        {
            if (!changes.TryGetValue(key, out var later))
            {
                changes[key] = earlier;
            }
            else if (later.IsRaise)
            {
                changes[key] = earlier with { Amount = SaturatingSum(earlier.Amount, later.Amount) };
            }
        }
        older.changes.Clear();
    }

    public void Clear() => changes.Clear();

    /// <summary>A sum that stops at the ends of the int range instead of wrapping round to the other end.</summary>
    public static int SaturatingSum(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    // For a set, Amount is the value set; for a raise, the amount raised by.
    private readonly record struct Change(bool IsRaise, int Amount);
}
