using System.Globalization;
using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Menus;

/// <summary>
/// A location's best results on its tile of the main menu: highest form, most eaten, fastest win. Read once as the
/// menu starts; a location with no round played yet shows nothing, and its plate stays hidden.
/// </summary>
public sealed class LocationRecordLines : Behaviour
{
    public int location = 1;
    public SceneObject? plate;
    public TextWidget? form;
    public TextWidget? eaten;
    public TextWidget? win;

    protected override void Start()
    {
        var best = Records.Read(Engine.Settings, location);
        plate?.SetActive(best.BestForm > 0);
        if (best.BestForm == 0) return;
        if (form is not null) form.Text = "Best " + RoundResults.FormName(best.BestForm);
        if (eaten is not null) eaten.Text = best.MostEaten.ToString(CultureInfo.InvariantCulture) + " eaten";
        if (win is not null) win.Text = best.FastestWinSeconds > 0 ? "Win " + RoundResults.Clock(best.FastestWinSeconds) : "No win yet";
    }
}
