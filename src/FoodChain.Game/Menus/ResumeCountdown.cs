using FoodChain.Game.Input;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Menus;

/// <summary>
/// The desktop's way back into a paused round, by Esc, Enter or the Resume button: the pause menu goes and "3", "2",
/// "1" count down in real time while the round stays paused (game time still 0), then the round resumes as the pause
/// menu's swipe resumes it. The swipe itself resumes at once. Pausing again meanwhile (Esc, the pause button, the
/// window losing the focus) stops the count and shows the pause menu again.
/// </summary>
public sealed class ResumeCountdown : Behaviour
{
    /// <summary>How long each number stands, in real seconds.</summary>
    public const float StepSeconds = 0.5f;

    private static readonly string[] Numbers = ["1", "2", "3"];

    public PauseSwipe? swipe;
    public SceneObject? PauseMenu;
    public TextWidget? number;

    private float secondsLeft;

    public bool Counting => Object is { IsDestroyed: false } && Object.ActiveSelf;

    public void Begin()
    {
        PauseMenu?.SetActive(false);
        secondsLeft = StepSeconds * Numbers.Length;
        Show();
        Object.SetActive(true);
    }

    /// <summary>Back to the pause menu, the round still paused.</summary>
    public void Cancel()
    {
        Object.SetActive(false);
        PauseMenu?.SetActive(true);
    }

    protected override void Update()
    {
        // The pause button pressed during the count shows the pause menu again; the count gives way to it.
        if (PauseMenu is { ActiveSelf: true })
        {
            Object.SetActive(false);
            return;
        }
        secondsLeft -= Engine.Clock.RealDeltaTime;
        if (secondsLeft > 0f)
        {
            Show();
            return;
        }
        Object.SetActive(false);
        swipe?.OnBeginDrag();
    }

    private void Show()
    {
        if (number is null) return;
        var index = Math.Clamp((int)MathF.Ceiling(secondsLeft / StepSeconds) - 1, 0, Numbers.Length - 1);
        number.Text = Numbers[index];
    }
}
