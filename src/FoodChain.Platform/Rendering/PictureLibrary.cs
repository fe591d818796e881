namespace FoodChain.Platform.Rendering;

/// <summary>Every picture of the game by name; filled once at start, read by widgets and the host.</summary>
public sealed class PictureLibrary
{
    private readonly Dictionary<string, Picture> byName = new(StringComparer.Ordinal);
    private readonly List<Picture> inOrder = new();

    public IReadOnlyList<Picture> All => inOrder;

    public void Add(Picture picture)
    {
        if (!byName.TryAdd(picture.Name, picture))
        {
            throw new InvalidOperationException($"Picture {picture.Name} is already in the library.");
        }
        inOrder.Add(picture);
    }

    public Picture? Find(string name) => byName.GetValueOrDefault(name);

    public Picture Get(string name) =>
        byName.TryGetValue(name, out var picture) ? picture : throw new KeyNotFoundException($"No picture named {name}.");
}
