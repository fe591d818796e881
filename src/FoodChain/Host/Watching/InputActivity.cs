using FoodChain.Platform.Input;

namespace FoodChain.Host.Watching;

/// <summary>Whether a frame's input shows someone at the game: the pointer moved, a button, key or touch went down, the stick left its rest.</summary>
public sealed class InputActivity
{
    private InputSnapshot last;
    private bool seen;

    public bool Touched(in InputSnapshot now)
    {
        var moved = seen && (now.MousePosition != last.MousePosition || now.PointerInside != last.PointerInside);
        var touched = moved || now.MouseHeld || now.TouchCount > 0 || now.Keys != MenuKeys.None || now.Key != 0
            || now.Stick != System.Numerics.Vector2.Zero || now.Device is not null;
        last = now;
        seen = true;
        return touched;
    }
}
