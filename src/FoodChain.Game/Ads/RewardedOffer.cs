using FoodChain.Game.Menus;
using FoodChain.Game.Round.RewardRoulette;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Ads;

/// <summary>
/// What a rewarded advertisement gives, for its screen to say: a lucky spin when the roulette asked for it, three
/// hearts back when the lose menu did. Only those two open menus ask for one, so the scene tells which it is.
/// </summary>
public sealed record RewardedOffer(string Reward, string Promise, string Question)
{
    public static readonly RewardedOffer Spin = Of("a lucky spin");
    public static readonly RewardedOffer Revive = Of("3 hearts back");

    /// <summary>The offer the scene's open menu made: the roulette's while it is shown, else the revive.</summary>
    public static RewardedOffer In(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.FindBehaviour<Roulette>() is not null ? Spin : Revive;
    }

    private static RewardedOffer Of(string reward) => new(reward, $"Watch to the end for {reward}", $"Give up {reward}?");
}
