using System.Text;
using Fivefold.Game.State;

namespace Fivefold.Desktop.Tests;

/// <summary>The save a program run left in its data folder, read as the game reads it.</summary>
internal static class SavedGame
{
    public static GameData Read(string dataFolder)
    {
        var scrambled = File.ReadAllText(Path.Combine(dataFolder, SaveFile.FileName), Encoding.UTF8);
        var json = SaveScrambler.Scramble(scrambled, GameConfiguration.DefaultSaveKey);
        return GameDataReader.Read(Encoding.UTF8.GetBytes(json));
    }
}
