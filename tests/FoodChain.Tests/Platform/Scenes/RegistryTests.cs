using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Platform.Scenes;

public class RegistryTests
{
    [Fact]
    public void Items_that_come_and_go_in_any_order_stay_listed_once_in_their_order_through_every_squeeze_and_insertion()
    {
        var registry = new Registry<Behaviour>(0, Placeholders.Behaviour);
        var expected = new List<Behaviour>();
        var pool = new List<Behaviour>();
        var random = new Random(3);
        for (var step = 0; step < 5_000; step++)
        {
            if (expected.Count > 0 && random.Next(3) == 0)
            {
                // One leaves, from anywhere; it may come back later, as an instance built into a new clone does.
                var leaving = expected[random.Next(expected.Count)];
                registry.Remove(leaving);
                registry.Remove(leaving);
                expected.Remove(leaving);
                pool.Add(leaving);
            }
            else
            {
                Behaviour joining;
                if (pool.Count > 0 && random.Next(2) == 0)
                {
                    joining = pool[^1];
                    pool.RemoveAt(pool.Count - 1);
                }
                else
                {
                    joining = new Probe();
                }
                if (expected.Count > 0 && random.Next(5) == 0)
                {
                    // Given back a place among older items, as an object retagged to an older tag is; a full squeeze
                    // comes first, as it does in the scene.
                    registry.Squeeze(now: true);
                    var at = random.Next(expected.Count + 1);
                    registry.Insert(at, joining);
                    expected.Insert(at, joining);
                }
                else
                {
                    registry.Add(joining);
                    expected.Add(joining);
                }
            }
            if (step % 7 == 0) registry.Squeeze();
            if (step % 97 == 0) registry.Squeeze(now: true);
            Assert.Equal(expected.Count, registry.LiveCount);
        }
        registry.Squeeze(now: true);
        Assert.Equal(expected, registry);
        Assert.All(expected, item => Assert.True(registry.Lists(item)));
        Assert.All(pool, item => Assert.False(registry.Lists(item)));
    }
}
