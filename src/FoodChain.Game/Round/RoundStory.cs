namespace FoodChain.Game.Round;

/// <summary>
/// One round as its events tell it: when each form was first reached (game seconds since the round began; a prize
/// form counts the forms under it as reached at the same moment), the hearts lost and the creatures eaten at each
/// form, and how it ended.
/// </summary>
public sealed class RoundStory
{
    private readonly double?[] secondsToForm = new double?[Forms.Count];
    private readonly int[] heartsLostAtForm = new int[Forms.Count];
    private readonly int[] eatenAtForm = new int[Forms.Count];

    internal RoundStory(int location) => Location = location;

    public int Location { get; }

    /// <summary>Whether the round reset has run; until then the round has told nothing.</summary>
    public bool Began { get; private set; }

    /// <summary>Game time of the round reset.</summary>
    public double BeganAt { get; private set; }

    public int Form { get; private set; }
    public int Eaten { get; private set; }
    public int Losses { get; private set; }
    public int Pauses { get; private set; }
    public bool Won { get; private set; }

    /// <summary>The lose sequence has begun and no revive has followed it.</summary>
    public bool Lost { get; private set; }

    public IReadOnlyList<double?> SecondsToForm => secondsToForm;
    public IReadOnlyList<int> HeartsLostAtForm => heartsLostAtForm;
    public IReadOnlyList<int> EatenAtForm => eatenAtForm;

    /// <summary>The highest form reached, 0 before the first.</summary>
    public int FurthestForm
    {
        get
        {
            for (var form = Forms.Count; form >= 1; form--)
            {
                if (secondsToForm[form - 1] is not null) return form;
            }
            return 0;
        }
    }

    internal void Add(RoundEvent happened)
    {
        if (happened.Kind == RoundEventKind.Began)
        {
            Began = true;
            BeganAt = happened.GameTime;
        }
        if (!Began) return;
        Form = happened.Form;
        var at = Math.Clamp(happened.Form, 1, Forms.Count) - 1;
        switch (happened.Kind)
        {
            case RoundEventKind.FormReached:
                for (var form = 1; form <= Math.Min(happened.Form, Forms.Count); form++) secondsToForm[form - 1] ??= happened.GameTime - BeganAt;
                break;
            case RoundEventKind.Eaten:
                Eaten++;
                eatenAtForm[at]++;
                break;
            case RoundEventKind.Hurt:
                heartsLostAtForm[at]++;
                break;
            case RoundEventKind.Lost:
                Losses++;
                Lost = true;
                break;
            case RoundEventKind.Revived:
                Lost = false;
                break;
            case RoundEventKind.Won:
                Won = true;
                break;
            case RoundEventKind.Paused:
                Pauses++;
                break;
        }
    }
}
