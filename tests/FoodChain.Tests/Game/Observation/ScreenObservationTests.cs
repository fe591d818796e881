/*
 * Checks that ScreenObservation reports what is on the screen: the menu and its buttons,
 * creatures, heal pickups and the player's creature. Reach brings a game to a named screen, Look
 * takes an observation of its engine, and the tests compare that with values read from the scene's
 * own objects. An observation shows the moment of the look, so a test must step the frames it
 * needs before looking.
 */
using System.Numerics;
using FoodChain.Game.Menus;
using FoodChain.Game.Observation;
using FoodChain.Game.Round.RewardRoulette;
using FoodChain.Game.Round;
using FoodChain.Game.Scenes;
using FoodChain.Game;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;
using FoodChain.Tests.Game.Input;

namespace FoodChain.Tests.Game.Observation;

public class ScreenObservationTests
{
    private const string Rewarded = "Rewarded_Android";

    /// <summary>The game brought to a screen, and the object the buttons of its menu are laid under.</summary>
    private static (GameHarness Game, SceneObject? Menu) Reach(string screen, bool rewardedReady = false)
    {
        // Four lost rounds make the new game open on the roulette. Every name other than main and
        // roulette starts from the same plain game and is told apart further down.
        var game = screen switch
        {
            "main" => new GameHarness(scene: GameSetup.MenuScene),
            "roulette" => new GameHarness(lostRounds: 4),
            _ => new GameHarness(),
        };
        // Readiness is set before the first frames, so the advertisement buttons are already in
        // the wanted state when the menu is seen.
        game.Scripted.SetReady(Rewarded, rewardedReady);
        game.Frames(2);
        // The main menu, tutorial and roulette are up without any input, so they return before a
        // round is begun.
        if (screen is "main") return (game, game.Scene.FindObject("SwipeArea"));
        if (screen is "tutorial") return (game, game.Player.TutorialMenu);
        if (screen is "roulette") return (game, game.Player.RouletteMenu);
        game.BeginAtForm1();
        var buttons = game.Scene.FindBehaviour<ButtonManager>()!;
        switch (screen)
        {
            case "pause":
                buttons.Pause();
                game.Frames();
                return (game, buttons.PauseMenu);
            case "win":
                game.Round.exp = Forms.TopExperience + 1;
                game.Frames(3);
                return (game, game.Player.WinMenu);
            // The ranking is reached through a loss, so both screens share the steps up to the
            // lose menu.
            case "lose" or "ranking":
                game.Round.heart = 0;
                game.Frames(20);
                if (screen is "lose") return (game, game.Player.LoseMenu);
                buttons.TapToRankingLose();
                game.Frames();
                return (game, buttons.RankingMenu);
            // "playing" ends up here: a round in play with no menu over it.
            default:
                return (game, null);
        }
    }

    /// <summary>
    /// Each look uses a new observation, so nothing from an earlier look can make a test pass.
    /// </summary>
    private static ScreenObservation Look(GameHarness game)
    {
        var view = new ScreenObservation();
        view.Look(game.Engine);
        return view;
    }

    [Theory]
    // The screen, the menu seen, a button or swipe area on it, and a button of a menu not shown.
    [InlineData("main", ShownMenu.Main, "SwipeArea", true, "RetryButton")]
    [InlineData("tutorial", ShownMenu.Tutorial, "TutorialSwipeArea", true, "CloseButton")]
    [InlineData("roulette", ShownMenu.Roulette, "CloseButton", false, "RankingButton")]
    [InlineData("lose", ShownMenu.Lose, "RankingButton", false, "PauseSwipeArea")]
    [InlineData("ranking", ShownMenu.Ranking, "RetryButton", false, "WatchAd")]
    [InlineData("win", ShownMenu.Win, "MenuButton", false, "WatchAd")]
    [InlineData("pause", ShownMenu.Pause, "PauseSwipeArea", true, "CloseButton")]
    public void The_menu_shown_and_its_buttons_are_seen_where_they_are_drawn(string screen, ShownMenu menu, string name, bool swipe, string hidden)
    {
        var (game, root) = Reach(screen);

        var view = Look(game);

        Assert.Equal(menu, view.Menu);
        Assert.True(view.TryFindButton(name, out var button), $"{name} not seen");
        // The expected area is read from the drawn object, not written as numbers. On the main
        // screen the menu's root is itself the swipe area, and searching under it would miss it.
        var drawn = (root!.Name == name ? root : root.Under(name)).GetComponent<UiRect>()!.ScreenRect;
        Assert.Equal((drawn, swipe), (button.Area, button.TakesSwipe));
        Assert.False(view.TryFindButton(hidden, out _), $"{hidden} seen");
        // All these screens but the main menu belong to a round, yet none is in play while its
        // menu is up.
        Assert.Equal(screen != "main", view.InRound);
        Assert.False(view.InPlay);
    }

    [Fact]
    public void A_round_in_play_shows_no_menu_and_no_buttons()
    {
        var (game, _) = Reach("playing");

        var view = Look(game);

        Assert.Equal((ShownMenu.None, true, true, 0), (view.Menu, view.InRound, view.InPlay, view.Buttons.Length));
    }

    [Theory]
    [InlineData("roulette", "WatchButton", true)]
    [InlineData("roulette", "WatchButton", false)]
    [InlineData("lose", "WatchAd", true)]
    [InlineData("lose", "WatchAd", false)]
    public void An_advertisement_button_is_seen_ready_or_greyed(string screen, string name, bool ready)
    {
        var (game, _) = Reach(screen, rewardedReady: ready);

        var view = Look(game);

        Assert.True(view.TryFindButton(name, out var offer));
        // A greyed advertisement button must still be found, only marked as not ready.
        Assert.Equal((true, ready), (offer.OffersAdvertisement, offer.AdvertisementReady));
        Assert.True(view.TryFindButton(screen == "lose" ? "RankingButton" : "CloseButton", out var plain));
        // A plain button also reports not ready, so AdvertisementReady means something only
        // together with OffersAdvertisement.
        Assert.Equal((false, false), (plain.OffersAdvertisement, plain.AdvertisementReady));
    }

    [Fact]
    public void A_spinning_roulette_is_seen_spinning_and_its_prize_icons_are_no_creatures_on_the_field()
    {
        var (game, _) = Reach("roulette", rewardedReady: true);
        Assert.False(Look(game).RouletteSpinning);
        // The spin is paid for by the advertisement: it is asked for, then finished, and the
        // frames after that start the wheel.
        game.Scene.FindBehaviour<Roulette>()!.PlayRewardedAd();
        game.Scripted.Finish(Rewarded, ShowResult.Finished);
        game.Frames(2);

        var view = Look(game);

        Assert.Equal((ShownMenu.Roulette, true), (view.Menu, view.RouletteSpinning));
        Assert.Equal(0, view.Creatures.Length);
    }

    /// <summary>A creature come in from the left: in its first frame its exit line is the screen's centre, so it starts left of it.</summary>
    private static SceneObject Creature(GameHarness game, int kind, Vector2 at)
    {
        var creature = game.Scene.Instantiate(CreatureTemplates.Creature(game.Content, game.Round, kind, fromLeft: true));
        creature.Transform.Position = new Vector3(at, 0f);
        return creature;
    }

    [Theory]
    [InlineData("crossing", true)]
    [InlineData("hidden", false)]
    [InlineData("held by another object", false)]
    [InlineData("being eaten", false)]
    [InlineData("gone", false)]
    public void Creatures_on_the_field_are_seen_and_others_are_not(string how, bool seen)
    {
        var (game, _) = Reach("playing");
        // The same creature is used in each case, so only the change made below decides whether it
        // is seen.
        var creature = Creature(game, 4, new Vector2(-2f, 1f));
        game.Frames();
        switch (how)
        {
            case "hidden":
                creature.SetActive(false);
                break;
            case "held by another object":
                creature.SetParent(game.Scene.CreateObject("holder"));
                break;
            case "being eaten":
                // A creature being eaten is still active in the scene but has lost its contact
                // box, and that alone must take it out of view.
                creature.GetComponent<ContactBox>()!.Remove();
                break;
            case "gone":
                game.Scene.Destroy(creature);
                game.Frames();
                break;
        }

        var view = Look(game);

        Assert.Equal(seen ? 1 : 0, view.Creatures.Length);
        if (!seen) return;
        var place = creature.Transform.Position;
        var box = creature.GetComponent<ContactBox>()!.Size;
        var scale = creature.Transform.LossyScale;
        // The half size is the box times the scale, halved, with signs dropped because a mirrored
        // creature can have a negative scale. A width of 2 at scale -0.5 gives 0.5.
        Assert.Equal(new SeenCreature(creature.Id, 4, new Vector2(place.X, place.Y), creature.GetComponent<Body>()!.Velocity,
            new Vector2(MathF.Abs(box.X * scale.X), MathF.Abs(box.Y * scale.Y)) / 2f), view.Creatures[0]);
        Assert.True(view.Creatures[0].Velocity.X > 0f, "a creature from the left crosses to the right");
    }

    [Fact]
    public void Creatures_are_seen_kind_by_kind_and_heal_pickups_apart()
    {
        var (game, _) = Reach("playing");
        // The creatures are made in the order 12, 1, 3, which is also their order from left to
        // right, so the expected 1, 3, 12 can only come from sorting by kind.
        var golem = Creature(game, 12, new Vector2(-2.5f, 0f));
        var noob = Creature(game, 1, new Vector2(-1.5f, 1f));
        var cat = Creature(game, 3, new Vector2(-1f, -1.2f));
        var heal = game.Scene.Instantiate(CreatureTemplates.Heal(game.Content, game.Round, 1));
        heal.Transform.Position = new Vector3(1f, -1f, 0f);
        game.Frames();

        var view = Look(game);

        Assert.Equal([noob.Id, cat.Id, golem.Id], view.Creatures.ToArray().Select(c => c.Id));
        // Single also proves that none of the three creatures is counted as a pickup.
        var pickup = Assert.Single(view.Pickups.ToArray());
        Assert.Equal(new Vector2(heal.Transform.Position.X, heal.Transform.Position.Y), pickup.Place);
        Assert.True(pickup.Velocity.X < 0f, "a heal pickup drifts left");
    }

    [Fact]
    public void The_players_creature_form_hearts_and_blinking_are_seen()
    {
        var (game, _) = Reach("playing");
        game.Round.Hurt(2);
        game.Round.SetUntouchable(true);

        var view = Look(game);

        var form = game.CurrentForm;
        Assert.Equal((1, 2, true), (view.Form, view.Hearts, view.Untouchable));
        Assert.True(view.SeesPlayer);
        Assert.Equal(new Vector2(form.Transform.Position.X, form.Transform.Position.Y), view.Player.Place);
        Assert.Equal(form.GetComponent<ContactBox>()!.Size / 2f, view.Player.Half);
        // The world's origin must land in the middle of the screen.
        Assert.Equal(view.ScreenSize / 2f, view.ToScreen(Vector2.Zero));
    }

    [Fact]
    public void The_blink_after_a_hurt_is_seen_with_the_time_it_has_left()
    {
        var (game, _) = Reach("playing");
        // The hurt goes through the controller because it starts the timed blink; setting the
        // round untouchable by hand, as in the test above, does not show a time running down.
        game.CurrentForm.GetComponent<FoodChain.Game.Creatures.PlayerController>()!.HurtPlayer();
        game.Frames(30);
        var during = Look(game);
        // By now 120 frames, two seconds, have passed and the blink must be over. The first
        // observation is checked only after these frames, so it has to keep its own values.
        game.Frames(90);
        var after = Look(game);

        Assert.True(during.Untouchable);
        // Thirty frames of a sixtieth are half a second, so that much is taken off the full blink.
        var left = FoodChain.Game.Creatures.PlayerController.BlinkSeconds - 30 * GameHarness.Sixtieth;
        // The small margin allows for rounding in the summed frame times.
        Assert.InRange(during.UntouchableSeconds, left - 0.001f, left + 0.001f);
        Assert.Equal((false, 0f), (after.Untouchable, after.UntouchableSeconds));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_room_the_players_creature_is_kept_in_is_where_a_push_past_the_corner_stops(bool interfaceBand)
    {
        var (game, _) = Reach("playing");
        // The margin is changed with the round already in play, and the next frame must follow it.
        if (interfaceBand) game.Content.Session.ViewMargin = FoodChain.Game.Creatures.ViewMargin.UnderRoundHud;
        // This is far outside the field, so the next frame pulls the creature back to the upper
        // right corner of its room, and its place shows where the room ends.
        game.CurrentForm.Transform.Position = new Vector3(100f, 100f, 0f);
        game.Frames();

        var view = Look(game);

        var room = view.Player.Room;
        Assert.Equal(new Vector2(room.MaxX, room.MaxY), view.Player.Place);
        // With the band kept free the room ends below the top of the field; without it the room's
        // top is not lower.
        Assert.Equal(interfaceBand, room.MaxY < view.FieldCorner.Y);
    }

    [Fact]
    public void Before_the_round_begins_no_creature_of_the_player_is_seen()
    {
        var (game, _) = Reach("tutorial");

        var view = Look(game);

        // Form 0 means that the player has no creature yet.
        Assert.Equal((0, false), (view.Form, view.SeesPlayer));
        // Player throws instead of returning an empty value, so a caller must ask SeesPlayer
        // first.
        Assert.Throws<InvalidOperationException>(() => view.Player);
    }
}
