/*
 * Runs the cloud spawner for 110 seconds of game time in a small scene and records when each new
 * object appears. The host object carries an audio manager beside the spawner, so the first frame
 * can also show which music the spawner's start sets playing. The spawned markers are empty
 * objects that nothing moves, so the position read at the end is still the one they entered at.
 */
using FoodChain.Game.Audio.Synthesis;
using FoodChain.Game.Audio;
using FoodChain.Game.Creatures.Spawning;
using FoodChain.Game.Creatures;
using FoodChain.Platform.Audio;

namespace FoodChain.Tests.Game.Creatures.Spawning;

public class SpawnCloudTests
{
    [Fact]
    public void The_start_plays_the_menu_music_and_clouds_come_at_3_37_70_and_103_s_where_the_start_saw_the_edge()
    {
        AudioManager? sounds = null;
        var field = new SpawnerScene<SpawnCloud>(host =>
        {
            sounds = host.AddComponent<AudioManager>();
            sounds.sounds =
            [
                new FoodChain.Game.Audio.Sound { name = SoundNames.GameMusic, clip = new AudioClip("game", new float[100], 100) },
                new FoodChain.Game.Audio.Sound { name = SoundNames.MenuMusic, clip = new AudioClip("menu", new float[100], 100), loop = true },
            ];
            var spawner = host.AddComponent<SpawnCloud>();
            spawner.cloudPrefab = SpawnerScene<SpawnCloud>.Marker("Cloud");
            return spawner;
        });

        field.Frames(1);
        Assert.True(sounds!.sounds[1].source!.IsPlaying);
        Assert.False(sounds.sounds[0].source!.IsPlaying);
        field.Camera.Size = 9f; // later screen changes do not move the clouds' entry

        var arrivals = new List<double>();
        while (field.SecondsSinceStart < 110)
        {
            var before = field.Spawned;
            field.Frames(1);
            if (field.Spawned > before) arrivals.Add(Math.Round(field.SecondsSinceStart, 2));
        }

        // The first wait is 3 s, the next 34 s and the later ones 33 s. A fifth cloud would come
        // at 136 s, beyond the 110 s run.
        Assert.Equal([3.0, 37.0, 70.0, 103.0], arrivals);
        Assert.All(field.Named("Cloud"), cloud =>
        {
            // The bounds are those of camera size 5: x = 80/9 + 5, about 13.89, and y = -0.875.
            // Bounds read afresh at size 9 would give x = 21 and y = -1.575.
            Assert.Equal(SpawnerScene<SpawnCloud>.BoundsX + 5f, cloud.Transform.Position.X, 0.0001f);
            Assert.Equal(-0.175f * SpawnerScene<SpawnCloud>.BoundsY, cloud.Transform.Position.Y, 0.0001f);
            Assert.Equal(0f, cloud.Transform.Position.Z);
        });
    }
}
