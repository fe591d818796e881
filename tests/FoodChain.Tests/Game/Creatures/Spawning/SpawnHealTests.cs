/*
 * Checks the heal spawner in two ways: by calling its check and spawn methods directly, and by
 * letting frames run its own timer. The spawner reads its draws from randFunc, one slot for each
 * form, and the form in play from the round's status. Each form has a template with its own name,
 * so the name of a spawned object tells which form was served.
 */
using FoodChain.Game.Creatures.Spawning;
using FoodChain.Game.Creatures;
using FoodChain.Game.Round;

namespace FoodChain.Tests.Game.Creatures.Spawning;

public class SpawnHealTests
{
    private static SpawnerScene<SpawnHeal> Make() => new(host =>
    {
        var spawner = host.AddComponent<SpawnHeal>();
        spawner.round = TestRound.For(host.Scene.Engine);
        for (var form = 1; form <= Forms.Count; form++) spawner.Heal[form] = SpawnerScene<SpawnHeal>.Marker($"Heal{form}");
        return spawner;
    });

    [Theory]
    [InlineData(99f, false)]
    [InlineData(99.001f, true)]
    [InlineData(100f, true)]
    [InlineData(50f, false)]
    [InlineData(-1f, false)]
    public void A_heal_comes_only_on_a_draw_above_99(float draw, bool spawns)
    {
        var field = Make();
        // The start and the first tick run before the draws are set. No frame follows, so no later
        // tick can replace them before the checks read them.
        field.Frames(1);
        Array.Fill(field.Spawner.randFunc, -1f);
        field.Spawner.randFunc[5] = draw;

        for (var form = 1; form <= Forms.Count; form++) field.Spawner.CheckRight(form);

        Assert.Equal(spawns ? 1 : 0, field.Named("Heal5").Count);
        // Only slot 5 holds a draw that can win, so the total also shows that the other forms'
        // checks spawned nothing.
        Assert.Equal(spawns ? 1 : 0, field.Spawned);
    }

    [Fact]
    public void Every_3_s_the_current_form_gets_its_heal_and_the_waiting_state_none()
    {
        var field = Make();
        // Whatever the frame tick drew becomes a winning draw; forms without a draw stay at -1.
        field.AfterTick = s =>
        {
            for (var form = 1; form <= Forms.Count; form++)
            {
                if (s.randFunc[form] >= 0f) s.randFunc[form] = 100f;
            }
        };
        var arrivals = new List<(double Seconds, string Name)>();
        field.Round.status = 4;
        // The status is 4 at the 3 s check, 9 from 4 s on and so at the 6 s check, and 0 from 7 s
        // on, so the 9 s check must add nothing.
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            if (frame == 60 * 4) field.Round.status = 9; // mid-wait: the next check already uses form 9
            if (frame == 60 * 7) field.Round.status = 0;
            var before = field.Spawned;
            field.Frames(1);
            if (field.Spawned > before) arrivals.Add((Math.Round(field.SecondsSinceStart, 3), field.Scene.Objects[^1].Name));
        }

        Assert.Equal([(3.0, "Heal4"), (6.0, "Heal9")], arrivals);
        var heal = field.Named("Heal9").Single().Transform.Position;
        Assert.Equal(SpawnerScene<SpawnHeal>.BoundsX + 1f, heal.X, 0.0001f);
        Assert.InRange(heal.Y, -SpawnerScene<SpawnHeal>.BoundsY, SpawnerScene<SpawnHeal>.BoundsY);
        Assert.Equal(0f, heal.Z);
    }

    [Fact]
    public void Heals_enter_at_any_height_of_the_screen()
    {
        var field = Make();
        field.Frames(1);
        for (var i = 0; i < 200; i++) field.Spawner.SpawnEnemyRight(12);
        var heights = field.Named("Heal12").Select(h => h.Transform.Position.Y).ToList();
        Assert.All(heights, y => Assert.InRange(y, -SpawnerScene<SpawnHeal>.BoundsY, SpawnerScene<SpawnHeal>.BoundsY));
        // The range alone would also hold if every heal came at one height, so the 200 draws must
        // reach both outer strips, below -4 and above 4, of a view from -5 to 5. The scene's fixed
        // seed makes the outcome repeat.
        Assert.True(heights.Min() < -4f && heights.Max() > 4f);
    }
}
