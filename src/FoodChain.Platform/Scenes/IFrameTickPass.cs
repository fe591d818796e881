namespace FoodChain.Platform.Scenes;

/// <summary>A pass that runs in the frame tick phase, after every behaviour's frame tick.</summary>
public interface IFrameTickPass
{
    void FrameTick();
}
