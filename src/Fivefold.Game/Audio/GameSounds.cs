using Fivefold.Engine;

namespace Fivefold.Game.Audio;

/// <summary>Every sound of the game, made in code and kept for the run. <see cref="Prepare"/> makes them all off
/// the game thread at start: the effects first (a fifth of a second for all), then the two themes, which reach the
/// game through <see cref="MainThreadQueue"/> when they are ready. An effect asked for before the worker got to it
/// is made on the spot (at most a few dozen milliseconds). Everything is made from fixed
/// seeds, so a clip is the same on every run and every machine. Effects are mono at
/// <see cref="EffectRate"/>, themes mono at <see cref="ThemeRate"/>.</summary>
public static class GameSounds
{
    public const int EffectRate = 44100;

    /// <summary>The themes' rate: half the effects', which keeps both 48-second loops near 8 MB.</summary>
    public const int ThemeRate = 22050;

    public const string ButtonClickName = "Button Click";
    public const string BuildingTapName = "Building Tap";
    public const string RaidHornName = "Raid Horn";
    public const string SwordSwingName = "Sword Swing";
    public const string BowReleaseName = "Bow Release";
    public const string SpellCastName = "Spell Cast";
    public const string HealChimeName = "Heal Chime";
    public const string HeroHitName = "Hero Hit";
    public const string BossHitName = "Boss Hit";
    public const string CoinName = "Coin";
    public const string CrystalName = "Crystal";
    public const string LootDropName = "Loot Drop";
    public const string PotionName = "Potion";
    public const string VictoryName = "Victory Fanfare";
    public const string DefeatName = "Defeat";
    public const string RefusalName = "Refusal";
    public const string TownThemeName = "Town";
    public const string BattleThemeName = "Battle";

    private static readonly Lazy<SoundClip> click = new(InterfaceSounds.ButtonClick);
    private static readonly Lazy<SoundClip> buildingTap = new(InterfaceSounds.BuildingTap);
    private static readonly Lazy<SoundClip> coin = new(InterfaceSounds.Coin);
    private static readonly Lazy<SoundClip> crystal = new(InterfaceSounds.Crystal);
    private static readonly Lazy<SoundClip> refusal = new(InterfaceSounds.Refusal);
    private static readonly Lazy<SoundClip> raidHorn = new(Stingers.RaidHorn);
    private static readonly Lazy<SoundClip> victory = new(Stingers.VictoryFanfare);
    private static readonly Lazy<SoundClip> defeat = new(Stingers.Defeat);
    private static readonly Lazy<SoundClip> swordSwing = new(BattleSounds.SwordSwing);
    private static readonly Lazy<SoundClip> bowRelease = new(BattleSounds.BowRelease);
    private static readonly Lazy<SoundClip> spellCast = new(BattleSounds.SpellCast);
    private static readonly Lazy<SoundClip> healChime = new(BattleSounds.HealChime);
    private static readonly Lazy<SoundClip> heroHit = new(BattleSounds.HeroHit);
    private static readonly Lazy<SoundClip> bossHit = new(BattleSounds.BossHit);
    private static readonly Lazy<SoundClip> lootDrop = new(BattleSounds.LootDrop);
    private static readonly Lazy<SoundClip> potion = new(BattleSounds.Potion);
    private static readonly Lazy<SoundClip> townTheme = new(TownTheme.Make);
    private static readonly Lazy<SoundClip> battleTheme = new(BattleTheme.Make);

    private static Action? whenReady;

    /// <summary>The worker making the themes, once started (tests wait for it).</summary>
    internal static Task? Preparing { get; private set; }

    /// <summary>Every button of the shell.</summary>
    public static SoundClip Click => click.Value;

    /// <summary>A tap on a town building.</summary>
    public static SoundClip BuildingTap => buildingTap.Value;

    /// <summary>Gold paid or received.</summary>
    public static SoundClip Coin => coin.Value;

    /// <summary>Crystals paid or received.</summary>
    public static SoundClip Crystal => crystal.Value;

    /// <summary>An action the game refuses (not enough gold, a full bag): a soft low buzz.</summary>
    public static SoundClip Refusal => refusal.Value;

    /// <summary>A raid starts.</summary>
    public static SoundClip RaidHorn => raidHorn.Value;

    public static SoundClip Victory => victory.Value;

    public static SoundClip Defeat => defeat.Value;

    /// <summary>The warrior's and the assassin's moves.</summary>
    public static SoundClip SwordSwing => swordSwing.Value;

    /// <summary>The archer's moves.</summary>
    public static SoundClip BowRelease => bowRelease.Value;

    /// <summary>The mage's moves.</summary>
    public static SoundClip SpellCast => spellCast.Value;

    /// <summary>The priest's moves; also a fitting chime for a reward claimed.</summary>
    public static SoundClip Chime => healChime.Value;

    /// <summary>A boss's blow landing on a hero.</summary>
    public static SoundClip HeroHit => heroHit.Value;

    /// <summary>A hero's blow landing on the boss.</summary>
    public static SoundClip BossHit => bossHit.Value;

    /// <summary>Gear, a skill or a gem going into the bag.</summary>
    public static SoundClip LootDrop => lootDrop.Value;

    public static SoundClip Potion => potion.Value;

    /// <summary>The town's theme once it is made, else null.</summary>
    public static SoundClip? TownThemeIfReady { get; private set; }

    /// <summary>The battle's theme once it is made, else null.</summary>
    public static SoundClip? BattleThemeIfReady { get; private set; }

    /// <summary>True once both themes have reached the game thread.</summary>
    public static bool ThemesReady => TownThemeIfReady is not null && BattleThemeIfReady is not null;

    /// <summary>Every effect, in the order of the list of sounds.</summary>
    public static IReadOnlyList<SoundClip> Effects() =>
    [
        Click, BuildingTap, RaidHorn, SwordSwing, BowRelease, SpellCast, Chime, HeroHit, BossHit,
        Coin, Crystal, LootDrop, Potion, Victory, Defeat, Refusal,
    ];

    /// <summary>Both themes, made here and now if they are not yet (a few hundred milliseconds): for the
    /// listening aid and the tests, never the game thread of a running game.</summary>
    public static IReadOnlyList<SoundClip> Themes() => [townTheme.Value, battleTheme.Value];

    /// <summary>Starts making every sound on a worker thread (once per run); <paramref name="ready"/> runs on the
    /// game thread when the themes are made, or at once if they already are.</summary>
    public static void Prepare(Action ready)
    {
        ArgumentNullException.ThrowIfNull(ready);
        if (ThemesReady)
        {
            ready();
            return;
        }
        whenReady += ready;
        Preparing ??= Task.Run(() =>
        {
            _ = Effects();
            var themes = Themes();
            MainThreadQueue.Post(() => Deliver(themes[0], themes[1]));
        });
    }

    /// <summary>Hands made themes to the game (on the game thread).</summary>
    internal static void Deliver(SoundClip town, SoundClip battle)
    {
        TownThemeIfReady = town;
        BattleThemeIfReady = battle;
        var ready = whenReady;
        whenReady = null;
        ready?.Invoke();
    }

    /// <summary>Forgets that the themes reached the game, as at the start of a run (between tests); the clips
    /// themselves are kept, being the same every time.</summary>
    internal static void ResetShared()
    {
        TownThemeIfReady = null;
        BattleThemeIfReady = null;
        whenReady = null;
        Preparing = null;
    }
}
