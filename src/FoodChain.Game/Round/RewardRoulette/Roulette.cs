using System.Numerics;
using FoodChain.Game.Ads;
using FoodChain.Game.Audio.Synthesis;
using FoodChain.Game.Audio;
using FoodChain.Game.Round;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Diagnostics;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Round.RewardRoulette;

/// <summary>
/// The reward roulette that opens every round. Closed at once it starts the round at form 1; after a rewarded
/// advertisement a strip of 60 drawn creature icons slides, slows down frame by frame and stops, and the icon on the
/// vertical line through the origin gives the starting form, 2 to 6. Game time stays frozen while it is shown.
/// </summary>
public sealed class Roulette : Behaviour, IAdsListener
{
    /// <summary>The round this behaviour takes part in, handed over by the scene's builder.</summary>
    public RoundState round = null!;

    public const int Icons = 60;
    private const string NotReadyLine = "Advertisement not ready!";
    private const float Deceleration = 0.178f;

    /// <summary>The forms a prize starts the round at; entry e of the icon templates is the icon of form e + 1.</summary>
    public const int FirstPrizeForm = 2, LastPrizeForm = 6;

    /// <summary>The icon tags of the prizes and what each gives: the lowest experience of its form, and the form.</summary>
    private static readonly (string Tag, int Experience, int Form)[] Prizes = PrizesFromForms();

    /// <summary>The draw table: an integer r in [0, 1000) picks the entry whose upper end is the first at or above r.</summary>
    private static readonly (int UpTo, int Entry)[] Draws = [(300, 1), (600, 2), (780, 3), (910, 4), (999, 5)];

    public bool RouletteOpen;
    public Template[] prefabsUnit = [];
    public SceneObject? sp;
    public float SpinSpeed = -0.03f;
    public SceneObject? RouletteMenu;
    public SceneObject? FakeSpin;
    public bool StopMusic;
    public bool StopMusic2;
    public bool _testMode;
    public string _gameId = AdsGameId.Current;
    public string _rewardedVideo = Placements.Rewarded;

    /// <summary>Where the player is told that the advertisement is not ready.</summary>
    public FadingNotice? NotReadyNotice;

    protected override void Start()
    {
        Engine.Ads.Initialize(_gameId, _testMode);
        Engine.Ads.AddListener(this);
    }

    protected override void OnDestroy() => Engine.Ads.RemoveListener(this);

    protected override void Update()
    {
        round.Wait();
        if (!RouletteOpen) return;
        if (!StopMusic)
        {
            Scene.FindBehaviour<AudioManager>()?.Play(SoundNames.Roulette);
            StopMusic = true;
        }
        FakeSpin?.SetActive(false);
        SpinSpeed = MathF.Abs(SpinSpeed) <= Deceleration ? 0f : SpinSpeed - MathF.CopySign(Deceleration, SpinSpeed);
        if (SpinSpeed != 0f) return;
        if (!StopMusic2)
        {
            var audio = Scene.FindBehaviour<AudioManager>();
            audio?.Stop(SoundNames.Roulette);
            audio?.Play(SoundNames.RouletteBlink);
            StopMusic2 = true;
        }
        AwardPrize();
        WaitingDrop();
    }

    public void PlayRewardedAd()
    {
        if (Engine.Ads.IsReady(_rewardedVideo)) Engine.Ads.Show(_rewardedVideo);
        else
        {
            DebugLog.Log(NotReadyLine);
            NotReadyNotice?.Show(NotReadyLine, FadingNotice.NotReadySeconds);
        }
    }

    public void SimulateSpin()
    {
        if (sp is null) return;
        for (var i = 0; i < Icons; i++)
        {
            var template = prefabsUnit[Draw(Engine.Random.Range(0, 1000))];
            var icon = Scene.Instantiate(template);
            icon.Transform.Position = Vector3.Zero;
            icon.Transform.LocalEulerAngles = Vector3.Zero;
            var world = icon.Transform.Position;
            icon.SetParent(sp);
            icon.Transform.Position = world;
            icon.Transform.LocalScale = new Vector3(1f, 1f, 0f);
        }
    }

    /// <summary>The entry of the icon templates that a draw picks; entry 0 is never drawn.</summary>
    public static int Draw(int r)
    {
        foreach (var (upTo, entry) in Draws)
        {
            if (r <= upTo) return entry;
        }
        return Draws[^1].Entry;
    }

    public void WaitingDrop()
    {
        RouletteMenu?.SetActive(false);
        round.Play();
    }

    public void CloseRoulette()
    {
        if (SpinSpeed == 0f)
        {
            round.Play();
            RouletteMenu?.SetActive(false);
            return;
        }
        if (RouletteOpen) return;
        round.Play();
        RouletteMenu?.SetActive(false);
        round.BeginAt(1, 0);
    }

    private static (string Tag, int Experience, int Form)[] PrizesFromForms()
    {
        var prizes = new (string, int, int)[LastPrizeForm - FirstPrizeForm + 1];
        for (var form = FirstPrizeForm; form <= LastPrizeForm; form++)
        {
            prizes[form - FirstPrizeForm] = (Forms.Get(form).Tag, Forms.Get(form).LowestExperience, form);
        }
        return prizes;
    }

    private void AwardPrize()
    {
        var tag = IconOnPrizeLine()?.Object.Tag;
        foreach (var (prizeTag, experience, form) in Prizes)
        {
            if (tag != prizeTag) continue;
            round.BeginAt(form, experience);
            return;
        }
        // The strip always passes an icon under the line; should it ever not, the round still begins, at form 1.
        if (round.status == 0 && round.exp < 0)
        {
            round.BeginAt(1, 0);
        }
    }

    /// <summary>The strip's icon that the vertical line through the origin crosses, halfway up the strip.</summary>
    private UiRect? IconOnPrizeLine()
    {
        if (sp?.GetComponent<UiRect>() is not { } strip) return null;
        var bounds = strip.WorldBounds();
        return strip.ChildAt(new Vector2(0f, (bounds.MinY + bounds.MaxY) * 0.5f));
    }

    public void OnAdsFinished(string placementId, ShowResult result)
    {
        if (placementId != _rewardedVideo || result != ShowResult.Finished) return;
        RouletteOpen = true;
        SimulateSpin();
    }

    public void OnAdsReady(string placementId) { }

    public void OnAdsError(string message) { }

    public void OnAdsStarted(string placementId) { }
}
