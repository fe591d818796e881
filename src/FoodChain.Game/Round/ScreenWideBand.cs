using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Round;

/// <summary>
/// Keeps its rectangle as wide as the window, whatever its shape, at the height it was given: the band the playing
/// screen's top row stands on. Built the reference screen's width, which every window holds, it widens from the first
/// frame and follows a resize.
/// </summary>
public sealed class ScreenWideBand : Behaviour
{
    private UiRect? rect;

    protected override void Start() => rect = GetComponent<UiRect>();

    protected override void Update()
    {
        if (rect is null) return;
        var width = Engine.ScreenWidth / rect.ScaleFactor;
        if (rect.Size.X != width) rect.Size = rect.Size with { X = width };
    }
}
