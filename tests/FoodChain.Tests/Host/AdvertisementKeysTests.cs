using FoodChain.Game.Ads;
using FoodChain.Host;
using FoodChain.Platform.Input;

namespace FoodChain.Tests.Host;

public sealed class AdvertisementKeysTests
{
    /// <summary>
    /// Without a mouse the advertisement is still closed; Esc is back and gives nothing up (a reward not yet earned is
    /// asked about, and the question keeps watching); only Enter on the chosen answer gives a reward up.
    /// </summary>
    [Theory]
    [InlineData(MenuKeys.Back, false, false, false, AdScreenPress.KeepWatching, AdScreenPress.Close)]
    [InlineData(MenuKeys.Back, false, false, true, AdScreenPress.KeepWatching, AdScreenPress.AskToGiveUp)]
    [InlineData(MenuKeys.Back, false, true, true, AdScreenPress.KeepWatching, AdScreenPress.Close)]
    [InlineData(MenuKeys.Back, true, false, true, AdScreenPress.KeepWatching, AdScreenPress.KeepWatching)]
    [InlineData(MenuKeys.Back, true, false, true, AdScreenPress.GiveUp, AdScreenPress.KeepWatching)]
    [InlineData(MenuKeys.Confirm, true, false, true, AdScreenPress.KeepWatching, AdScreenPress.KeepWatching)]
    [InlineData(MenuKeys.Confirm, true, false, true, AdScreenPress.GiveUp, AdScreenPress.GiveUp)]
    [InlineData(MenuKeys.Confirm, false, false, false, AdScreenPress.KeepWatching, AdScreenPress.None)]
    [InlineData(MenuKeys.Confirm, false, true, false, AdScreenPress.KeepWatching, AdScreenPress.Close)]
    [InlineData(MenuKeys.Left | MenuKeys.Up, false, true, true, AdScreenPress.KeepWatching, AdScreenPress.None)]
    public void The_menu_keys_close_the_advertisement_as_its_buttons_do(MenuKeys keys, bool asking, bool finished, bool rewarded,
        AdScreenPress chosen, AdScreenPress expected) =>
        Assert.Equal(expected, AdvertisementCover.FromKeys(keys, asking, finished, rewarded, chosen));
}
