using System.Numerics;
using FoodChain.Host;

namespace FoodChain.Tests.Host;

public sealed class AdvertisementLayoutTests
{
    /// <summary>
    /// Clicks on a 1280 x 720 window, where the close button is drawn in the top right corner and the two answers side by
    /// side below the middle: each press lands on what is drawn there, and the close button waits while the question is up.
    /// </summary>
    [Theory]
    [InlineData(1235f, 45f, false, AdScreenPress.Close)]
    [InlineData(1209f, 18f, false, AdScreenPress.Close)]
    [InlineData(1200f, 45f, false, AdScreenPress.None)]
    [InlineData(1235f, 80f, false, AdScreenPress.None)]
    [InlineData(1235f, 45f, true, AdScreenPress.None)]
    [InlineData(480f, 416f, true, AdScreenPress.KeepWatching)]
    [InlineData(800f, 416f, true, AdScreenPress.GiveUp)]
    [InlineData(640f, 416f, true, AdScreenPress.None)]
    [InlineData(480f, 370f, true, AdScreenPress.None)]
    [InlineData(480f, 416f, false, AdScreenPress.None)]
    public void A_click_presses_the_button_drawn_under_it(float x, float y, bool askingToGiveUp, AdScreenPress expected) =>
        Assert.Equal(expected, new AdvertisementLayout(1280, 720).PressAt(new Vector2(x, y), askingToGiveUp));
}
