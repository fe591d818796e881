namespace FoodChain.Platform.UI;

/// <summary>A behaviour on a UI object that takes drags: begin-drag once a press has moved past the threshold, then drag.</summary>
public interface IDragReceiver
{
    void OnBeginDrag();

    void OnDrag();
}
