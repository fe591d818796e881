namespace FoodChain.Game;

/// <summary>The player's choice of mouse steering, stored under the "Controls" key.</summary>
public enum ControlsChoice
{
    /// <summary>While the button is held the creature is pushed toward the pointer.</summary>
    HoldToSteer = 0,

    /// <summary>The creature is pushed toward the pointer whenever the pointer is in the window, no button held.</summary>
    FollowThePointer = 1,
}
