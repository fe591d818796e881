using FoodChain.Game.Ads;
using System.Numerics;
using FoodChain.Host;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Input;

namespace FoodChain.Tests.Host;

public sealed class AdvertisementLayoutTests
{
    /// <summary>
    /// Clicks on a 1280 x 720 window, with the close button drawn in the top left corner and the two answers side by side
    /// below the middle: each press lands on what is drawn there, and the close button waits while the question is up.
    /// </summary>
    [Theory]
    [InlineData(45f, 45f, false, AdScreenPress.Close)]
    [InlineData(18f, 18f, false, AdScreenPress.Close)]
    [InlineData(80f, 45f, false, AdScreenPress.None)]
    [InlineData(45f, 80f, false, AdScreenPress.None)]
    [InlineData(1235f, 45f, false, AdScreenPress.None)]
    [InlineData(45f, 45f, true, AdScreenPress.None)]
    [InlineData(480f, 416f, true, AdScreenPress.KeepWatching)]
    [InlineData(800f, 416f, true, AdScreenPress.GiveUp)]
    [InlineData(640f, 416f, true, AdScreenPress.None)]
    [InlineData(480f, 370f, true, AdScreenPress.None)]
    [InlineData(480f, 416f, false, AdScreenPress.None)]
    public void A_click_presses_the_button_drawn_under_it(float x, float y, bool askingToGiveUp, AdScreenPress expected) =>
        Assert.Equal(expected, new AdvertisementLayout(1280, 720, AdCloseCorner.TopLeft).PressAt(new Vector2(x, y), askingToGiveUp));

    /// <summary>
    /// The close button never stands in the top right, where the pause button is, and an advertisement that appears
    /// under the pointer puts it in the corner farthest from the pointer.
    /// </summary>
    [Theory]
    [InlineData(1240f, 40f, AdCloseCorner.BottomLeft)]
    [InlineData(30f, 30f, AdCloseCorner.BottomRight)]
    [InlineData(30f, 700f, AdCloseCorner.BottomRight)]
    [InlineData(1250f, 700f, AdCloseCorner.TopLeft)]
    [InlineData(640f, 650f, AdCloseCorner.TopLeft)]
    public void The_close_button_stands_away_from_the_pause_button_and_the_pointer(float x, float y, AdCloseCorner expected)
    {
        var corner = AdvertisementLayout.AwayFrom(new Vector2(x, y), 1280, 720);
        Assert.Equal(expected, corner);
        var close = new AdvertisementLayout(1280, 720, corner).CloseButton;
        Assert.False(close.X > 640f && close.Y < 360f);
    }

    private static SimulatedAdsClient Showing(string placement)
    {
        var ads = new SimulatedAdsClient(0f);
        ads.Initialize("game", testMode: true);
        ads.Show(placement);
        Assert.True(ads.IsShowingFullScreen);
        return ads;
    }

    /// <summary>
    /// The pointer's travel over an interstitial that appeared with the pointer on the pause button: only a press that
    /// goes down and comes up on the close button closes it.
    /// </summary>
    [Theory]
    [InlineData(1240f, 40f, 1240f, 40f, false)]
    [InlineData(1240f, 40f, 45f, 675f, false)]
    [InlineData(45f, 675f, 1240f, 40f, false)]
    [InlineData(45f, 675f, 45f, 675f, true)]
    [InlineData(40f, 670f, 50f, 680f, true)]
    public void A_click_closes_only_when_pressed_and_let_go_on_the_close_button(float downX, float downY, float upX, float upY, bool closes)
    {
        var ads = Showing("Interstitial_Android");
        var hand = new AdvertisementHand();
        var pause = new Vector2(1240f, 40f);
        // The press that brought the pointer to the pause button is still held as the advertisement appears.
        Assert.Equal(AdScreenPress.None, hand.Next(ads, 1280, 720, pause, pressed: true, released: false, MenuKeys.None));
        Assert.Equal(AdCloseCorner.BottomLeft, hand.Corner);
        Assert.Equal(AdScreenPress.None, hand.Next(ads, 1280, 720, pause, pressed: false, released: true, MenuKeys.None));

        Assert.Equal(AdScreenPress.None, hand.Next(ads, 1280, 720, new Vector2(downX, downY), pressed: true, released: false, MenuKeys.None));
        var press = hand.Next(ads, 1280, 720, new Vector2(upX, upY), pressed: false, released: true, MenuKeys.None);
        Assert.Equal(closes ? AdScreenPress.Close : AdScreenPress.None, press);
    }

    /// <summary>The give-up question's answers by the arrows: keep watching first each time it is asked, Enter presses the chosen.</summary>
    [Theory]
    [InlineData(new MenuKeys[0], AdScreenPress.KeepWatching)]
    [InlineData(new[] { MenuKeys.Right }, AdScreenPress.GiveUp)]
    [InlineData(new[] { MenuKeys.Right, MenuKeys.Left }, AdScreenPress.KeepWatching)]
    public void The_arrows_choose_the_answer_enter_presses(MenuKeys[] arrows, AdScreenPress expected)
    {
        var ads = Showing("Rewarded_Android");
        var hand = new AdvertisementHand();
        var away = new Vector2(640f, 200f);
        Assert.Equal(AdScreenPress.AskToGiveUp, hand.Next(ads, 1280, 720, away, false, false, MenuKeys.Back));
        ads.AskToGiveUp();
        foreach (var arrow in arrows) Assert.Equal(AdScreenPress.None, hand.Next(ads, 1280, 720, away, false, false, arrow));
        Assert.Equal(expected, hand.ChosenAnswer);
        Assert.Equal(expected, hand.Next(ads, 1280, 720, away, false, false, MenuKeys.Confirm));
    }
}
