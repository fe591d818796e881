/*
 * Checks two pure functions of KeyReader: the stick's dead zone and the mapping from keys to menu
 * meanings.
 */
using System.Numerics;
using FoodChain.Host;
using FoodChain.Platform.Input;
using Raylib_cs;

namespace FoodChain.Tests.Host;

public sealed class KeyReaderTests
{
    /// <summary>A resting stick steers nothing; beyond its wobble the push starts from nothing and reaches a full stick.</summary>
    [Theory]
    [InlineData(0.1f, 0f, 0f)]
    [InlineData(0.2f, 0f, 0f)]
    [InlineData(0.6f, 0f, 0.5f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.9f, 0.9f, 1f)]
    public void The_gamepads_stick_has_a_dead_zone_and_stays_within_a_full_push(float x, float y, float expectedLength)
    {
        // The lengths fit a push that starts at 0.2 and is stretched over the remaining 0.8: 0.6
        // gives (0.6 - 0.2) / 0.8 = 0.5. The diagonal (0.9, 0.9) is about 1.27 long and is cut to
        // 1.
        var stick = KeyReader.DeadZone(new Vector2(x, y));
        Assert.Equal(expectedLength, stick.Length(), 3);
        // Direction must survive the scaling. A zero stick is left out because normalising it
        // gives NaN, which fails the comparison.
        if (expectedLength > 0f) Assert.True(Vector2.Dot(Vector2.Normalize(stick), Vector2.Normalize(new Vector2(x, y))) > 0.999f);
    }

    [Theory]
    [InlineData(KeyboardKey.Enter, MenuKeys.Confirm)]
    [InlineData(KeyboardKey.KpEnter, MenuKeys.Confirm)]
    [InlineData(KeyboardKey.Space, MenuKeys.Confirm)]
    [InlineData(KeyboardKey.Escape, MenuKeys.Back)]
    [InlineData(KeyboardKey.Left, MenuKeys.Left)]
    [InlineData(KeyboardKey.Up, MenuKeys.Up)]
    [InlineData(KeyboardKey.W, MenuKeys.None)]
    [InlineData(KeyboardKey.F12, MenuKeys.None)]
    public void Each_key_has_its_menu_meaning(KeyboardKey key, MenuKeys expected) => Assert.Equal(expected, KeyReader.MenuKey(key));
}
