using FoodChain.Game.Ads;
using FoodChain.Game.Art;
using FoodChain.Game.Menus;
using FoodChain.Game.Round.RewardRoulette;
using FoodChain.Game.Round;
using FoodChain.Game.Scenes.Interface;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Scenes;

/// <summary>
/// What tells the player how the round goes, beside its rules: the round's results and records at its end, the "+N" of an eat, the burst of a form change, the
/// roulette's prize said over the starting round, an advertisement asked for and not ready said on screen, and the
/// advertisement buttons greyed while none is ready.
/// </summary>
internal static class RoundFeedback
{
    public static void Build(Scene scene, GameContent content, RoundState round, Player player, AdsManager ads, RoundScreens ui)
    {
        var clock = scene.CreateObject("RoundClock").AddComponent<RoundClock>();
        clock.round = round;
        var results = scene.CreateObject("RoundResults").AddComponent<RoundResults>();
        results.round = round;
        results.location = round.Location;
        results.clock = clock;
        results.LoseMenu = ui.Lose.Menu;
        results.WinMenu = ui.Win.Menu;
        results.loseSummary = ui.Lose.Summary;
        results.winSummary = ui.Win.Summary;
        results.unlockLine = ui.Win.Unlocked;
        results.reviveOffer = ui.Lose.WatchAd;
        results.offerGoneNote = ui.Lose.ReviveUsed;

        scene.CreateObject("RewardPopups").AddComponent<RewardPopups>();

        var flourish = scene.CreateObject("FormChangeFlourish").AddComponent<FormChangeFlourish>();
        flourish.player = player;
        flourish.round = round;
        var ring = scene.CreateObject("FormChangeRing", flourish.Object);
        flourish.ring = SceneKit.AddPicture(ring, content.Picture(PictureNames.BurstRing), 1f, SceneChoices.LabelMarkLayer);
        flourish.title = SceneKit.AddLabel(scene.CreateObject("FormChangeName", flourish.Object), string.Empty, 0.3f, 0f, Rgba.White);

        var roulette = ui.Roulette.Roulette;
        var prizeNotice = Notices.Build(scene, content, "PrizeNotice", 150f, InterfaceStyle.NoticeSize);
        var prize = prizeNotice.Object.AddComponent<RoulettePrizeNotice>();
        prize.roulette = roulette;
        prize.round = round;
        prize.notice = prizeNotice;

        var notReady = Notices.Build(scene, content, "AdNotReadyNotice", -300f, InterfaceStyle.LineSize);
        ads.NotReadyNotice = notReady;
        roulette.NotReadyNotice = notReady;
        ui.Lose.ReviveButton.Object.AddComponent<AdButtonLook>().placement = ads._rewardedVideo;
        ui.Roulette.Watch.Object.AddComponent<AdButtonLook>().placement = roulette._rewardedVideo;
    }
}
