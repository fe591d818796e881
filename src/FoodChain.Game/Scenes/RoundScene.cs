/*
 * Assembles a playable round in a fixed order, wiring objects together by assigning their fields.
 * One round state, obtained from the session, is handed to the interface, spawners, player and
 * feedback, so they all work on the same round. The interface comes before the player, which takes
 * its hearts, menus and damage overlay from it; the feedback comes after both because it needs
 * both. Optional test pieces, a start form and a crowd, are added last from the content's options.
 */
using System.Numerics;
using FoodChain.Game.Ads;
using FoodChain.Game.Art;
using FoodChain.Game.Audio.Synthesis;
using FoodChain.Game.Audio;
using FoodChain.Game.Creatures.Spawning;
using FoodChain.Game.Creatures;
using FoodChain.Game.Input;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Game.Scenes.Interface;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Scenes;

/// <summary>The round scenes: "Game" at location 1 (World) and "Game2" at location 2 (Cave).</summary>
internal static class RoundScene
{
    public static void Build(Scene scene, GameContent content, int location)
    {
        // First of all: the round before ends, and this one's seed is drawn and recorded with what the round starts from.
        content.Session.Recorder.BeginRound(scene.Name, content.Options);
        // Only location 1 gives the World; any other number gets the Cave's sky, backdrop and
        // spawner, with no range check here.
        var world = location == 1;
        var round = content.Session.BeginRound(location);
        var camera = SceneKit.AddMainCamera(scene, SceneChoices.CameraSizeAtForm1, world ? SceneChoices.WorldSky : SceneChoices.CaveDark);
        var shake = camera.Object.AddComponent<CameraShake>();
        SceneKit.AddBackdrop(scene, content, world ? PictureNames.WorldBackdrop : PictureNames.CaveBackdrop);
        // Each entry reads name, volume, loop: the tune and the roulette's sound repeat, the
        // others play once.
        SceneKit.AddAudioManager(scene, content,
            (SoundNames.GameMusic, 0.45f, true),
            (SoundNames.LevelUp, 0.8f, false),
            (SoundNames.Damage, 0.9f, false),
            (SoundNames.Heal, 0.8f, false),
            (SoundNames.Roulette, 0.7f, true),
            (SoundNames.RouletteBlink, 0.8f, false));
        SceneKit.ConfigureContactLayers(scene);
        var forms = PlayerForms.Build(scene, content, round, SceneChoices.PlayerStart);
        var ads = scene.CreateObject("AdsManager").AddComponent<AdsManager>();
        ads.round = round;
        var buttons = scene.CreateObject("ButtonManager").AddComponent<ButtonManager>();
        buttons.round = round;
        // Must run before the player is set up below, since the hearts, menus and damage image
        // assigned there come out of this result.
        var ui = RoundInterface.Build(scene, content, round, buttons, ads);

        // The crowd's pass; the creature templates hand it to each creature they build in this scene.
        scene.AddPass(new CreaturePass(round));
        AddSpawners(scene, content, round, world);

        var player = scene.CreateObject("Player").AddComponent<Player>();
        player.round = round;
        // Copies the forms into the array the player already owns, index for index; that array
        // must be at least as long as the source, or Array.Copy throws.
        Array.Copy(forms, player.forms, forms.Length);
        player.heart1 = ui.Hud.Hearts[1];
        player.heart2 = ui.Hud.Hearts[2];
        player.heart3 = ui.Hud.Hearts[3];
        player.LoseMenu = ui.Lose.Menu;
        player.WinMenu = ui.Win.Menu;
        player.RouletteMenu = ui.Roulette.Menu;
        player.TutorialMenu = ui.Tutorial.Menu;
        player.SwipeMenu = ui.DragHint;
        player.DamageColor = SceneChoices.DamageColor;
        player.DamageEffect = ui.DamageEffect;
        player.cameraShake = shake;
        player.adsPlay = ads;

        RoundFeedback.Build(scene, content, round, player, ads, ui);

        // A null start form skips this block, so the round then begins without the shortcut
        // object.
        if (content.Options.StartForm is { } startForm)
        {
            var shortcut = scene.CreateObject("StartForm").AddComponent<StartFormShortcut>();
            shortcut.form = startForm;
            shortcut.player = player;
            shortcut.round = round;
        }
        if (content.Options.Crowd > 0)
        {
            var crowd = scene.CreateObject("Crowd").AddComponent<Creatures.Spawning.Crowd>();
            crowd.size = content.Options.Crowd;
            crowd.content = content;
            crowd.round = round;
        }
    }

    /// <summary>
    /// The location picks the spawner's type, but both types share a base, so one loop fills either
    /// of them.
    /// </summary>
    private static void AddSpawners(Scene scene, GameContent content, RoundState round, bool world)
    {
        var holder = scene.CreateObject(world ? "SpawnEnemy" : "SpawnEnemy2");
        CreatureSpawner spawner = world ? holder.AddComponent<SpawnEnemy>() : holder.AddComponent<SpawnEnemy2>();
        spawner.round = round;
        var heals = scene.CreateObject("SpawnHeal").AddComponent<SpawnHeal>();
        heals.round = round;
        // Kinds count from 1, so slot 0 is left unfilled and each array needs Forms.Count + 1
        // places. Each kind gets a template for either side and a pickup of the same number.
        for (var kind = 1; kind <= Forms.Count; kind++)
        {
            spawner.Right[kind] = CreatureTemplates.Creature(content, round, kind, fromLeft: false);
            spawner.Left[kind] = CreatureTemplates.Creature(content, round, kind, fromLeft: true);
            heals.Heal[kind] = CreatureTemplates.Heal(content, round, kind);
        }
    }
}
