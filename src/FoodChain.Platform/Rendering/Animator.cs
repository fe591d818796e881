using FoodChain.Platform.Scenes;

namespace FoodChain.Platform.Rendering;

/// <summary>
/// An animation state machine reduced to what the game's rules touch: named boolean flags. The game's own look
/// behaviours read the flags and the time each was last raised to move pictures.
/// </summary>
public sealed class Animator : Component
{
    // Most creatures never raise a flag until they are eaten, so the list comes with the first flag.
    private List<Flag>? flags;

    public void SetBool(string name, bool value)
    {
        flags ??= new List<Flag>(2);
        for (var i = 0; i < flags.Count; i++)
        {
            if (flags[i].Name != name) continue;
            if (value && !flags[i].Value) flags[i] = new Flag(name, true, Engine.Clock.GameTime);
            else flags[i] = flags[i] with { Value = value };
            return;
        }
        flags.Add(new Flag(name, value, value ? Engine.Clock.GameTime : -1d));
    }

    internal override bool CanRenew => true;

    // The list stays for the next life, empty: a flag raised in the last one is not raised in this one.
    private protected override void OnRenew() => flags?.Clear();

    public bool GetBool(string name)
    {
        if (flags is null) return false;
        foreach (var flag in flags)
        {
            if (flag.Name == name) return flag.Value;
        }
        return false;
    }

    /// <summary>Game seconds since the flag last went from false to true; infinity if it never did.</summary>
    public double SecondsSinceRaised(string name)
    {
        if (flags is null) return double.PositiveInfinity;
        foreach (var flag in flags)
        {
            if (flag.Name == name && flag.RaisedAt >= 0d) return Engine.Clock.GameTime - flag.RaisedAt;
        }
        return double.PositiveInfinity;
    }

    private readonly record struct Flag(string Name, bool Value, double RaisedAt);
}
