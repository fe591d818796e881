namespace FoodChain.Host;

/// <summary>How a quad's pixels cover what lies under them, which decides how the quad may be drawn.</summary>
public enum Surface
{
    /// <summary>Some pixels let what is under them show through: drawn blended, in drawing order.</summary>
    Blended,

    /// <summary>Every pixel is either fully opaque or fully clear: its clear pixels are dropped, the rest replace what is under them.</summary>
    Cut,

    /// <summary>Every pixel is fully opaque.</summary>
    Solid,
}
