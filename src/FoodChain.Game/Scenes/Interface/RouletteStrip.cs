using System.Numerics;
using FoodChain.Game.Art;
using FoodChain.Game.Menus;
using FoodChain.Game.Round.RewardRoulette;
using FoodChain.Game.Round;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Scenes.Interface;

/// <summary>
/// The roulette's moving parts: the strip that slides through the window, its icon templates (entry 0, the noob, is
/// never drawn) and the row of icons shown before a spin. The icons lie side by side with no gap between their boxes,
/// so the prize line always crosses one; the start speed makes a spin of about four seconds that ends with the line
/// well inside the strip.
/// </summary>
internal static class RouletteStrip
{
    /// <summary>Width of one icon's place on the strip, in reference pixels; at the round's camera, one world unit.</summary>
    public const float IconPitch = 144f;

    /// <summary>About four seconds of frames: the spin lasts |speed| / 0.178 frames.</summary>
    public const float StartSpeed = -42.7f;

    private static readonly Vector2 IconSize = new(IconPitch, 120f);

    public static Roulette Build(Scene scene, GameContent content, SceneObject menu, SceneObject window)
    {
        window.GetComponent<UiRect>()!.ClipsChildren = true;
        var fake = scene.CreateObject("FakeSpin", window);
        var fakeRect = fake.AddComponent<UiRect>();
        fakeRect.Stretch = true;
        var fakeRow = fake.AddComponent<StackLayout>();
        fakeRow.Axis = StackAxis.Row;
        fakeRow.Spacing = IconPitch * 1.2f;
        const int prizes = Roulette.LastPrizeForm - Roulette.FirstPrizeForm + 1;
        fakeRow.Padding = (RouletteMenuLayout.StripSize.X - IconPitch * 1.2f * prizes) * 0.5f;
        for (var form = Roulette.FirstPrizeForm; form <= Roulette.LastPrizeForm; form++) AddIconLook(scene.CreateObject("prize", fake), content, form);

        var strip = scene.CreateObject("sp", window);
        var stripRect = strip.AddComponent<UiRect>();
        stripRect.Anchor = new Vector2(0.5f, 0.5f);
        stripRect.Pivot = new Vector2(0f, 0.5f);
        // The first icon starts just left of the line; the spin carries the strip about 51 icons to the left.
        stripRect.Offset = new Vector2(-IconPitch * 1.5f, 0f);
        stripRect.Size = new Vector2(IconPitch * Roulette.Icons, IconSize.Y);
        var row = strip.AddComponent<StackLayout>();
        row.Axis = StackAxis.Row;
        row.Spacing = IconPitch;
        strip.AddComponent<SpinRoulette>();

        var roulette = menu.AddComponent<Roulette>();
        roulette.sp = strip;
        roulette.FakeSpin = fake;
        roulette.RouletteMenu = menu;
        roulette.SpinSpeed = StartSpeed;
        roulette.prefabsUnit = new Template[6];
        for (var entry = 0; entry <= 5; entry++)
        {
            var form = entry + 1;
            roulette.prefabsUnit[entry] = new Template($"icon{form}", s => BuildIcon(s, content, form));
        }
        return roulette;
    }

    private static SceneObject BuildIcon(Scene scene, GameContent content, int form)
    {
        var icon = scene.CreateObject($"icon{form}");
        icon.Tag = Forms.Get(form).Tag;
        AddIconLook(icon, content, form);
        return icon;
    }

    private static void AddIconLook(SceneObject icon, GameContent content, int form)
    {
        var rect = icon.AddComponent<UiRect>();
        rect.Size = IconSize;
        var image = icon.AddComponent<ImageWidget>();
        image.Picture = content.Picture(GameArt.CreatureName(form));
        image.PreserveAspect = true;
        image.Color = Rgba.White;
    }
}
