/*
 * Checks that the prize a spin hands out is the icon the player sees under the line. For several
 * window shapes it runs a whole spin, projects the world origin to the screen and collects the
 * icons whose drawn rectangle spans that X. Exactly one may be found, and its form must be the
 * round's starting form.
 */
using System.Numerics;
using FoodChain.Game.Menus;
using FoodChain.Game.Round.RewardRoulette;
using FoodChain.Game.Round;
using FoodChain.Platform.Ads;
using FoodChain.Platform.UI;

namespace FoodChain.Tests.Game.Round.RewardRoulette;

public class RoulettePrizeLineTests
{
    [Theory]
    [InlineData(0, 1280, 720)]
    [InlineData(1, 1280, 720)]
    [InlineData(2, 1920, 1080)]
    [InlineData(3, 720, 1280)]
    [InlineData(4, 1000, 1000)]
    [InlineData(5, 2560, 1080)]
    public void The_icon_drawn_across_the_line_through_the_origin_gives_the_starting_form(int seed, int width, int height)
    {
        var game = new GameHarness(lostRounds: 4);
        game.Scripted.SetReady("Rewarded_Android", true);
        game.Engine.SetScreenSize(width, height);
        game.Frames(2);
        var roulette = game.Scene.FindBehaviour<Roulette>()!;
        // Reseeded only after the setup frames, so random draws made during setup cannot shift the
        // spin that a seed gives.
        game.Engine.Random.Reseed(seed);
        roulette.PlayRewardedAd();
        game.Scripted.Finish("Rewarded_Android", ShowResult.Finished);
        game.FramesUntil(() => !roulette.RouletteMenu!.ActiveSelf);
        game.Frames();

        var line = game.Scene.MainCamera!.WorldToScreen(Vector3.Zero);
        var strip = roulette.sp!.Transform;
        var drawnOnLine = new List<string>();
        for (var i = 0; i < strip.ChildCount; i++)
        {
            var icon = strip.GetChild(i).Object;
            var rect = icon.GetComponent<UiRect>()!.ScreenRect;
            // Both comparisons are strict, so a line lying exactly on an icon's edge counts for
            // neither neighbour and the test fails instead of picking one.
            if (line.X > rect.X && line.X < rect.X + rect.Width) drawnOnLine.Add(icon.Tag);
        }

        var only = Assert.Single(drawnOnLine);
        Assert.Equal(Forms.KindOf(only), game.Round.status);
        Assert.Equal(Forms.Get(game.Round.status).LowestExperience, game.Round.exp);
    }
}
