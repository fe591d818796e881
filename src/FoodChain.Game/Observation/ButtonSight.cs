using FoodChain.Game.Ads;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Observation;

/// <summary>The buttons and swipe areas shown under a menu, in the order a walk down its tree meets them.</summary>
internal static class ButtonSight
{
    public static void Read(SceneObject? root, IAdsClient ads, List<SeenButton> into)
    {
        if (root is null || root.IsDestroyed || !root.ActiveInHierarchy) return;
        Walk(root, ads, into);
    }

    private static void Walk(SceneObject node, IAdsClient ads, List<SeenButton> into)
    {
        if (node.GetComponent<UiRect>() is { } rect && Pressable(node, out var swipe, out var look))
        {
            var ready = look is not null && ads.IsReady(look.placement);
            into.Add(new SeenButton(node.Name, rect.ScreenRect, swipe, look is not null, ready));
        }
        for (var i = 0; i < node.Transform.ChildCount; i++)
        {
            var child = node.Transform.GetChild(i).Object;
            if (child.ActiveSelf) Walk(child, ads, into);
        }
    }

    /// <summary>Whether a press or a swipe on the object does something, and how it shows an advertisement's readiness.</summary>
    private static bool Pressable(SceneObject node, out bool swipe, out AdButtonLook? look)
    {
        var button = false;
        swipe = false;
        look = null;
        foreach (var component in node.Components)
        {
            if (component is ButtonWidget) button = true;
            else if (component is IDragReceiver) swipe = true;
            else if (component is AdButtonLook isLook) look = isLook;
        }
        return button || swipe;
    }
}
