/*
 * Feeds LostClicks a script of frames and compares what it plays back, one letter a frame, with an
 * expected string.
 */
using FoodChain.Host;

namespace FoodChain.Tests.Host;

public sealed class LostClicksTests
{
    /// <summary>
    /// Pairs is how many press-and-release pairs came in that frame, RaylibPressed whether raylib
    /// reported a press itself. With (2, true) one click of the two is already seen, so one is
    /// queued and plays from the next frame: ".HR". The flood of 50 keeps four clicks, eight frames
    /// of playback.
    /// </summary>
    public static TheoryData<string, (int Pairs, bool RaylibPressed)[], string> Runs => new()
    {
        // Each frame shows H while a lost click is played back as held and R in the frame it is let go.
        { "a click raylib lost is held one frame, then let go", [(1, false), (0, false), (0, false)], "HR." },
        { "a click raylib saw is not played again", [(1, true), (0, false)], ".." },
        { "two clicks in one frame come out one after the other", [(2, false), (0, false), (0, false), (0, false), (0, false)], "HRHR." },
        { "of two clicks raylib saw the first", [(2, true), (0, false), (0, false)], ".HR" },
        { "a real press waits out the queue rather than mixing with it", [(2, false), (0, false), (0, true), (0, false), (0, false)], "HR.HR" },
        { "a flood is capped", [(50, false), .. Enumerable.Repeat((0, false), 12)], "HRHRHRHR....." },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void LostClicksArePlayedBackAsOneFrameHeldAndOneLetGo(string what, (int Pairs, bool RaylibPressed)[] frames, string expected)
    {
        var clicks = new LostClicks();
        var seen = "";
        foreach (var (pairs, pressed) in frames)
        {
            clicks.Next(pairs, pressed);
            // Checked apart from the string, since H would hide an R in the same frame.
            Assert.False(clicks.Held && clicks.Released, what);
            seen += clicks.Held ? "H" : clicks.Released ? "R" : ".";
        }
        Assert.Equal(expected, seen);
    }
}
