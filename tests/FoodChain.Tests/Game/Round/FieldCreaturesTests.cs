using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;
using FoodChain.Tests.Platform;

namespace FoodChain.Tests.Game.Round;

public class FieldCreaturesTests
{
    [Fact]
    public void Only_active_top_level_objects_with_a_kind_tag_are_on_the_field()
    {
        var fixture = new EngineFixture((_, _) => { });
        var scene = fixture.Scene;
        SceneObject Tagged(string tag, SceneObject? parent = null)
        {
            var thing = scene.CreateObject(tag, parent);
            thing.Tag = tag;
            return thing;
        }
        var noob = Tagged("Noob");
        var golem = Tagged("Golem");
        Tagged("Cat", parent: Tagged("RouletteMenu")); // a prize icon on a menu
        Tagged("Heal");
        Tagged("Player");
        Tagged("Sheep").SetActive(false);
        var eaten = Tagged("Pig");
        var renamed = Tagged("Cow");

        renamed.Tag = "Untagged";
        scene.Destroy(eaten);
        Assert.Equal(3, FieldCreatures.Count(scene));
        // The eaten one goes at the end of the frame; the tag lists may still hold it and the renamed one.
        fixture.Frames(1);
        Assert.Equal(2, FieldCreatures.Count(scene));
        Assert.True(FieldCreatures.IsOnField(noob, 1) && FieldCreatures.IsOnField(golem, 12));
        Assert.False(FieldCreatures.IsOnField(noob, 12));
    }
}
