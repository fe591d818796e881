namespace FoodChain.Platform.Settings;

/// <summary>
/// What this copy of the game changed since its last save: the keys it set, with the value set, the counts it raised,
/// with the amount, and the bests it reached (a record, an unlock), with the value reached. A save lays these over the
/// file as it is on disk at that moment, so another copy of the game writing the same file in between loses nothing:
/// its keys keep its values, both copies' raises add up and the better of two bests stays.
/// </summary>
internal sealed class SettingsChanges
{
    // Nearly always one change a key; two only when a key is changed in two ways that do not fold into one.
    private readonly Dictionary<string, List<Change>> changes = new(StringComparer.Ordinal);

    public bool IsEmpty => changes.Count == 0;

    public void Set(string key, int value) => Add(key, new Change(ChangeKind.Set, value, 0));

    public void Raise(string key, int amount) => Add(key, new Change(ChangeKind.Raise, amount, 0));

    /// <summary>
    /// The value on disk becomes at least <paramref name="value"/> when <paramref name="higher"/>, else at most; one past
    /// <paramref name="bound"/> (above it for at least, below it for at most) is taken for none.
    /// </summary>
    public void KeepBest(string key, int value, int bound, bool higher) =>
        Add(key, new Change(higher ? ChangeKind.AtLeast : ChangeKind.AtMost, value, bound));

    /// <summary>What a best of <paramref name="value"/> makes of <paramref name="before"/>, as <see cref="KeepBest"/> lays it over the disk.</summary>
    public static int Best(int? before, int value, int bound, bool higher) =>
        new Change(higher ? ChangeKind.AtLeast : ChangeKind.AtMost, value, bound).Over(before);

    /// <summary>The values on disk with these changes laid over them.</summary>
    public void ApplyTo(Dictionary<string, int> onDisk)
    {
        foreach (var (key, list) in changes)
        {
            bool has = onDisk.TryGetValue(key, out int value);
            foreach (var change in list) value = change.Over(has ? value : null);
            onDisk[key] = value;
        }
    }

    /// <summary>
    /// Puts the changes of a save that did not happen back under the changes made since, and empties
    /// <paramref name="older"/>: a later set wins, a later raise adds to what came before, the better best stays.
    /// </summary>
    public void TakeUnder(SettingsChanges older)
    {
        foreach (var (key, earlier) in older.changes)
        {
            if (changes.Remove(key, out var later))
            {
                foreach (var change in later) Fold(earlier, change);
            }
            changes[key] = earlier;
        }
        older.changes.Clear();
    }

    public void Clear() => changes.Clear();

    /// <summary>A sum that stops at the ends of the int range instead of wrapping round to the other end.</summary>
    public static int SaturatingSum(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    private void Add(string key, Change change)
    {
        if (changes.TryGetValue(key, out var list))
        {
            Fold(list, change);
        }
        else
        {
            changes[key] = [change];
        }
    }

    private static void Fold(List<Change> list, Change later)
    {
        var last = list[^1];
        Change? folded = (last.Kind, later.Kind) switch
        {
            (_, ChangeKind.Set) => later,
            // What a set was followed by is known: it makes one set.
            (ChangeKind.Set, _) => last with { Value = later.Over(last.Value) },
            (ChangeKind.Raise, ChangeKind.Raise) => last with { Value = SaturatingSum(last.Value, later.Value) },
            (ChangeKind.AtLeast, ChangeKind.AtLeast) when last.Bound == later.Bound => last with { Value = Math.Max(last.Value, later.Value) },
            (ChangeKind.AtMost, ChangeKind.AtMost) when last.Bound == later.Bound => last with { Value = Math.Min(last.Value, later.Value) },
            _ => null,
        };
        if (folded is { } one)
        {
            list[^1] = one;
        }
        else
        {
            list.Add(later);
        }
    }

    private enum ChangeKind
    {
        Set,
        Raise,
        AtLeast,
        AtMost,
    }

    // For a set, Value is the value set; for a raise, the amount raised by; for a best, the value reached. Bound is
    // the ceiling of an at-least and the floor of an at-most: a value past it is one the game would not have kept.
    private readonly record struct Change(ChangeKind Kind, int Value, int Bound)
    {
        public int Over(int? before) => Kind switch
        {
            ChangeKind.Set => Value,
            ChangeKind.Raise => SaturatingSum(before ?? 0, Value),
            ChangeKind.AtLeast => before is { } b && b <= Bound && b > Value ? b : Value,
            _ => before is { } b && b >= Bound && b < Value ? b : Value,
        };
    }
}
