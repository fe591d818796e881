namespace FoodChain.Platform.Scenes;

/// <summary>A pass that runs in the late tick phase, after every behaviour's late frame tick.</summary>
public interface ILateTickPass
{
    void LateTick();
}
