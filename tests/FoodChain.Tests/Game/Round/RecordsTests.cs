/*
 * Checks how a finished round updates a location's best form, most eaten and fastest win, and how
 * these survive in the settings file. Records.Update compares a RoundResult with the stored
 * values, writes what is better and returns which records are news; Records.Read gives the values
 * back. Most tests use a store in memory, while those about the file open it in a temporary folder
 * and call Saved before reading it again. A value of 0 stands for no record, and a smaller win
 * time is the better one.
 */
using FoodChain.Game;
using FoodChain.Game.Round;
using FoodChain.Platform.Settings;
using FoodChain.Tests.Platform.Settings;

namespace FoodChain.Tests.Game.Round;

public sealed class RecordsTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so each case has its own folder,
    /// removed by Dispose.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Makes a store with the given records. Zeros are not written, so "no record" is tested as a
    /// missing key and not as a stored 0.
    /// </summary>
    private static SettingsStore With(int location, int form, int eaten, int win)
    {
        var store = SettingsStore.InMemory();
        if (form > 0) store.SetInt(SettingsKeys.BestForm[location].Name, form);
        if (eaten > 0) store.SetInt(SettingsKeys.MostEaten[location].Name, eaten);
        if (win > 0) store.SetInt(SettingsKeys.FastestWin[location].Name, win);
        return store;
    }

    /// <summary>
    /// Each row holds the records before, the round, the records after and the news, whose flags
    /// follow the order form, eaten, win. The three are judged separately: in the first win below,
    /// 50 eaten leaves the 64 standing while form and time are both news.
    /// </summary>
    public static TheoryData<(int Form, int Eaten, int Win), RoundResult, (int Form, int Eaten, int Win), RecordNews> Updates => new()
    {
        // A first round sets what it reached; a loss sets no win time.
        { (0, 0, 0), new RoundResult(3, 12, 95.2f, false), (3, 12, 0), new RecordNews(true, true, false) },
        // A worse round changes nothing.
        { (7, 64, 0), new RoundResult(3, 12, 95.2f, false), (7, 64, 0), default },
        // Ties are not news.
        { (7, 64, 0), new RoundResult(7, 64, 95.2f, false), (7, 64, 0), default },
        // A first win sets its time, rounded up.
        { (7, 64, 0), new RoundResult(12, 50, 300.1f, true), (12, 64, 301), new RecordNews(true, false, true) },
        // A slower win keeps the faster one; a faster one replaces it.
        { (12, 64, 301), new RoundResult(12, 80, 400f, true), (12, 80, 301), new RecordNews(false, true, false) },
        { (12, 64, 301), new RoundResult(12, 10, 250f, true), (12, 64, 250), new RecordNews(false, false, true) },
    };

    [Theory]
    [MemberData(nameof(Updates))]
    public void A_round_betters_only_what_it_beat(
        (int Form, int Eaten, int Win) before, RoundResult result, (int Form, int Eaten, int Win) after, RecordNews news)
    {
        // With locations 1 and 2, 3 - location names the other one, which must stay empty after
        // the update.
        foreach (var location in new[] { 1, 2 })
        {
            var store = With(location, before.Form, before.Eaten, before.Win);
            Assert.Equal(news, Records.Update(store, location, result));
            Assert.Equal(new LocationRecords(after.Form, after.Eaten, after.Win), Records.Read(store, location));
            // The other location's records are its own.
            Assert.Equal(default, Records.Read(store, 3 - location));
        }
    }

    /// <summary>
    /// Only locations 1 and 2 have record keys, so an update for another number returns no news and
    /// writes nothing, even for a won round.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(-1)]
    public void A_location_without_records_keeps_nothing(int location)
    {
        var store = SettingsStore.InMemory();
        Assert.Equal(default, Records.Update(store, location, new RoundResult(5, 9, 10f, true)));
        Assert.DoesNotContain(SettingsKeys.All, key => store.HasKey(key.Name));
    }

    [Fact]
    public void Values_a_hand_edited_file_holds_out_of_range_read_as_none_and_are_overwritten()
    {
        var store = SettingsStore.InMemory();
        store.SetInt("BestForm1", 40);
        store.SetInt("MostEaten1", -5);
        store.SetInt("FastestWin1", -30);
        Assert.Equal(default, Records.Read(store, 1));
        // The round's form 2 is lower than the stored 40 and still replaces it, because a value
        // out of range counts as no record rather than as a high one.
        Records.Update(store, 1, new RoundResult(2, 1, 20f, true));
        Assert.Equal(new LocationRecords(2, 1, 20), Records.Read(store, 1));
    }

    [Fact]
    public void Records_reach_the_file_under_their_own_keys_beside_the_games_other_keys()
    {
        var store = SettingsStore.Open(folder.SettingsPath);
        store.SetInt(SettingsKeys.LocationLevel.Name, 2);
        Records.Update(store, 2, new RoundResult(9, 140, 612.5f, true));
        store.Saved();

        var reopened = SettingsStore.Open(folder.SettingsPath);
        Assert.Equal(new LocationRecords(9, 140, 613), Records.Read(reopened, 2));
        // The literal key names pin the file's format: renaming a key would lose players' saved
        // records. The 612.5 s win is stored rounded up as 613.
        Assert.Equal((9, 140, 613, 2), (reopened.GetInt("BestForm2"), reopened.GetInt("MostEaten2"), reopened.GetInt("FastestWin2"),
            reopened.GetInt("LocationLevel")));
    }

    /// <summary>
    /// Kept values can come from both copies: in the third row form 12 is the first copy's, while
    /// 64 eaten and 300 s are the second's. In the last row the second copy lost, so its time of 0
    /// must not replace 300.
    /// </summary>
    public static TheoryData<RoundResult, RoundResult, LocationRecords> TwoCopies => new()
    {
        // first copy's round, second copy's round (each bettering what both read at the start), records on disk after
        { new RoundResult(12, 64, 300f, true), new RoundResult(8, 40, 500f, true), new LocationRecords(12, 64, 300) },
        { new RoundResult(8, 40, 500f, true), new RoundResult(12, 64, 300f, true), new LocationRecords(12, 64, 300) },
        { new RoundResult(12, 40, 500f, true), new RoundResult(8, 64, 300f, true), new LocationRecords(12, 64, 300) },
        { new RoundResult(12, 64, 300f, true), new RoundResult(8, 40, 0f, false), new LocationRecords(12, 64, 300) },
    };

    [Theory]
    [MemberData(nameof(TwoCopies))]
    public void Two_copies_of_the_game_on_one_file_keep_the_better_of_their_records(RoundResult first, RoundResult second, LocationRecords kept)
    {
        File.WriteAllText(folder.SettingsPath, """{"BestForm1":2,"MostEaten1":3,"FastestWin1":900}""");
        var one = SettingsStore.Open(folder.SettingsPath);
        // Both copies open the file before either saves, so the second still knows only 2, 3 and
        // 900. In the first row its form 8 beats that 2, yet the save must keep the 12 that is on
        // disk by then.
        var other = SettingsStore.Open(folder.SettingsPath);

        Records.Update(one, 1, first);
        one.Saved();
        Records.Update(other, 1, second);
        other.Saved();

        Assert.Equal(kept, Records.Read(SettingsStore.Open(folder.SettingsPath), 1));
    }

    [Fact]
    public void A_record_out_of_range_on_disk_is_replaced_by_a_round_of_another_copy()
    {
        // The copy opens before the file is written, so it meets the bad values only when saving.
        // Taken at face value, 40 would beat form 3 and a time of 0 would beat 20 s.
        var copy = SettingsStore.Open(folder.SettingsPath);
        File.WriteAllText(folder.SettingsPath, """{"BestForm1":40,"MostEaten1":-5,"FastestWin1":0}""");

        Records.Update(copy, 1, new RoundResult(3, 4, 20f, true));
        copy.Saved();

        Assert.Equal(new LocationRecords(3, 4, 20), Records.Read(SettingsStore.Open(folder.SettingsPath), 1));
    }

    [Fact]
    public void Every_key_of_the_game_is_named_once()
    {
        // Two settings sharing a name would overwrite each other; a repeated name makes the
        // distinct count smaller than the full one.
        Assert.Equal(SettingsKeys.All.Count, SettingsKeys.All.Select(key => key.Name).Distinct(StringComparer.Ordinal).Count());
    }
}
