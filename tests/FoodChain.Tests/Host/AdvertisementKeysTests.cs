using FoodChain.Host;
using FoodChain.Platform.Input;

namespace FoodChain.Tests.Host;

public sealed class AdvertisementKeysTests
{
    /// <summary>Without a mouse the advertisement is still closed, and a reward is never given up by Enter.</summary>
    [Theory]
    [InlineData(MenuKeys.Back, false, false, AdScreenPress.Close)]
    [InlineData(MenuKeys.Back, true, false, AdScreenPress.GiveUp)]
    [InlineData(MenuKeys.Confirm, true, false, AdScreenPress.KeepWatching)]
    [InlineData(MenuKeys.Confirm, false, false, AdScreenPress.None)]
    [InlineData(MenuKeys.Confirm, false, true, AdScreenPress.Close)]
    [InlineData(MenuKeys.Left | MenuKeys.Up, false, true, AdScreenPress.None)]
    public void The_menu_keys_close_the_advertisement_as_its_buttons_do(MenuKeys keys, bool asking, bool finished, AdScreenPress expected) =>
        Assert.Equal(expected, AdvertisementCover.FromKeys(keys, asking, finished));
}
