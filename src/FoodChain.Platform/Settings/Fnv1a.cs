namespace FoodChain.Platform.Settings;

/// <summary>
/// FNV-1a, 64 bits: fixed, the same in every process and on every build, unlike the runtime's own string hashes. The
/// settings' short file names, the replays' sums and checkpoints and the rules' fingerprint all mix their values through
/// it.
/// </summary>
public struct Fnv1a
{
    private const ulong Prime = 1099511628211;

    public Fnv1a()
    {
    }

    public ulong Value { get; private set; } = 14695981039346656037;

    public void Add(byte value) => Value = (Value ^ value) * Prime;

    public void Add(ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) Add(b);
    }

    /// <summary>The four bytes of a whole number, lowest first.</summary>
    public void Add(int value)
    {
        for (var i = 0; i < 4; i++) Add((byte)(value >> (8 * i)));
    }

    public void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

    public void Add(double value)
    {
        var bits = BitConverter.DoubleToInt64Bits(value);
        Add((int)bits);
        Add((int)(bits >> 32));
    }

    /// <summary>Each character as a whole number.</summary>
    public void Add(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (var c in text) Add(c);
    }

    public static ulong Of(ReadOnlySpan<byte> bytes)
    {
        var hash = new Fnv1a();
        hash.Add(bytes);
        return hash.Value;
    }
}
