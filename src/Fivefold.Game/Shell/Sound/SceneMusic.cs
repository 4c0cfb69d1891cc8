using Fivefold.Engine;
using Fivefold.Game.Audio;
using Fivefold.Game.Battle;

namespace Fivefold.Game.Shell.Sound;

/// <summary>Which theme each scene plays, and the music player every scene gets after it loads, so no scene
/// builder has to make one. The town and every screen a town building opens play the town's theme; raids and
/// the sandbag the battle's; the start scene, and any scene not named here, keep what plays.</summary>
public static class SceneMusic
{
    /// <summary>The town's scenes by name.</summary>
    public static readonly IReadOnlySet<string> TownScenes = new HashSet<string>
    {
        "Home", "Inventory", "Blacksmith", "Trader", "Alchemist", "Arcane Tower", "Tavern", "Farm Zones",
    };

    public const string SandbagScene = "Sandbag Scene";

    /// <summary>Makes a player after every scene load from now on (once per run, after the host exists), and
    /// starts making the sounds; the scene that is loaded when the themes are ready gets its player then.</summary>
    public static void Register()
    {
        Scenes.SceneLoaded -= OnSceneLoaded;
        Scenes.SceneLoaded += OnSceneLoaded;
        GameSounds.Prepare(() => MakePlayer(Scenes.ActiveScene));
    }

    /// <summary>The theme of <paramref name="scene"/> once the themes are made; null for a scene that keeps the
    /// music playing.</summary>
    public static SoundClip? ThemeOf(Scene scene)
    {
        if (TownScenes.Contains(scene.Name))
            return GameSounds.TownThemeIfReady;
        if (scene.Name == SandbagScene || scene.BuildIndex >= RaidScenes.FirstBuildIndex)
            return GameSounds.BattleThemeIfReady;
        return null;
    }

    private static void OnSceneLoaded(Scene scene) => MakePlayer(scene);

    private static void MakePlayer(Scene? scene)
    {
        if (scene is null || ThemeOf(scene) is not { } theme)
            return;
        var holder = new GameObject("Music Player");
        holder.SetActive(false);
        var source = holder.AddComponent<SoundSource>();
        source.PlayOnAwake = false;
        source.Loop = true;
        var player = holder.AddComponent<PersistentMusicPlayer>();
        player.musicTheme = theme;
        player.audioSource = source;
        holder.SetActive(true);
    }
}
