using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Bench;

/// <summary>
/// The bodies a bench pass walks, each by its slot in the world's body positions, with its transform for the few it
/// moves. Walking the positions touches no object.
/// </summary>
internal sealed class BodyRoll
{
    private readonly List<BodySlot> slots = new();
    private readonly List<Transform> transforms = new();

    public int Count => slots.Count;

    public void Add(SceneObject target)
    {
        slots.Add(target.GetComponent<Body>()!.Slot);
        transforms.Add(target.Transform);
    }

    public BodySlot Slot(int index) => slots[index];

    public Transform Transform(int index) => transforms[index];
}
