using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Ranking;

/// <summary>One row of the ranking board: the texts for its place, name and score.</summary>
public sealed class Ranking : Behaviour
{
    public TextWidget? rank;
    public TextWidget? names;
    public TextWidget? score;
}
