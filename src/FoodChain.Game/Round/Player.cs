using FoodChain.Game.Ads;
using FoodChain.Game.Audio.Synthesis;
using FoodChain.Game.Audio;
using FoodChain.Game.Creatures;
using FoodChain.Game.Menus;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Time;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Round;

/// <summary>
/// Runs a round. Its start hook performs the round reset on the round state that the scene's behaviours share.
/// The round tick turns experience into forms along the ladder, flashes the damage overlay, shows the hearts, detects
/// losing and winning, shows the current form and widens the camera. Other behaviours never call it; they change the
/// round state and the round tick reacts.
/// </summary>
public sealed partial class Player : Behaviour
{
    /// <summary>Settings key of the location unlocks.</summary>
    public static readonly string LocationLevel = SettingsKeys.LocationLevel.Name;

    /// <summary>Settings key of the number of rounds lost so far.</summary>
    public static readonly string SwipeOn = SettingsKeys.SwipeOn.Name;

    /// <summary>The round this scene plays, handed over by the scene's builder.</summary>
    public RoundState round = null!;

    /// <summary>The twelve form objects, indexed by form number (noob1 at 1 ... golem12 at 12).</summary>
    public readonly SceneObject?[] forms = new SceneObject?[Forms.Count + 1];

    public SceneObject? heart1;
    public SceneObject? heart2;
    public SceneObject? heart3;
    public SceneObject? LoseMenu;
    public SceneObject? WinMenu;
    public SceneObject? RouletteMenu;
    public SceneObject? TutorialMenu;
    public SceneObject? SwipeMenu;
    public Rgba DamageColor;
    public ImageWidget? DamageEffect;
    public CameraShake? cameraShake;
    public AdsManager? adsPlay;

    public Camera? Cam;

    /// <summary>The animation handle of each form object, by form number (Animnoob1 at 1 ... Animgolem12 at 12).</summary>
    public readonly Animator?[] Anim = new Animator?[Forms.Count + 1];

    /// <summary>The camera shake prepared in the current frame; started on damage, stopped when the round ends.</summary>
    public IEnumerator<Wait>? co;

    /// <summary>Expstop[N]: ladder step N has fired.</summary>
    public readonly bool[] Expstop = new bool[Forms.Count + 1];

    public bool WinStop;
    public bool StopSwipe;

    private const float ShakeSeconds = 0.15f;
    private const float ShakeMagnitude = 0.15f;
    private const float DamageFadeRate = 0.7f;

    protected override void Start()
    {
        var settings = Engine.Settings;
        if (settings.GetInt(SwipeOn) > 3)
        {
            SwipeMenu?.SetActive(false);
            Scene.Destroy(TutorialMenu);
            RouletteMenu?.SetActive(true);
        }
        if (settings.GetInt(SwipeOn) <= 3) TutorialMenu?.SetActive(true);
        Scene.FindBehaviour<AudioManager>()?.Play(SoundNames.GameMusic);
        for (var n = 1; n <= Forms.Count; n++)
        {
            Anim[n] = forms[n]?.GetComponent<Animator>();
            if (forms[n]?.GetComponent<ContactBox>() is { } box) box.Enabled = true;
        }
        Cam = Scene.MainCamera;
        round.Reset();
    }

    /// <summary>The round tick.</summary>
    protected override void Update()
    {
        var settings = Engine.Settings;
        if (!StopSwipe)
        {
            StartSequence(SwipeMove());
            StopSwipe = true;
        }
        if (round.DetectionSwipe) SwipeMenu?.SetActive(false);
        if (settings.GetInt(SwipeOn) > 3)
        {
            SwipeMenu?.SetActive(false);
            Scene.Destroy(TutorialMenu);
        }

        ClimbLadder();

        // A fresh shake is only ever started in the frame it was made in, so it is made only when a damage needs it.
        var damaged = round.TakeDamage();
        co = damaged && cameraShake is not null ? cameraShake.Shake(ShakeSeconds, ShakeMagnitude * Options.ViewComfort.ShakeScale(settings)) : null;
        if (damaged)
        {
            if (DamageEffect is not null) DamageEffect.Color = DamageColor with { A = DamageColor.A * Options.ViewComfort.FlashScale(settings) };
            if (co is not null) StartSequence(co);
        }
        else if (DamageEffect is not null)
        {
            DamageEffect.Color = DamageEffect.Color.Lerp(Rgba.Clear, MathF.Min(Engine.DeltaTime * DamageFadeRate, 1f));
        }

        ShowHearts();

        if (round.Lose && !round.LoseStop)
        {
            StartSequence(IfLose());
            round.BeginLoss();
        }

        if (round.exp > Forms.TopExperience)
        {
            if (settings.GetInt(MenuButtons.PlayLevel) == 1 && !WinStop)
            {
                IfWin();
                WinStop = true;
            }
            if (settings.GetInt(MenuButtons.PlayLevel) == 2 && !WinStop)
            {
                IfWin2();
                WinStop = true;
            }
        }

        SwitchForm();
    }

    /// <summary>The swipe hint: shown 0.1 s of game time after the round's first tick.</summary>
    public IEnumerator<Wait> SwipeMove()
    {
        yield return Wait.ForSeconds(0.1f);
        SwipeMenu?.SetActive(true);
    }

    private void ClimbLadder()
    {
        for (var n = 1; n <= Forms.Count; n++)
        {
            var form = Forms.Get(n);
            if (!form.Holds(round.exp) || Expstop[n]) continue;
            if (form.InterstitialFirst) adsPlay?.PlayAd();
            round.ReachForm(n, form.BarMaximum);
            Expstop[n] = true;
        }
    }

    private void ShowHearts()
    {
        switch (round.heart)
        {
            case 3:
                heart1?.SetActive(true);
                heart2?.SetActive(true);
                heart3?.SetActive(true);
                break;
            case 2:
                heart1?.SetActive(false);
                heart2?.SetActive(true);
                heart3?.SetActive(true);
                break;
            case 1:
                heart1?.SetActive(false);
                heart2?.SetActive(false);
                heart3?.SetActive(true);
                break;
            case < 1:
                heart1?.SetActive(false);
                heart2?.SetActive(false);
                heart3?.SetActive(false);
                round.RunOutOfHearts();
                break;
        }
    }

    private void SwitchForm()
    {
        var n = round.status;
        if (n is < 1 or > Forms.Count) return;
        if (n > 1) SavePosition(n);
        for (var other = 1; other <= Forms.Count; other++)
        {
            forms[other]?.SetActive(other == n);
        }
        // A level-up whose guard is already set ends at once, so only one that can still act is started.
        if (!Astop[n]) StartSequence(LevelUpAnimation(n));
        if (n == 1 || Cam is null) return;
        var target = Forms.Get(n).CameraSize!.Value;
        var t = MathF.Min(Engine.DeltaTime, 1f);
        Cam.Size += (target - Cam.Size) * t;
    }
}
