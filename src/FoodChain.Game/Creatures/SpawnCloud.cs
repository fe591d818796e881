// Stand-in until the spawners land; removed at merge.
using FoodChain.Platform.Scenes;
namespace FoodChain.Game.Creatures;
public sealed class SpawnCloud : Behaviour { public Template? cloudPrefab; }
