using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Scenes.Interface;

/// <summary>
/// The screens of a round, each already bound to the round's behaviours: the playing screen, the drag hint shown as a
/// round begins, the damage flash over the field, and the menus (all hidden until the round shows them).
/// </summary>
public sealed record RoundScreens(
    HudParts Hud,
    SceneObject DragHint,
    ImageWidget DamageEffect,
    LoseScreen Lose,
    WinScreen Win,
    RankingScreen Ranking,
    PauseScreen Pause,
    SwipeScreen Tutorial,
    RouletteScreen Roulette);
