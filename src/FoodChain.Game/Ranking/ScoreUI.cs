using System.Globalization;
using System.Numerics;
using FoodChain.Game.Art;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Ranking;

/// <summary>
/// The ranking board: when first shown it places the player among four made-up rivals, one row each, and every frame
/// it marks the row that crosses the line 30 pixels below the screen's centre, where the board puts the player's row.
/// </summary>
public sealed class ScoreUI : Behaviour
{
    /// <summary>The round this behaviour takes part in, handed over by the scene's builder.</summary>
    public RoundState round = null!;

    public const string PlayerName = "YOU";
    public const string HighlightPicture = PictureNames.PlayerRowPanel;

    /// <summary>How far below the screen's centre, in screen pixels, the highlight looks for the player's row.</summary>
    public const int HighlightLineBelowCentre = 30;

    /// <summary>The best place the player is shown at, so that the two rivals above keep places 1 and 2.</summary>
    public const int BestPlayerPlace = 3;

    /// <summary>The recipe of one row; each clone carries a <see cref="Ranking"/>.</summary>
    public Template? ranking;
    public ScoreManager? scoreManager;

    /// <summary>The place of a player who ate nothing; drawn afresh for every board.</summary>
    public int a;

    /// <summary>The texts of the row the last highlight found.</summary>
    public readonly List<TextWidget> newText = new();

    protected override void Start()
    {
        a = Engine.Random.Range(73000, 78000);
        if (scoreManager is null || ranking is null) return;
        if (RankScale.TryGetTopCount(Engine.Settings.GetInt(MenuButtons.PlayLevel), out var topCount))
        {
            AddRows(scoreManager, NameTable.Entries, topCount, round.Counter);
        }
        var rows = scoreManager.GetHighScores().ToArray();
        foreach (var row in rows)
        {
            var clone = Scene.Instantiate(ranking, parent: Object).GetComponent<Ranking>();
            if (clone is null) continue;
            clone.rank?.Text = "#" + row.rank.ToString(CultureInfo.InvariantCulture);
            clone.names?.Text = row.names;
            clone.score?.Text = row.score.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void AddRows(ScoreManager manager, IReadOnlyList<string> names, int topCount, int eaten)
    {
        var share = (float)(topCount - eaten) / topCount;
        // Close to and past the top count the rivals above would get places of 0 and below, so the player stays third at best.
        var place = Math.Max(share * a, BestPlayerPlace);
        float c = eaten;
        var random = Engine.Random;

        var name = names[random.Range(0, names.Count)];
        manager.AddScore(new Score((int)(place - 2f), name, (int)(c + random.Range(0.03f * c, 0.06f * c))));
        name = names[random.Range(0, names.Count)];
        manager.AddScore(new Score((int)(place - 1f), name, (int)(c + random.Range(0.01f * c, 0.03f * c))));
        manager.AddScore(new Score((int)place, PlayerName, eaten));
        name = names[random.Range(0, names.Count)];
        manager.AddScore(new Score((int)(place + 1f), name, (int)(c - random.Range(0.01f * c, 0.03f * c))));
        name = names[random.Range(0, names.Count)];
        manager.AddScore(new Score((int)(place + 2f), name, (int)(c - random.Range(0.03f * c, 0.06f * c))));
    }

    protected override void Update()
    {
        var camera = Scene.MainCamera;
        if (camera is null) return;
        // The rows are centred on the screen, so the line meets the player's row at the screen's centre.
        var onLine = camera.ScreenToWorld(new Vector3(Engine.ScreenWidth / 2, Engine.ScreenHeight / 2 - HighlightLineBelowCentre, camera.Transform.Position.Z));
        if (GetComponent<UiRect>()?.ChildAt(new Vector2(onLine.X, onLine.Y)) is not { } rowRect) return;
        var row = rowRect.Object;
        row.GetComponent<ImageWidget>()?.Picture = Engine.Pictures.Get(HighlightPicture);
        newText.Clear();
        row.GetComponentsInChildren(newText);
        var marked = Math.Min(3, newText.Count);
        for (var i = 0; i < marked; i++) newText[i].Color = Rgba.Black;
    }
}
