using FoodChain.Game.Creatures;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Time;

namespace FoodChain.Game.Round;

/// <summary>The two ends of a round: the lose sequence, and the wins at location 1 and 2.</summary>
public sealed partial class Player
{
    /// <summary>The highest value a win stores under <see cref="LocationLevel"/>.</summary>
    private const int LastUnlock = 3;

    public IEnumerator<Wait> IfLose()
    {
        yield return Wait.ForSeconds(0.2f);
        StopSequence(co);
        LoseMenu?.SetActive(true);
        round.ShowLoss();
        Engine.Settings.Increment(SwipeOn);
    }

    /// <summary>Location 1 won: location 2 opens.</summary>
    public void IfWin() => Win(unlock: 2);

    /// <summary>Location 2 won: the third location is announced.</summary>
    public void IfWin2() => Win(unlock: LastUnlock);

    private void Win(int unlock)
    {
        // A win never takes back what an earlier win opened, here or in another copy of the game.
        Engine.Settings.SetAtLeast(LocationLevel, unlock, ceiling: LastUnlock);
        StopSequence(co);
        WinMenu?.SetActive(true);
        round.Win();
        for (var n = 1; n <= Forms.Count; n++)
        {
            if (forms[n]?.GetComponent<ContactBox>() is { } box) box.Enabled = false;
        }
    }
}
