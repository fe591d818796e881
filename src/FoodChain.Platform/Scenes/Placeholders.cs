namespace FoodChain.Platform.Scenes;

/// <summary>The dead items that stand in a registry where an item left: never attached, removed from the start.</summary>
internal static class Placeholders
{
    public static Behaviour Behaviour => Of<Departed>();

    public static T Of<T>() where T : Component, new()
    {
        var placeholder = new T();
        placeholder.MarkPlaceholder();
        return placeholder;
    }

    private sealed class Departed : Behaviour
    {
    }
}
