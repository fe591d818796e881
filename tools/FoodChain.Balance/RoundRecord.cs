using System.Text.Json;
using System.Text.Json.Serialization;
using FoodChain.Game.Round;

namespace FoodChain.Balance;

/// <summary>How a balance round came to its end.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<RoundEnd>))]
public enum RoundEnd
{
    [JsonStringEnumMemberName("won")]
    Won,

    [JsonStringEnumMemberName("lost")]
    Lost,

    /// <summary>Stopped at the game-time cap, still alive.</summary>
    [JsonStringEnumMemberName("timeUp")]
    TimeUp,
}

/// <summary>
/// The story of one balance round. The per-form arrays have one entry per form, form 1 first; a form "reached" is one the
/// round stood at or beyond, so a form skipped by a large reward shares the time of the form the round jumped to.
/// </summary>
public sealed record RoundRecord
{
    public int Location { get; init; }
    public int Seed { get; init; }
    public RoundEnd End { get; init; }
    public bool Won => End == RoundEnd.Won;

    /// <summary>Game seconds from the round's start to its end.</summary>
    public double GameSeconds { get; init; }

    public int FinalForm { get; init; }

    /// <summary>Game seconds since the round began at which each form was reached; null for a form never reached.</summary>
    public double?[] SecondsToForm { get; init; } = new double?[Forms.Count];

    /// <summary>Hearts taken by creatures while the round stood at each form.</summary>
    public int[] HeartsLostAtForm { get; init; } = new int[Forms.Count];

    /// <summary>Creatures eaten while the round stood at each form.</summary>
    public int[] EatenAtForm { get; init; } = new int[Forms.Count];

    /// <summary>Every heart taken: the form, the kind that took it and where on the screen the player stood.</summary>
    public HurtRecord[] Hurts { get; init; } = [];

    /// <summary>
    /// The experience the form could eat on the screen when it was reached: every creature of its kind or lower there then.
    /// </summary>
    public long[] EdibleAtFormStart { get; init; } = new long[Forms.Count];

    /// <summary>The experience the form could eat that came onto the screen while the round stood at it.</summary>
    public long[] EdibleArrivingAtForm { get; init; } = new long[Forms.Count];

    /// <summary>Game seconds the round stood at each form.</summary>
    public double[] SecondsAtForm { get; init; } = new double[Forms.Count];

    public bool Reached(int form) => SecondsToForm[form - 1] is not null;

    public string ToJson() => JsonSerializer.Serialize(this, RoundRecordJson.Default.RoundRecord);

    public static string ToJson(IReadOnlyList<RoundRecord> rounds) => JsonSerializer.Serialize(rounds, RoundRecordJson.Default.IReadOnlyListRoundRecord);

    public static RoundRecord FromJson(string json) =>
        JsonSerializer.Deserialize(json, RoundRecordJson.Default.RoundRecord) ?? throw new JsonException("the round record is empty");
}

/// <summary>
/// One heart taken: the form the round stood at, the kind of the creature that took it, and the player's place on the
/// screen then, as shares of the field's half width and half height (-1 the left or bottom edge, +1 the right or top).
/// </summary>
public sealed record HurtRecord(int Form, int Creature, double X, double Y);
