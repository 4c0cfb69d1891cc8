using System.Globalization;
using System.Numerics;
using Fivefold.Game.Economy;
using Fivefold.Game.Economy.Alchemy;
using Fivefold.Game.Economy.SkillShop;
using Fivefold.Game.Economy.Souls;
using Fivefold.Game.Economy.Tower;
using Fivefold.Game.Shell;

namespace Fivefold.Desktop.Tests;

/// <summary>The town played in the real program as a new player would: each building opens its screen and the
/// back key brings the town back; a portrait shows its hero's bars and leads to a rename that is kept.</summary>
public sealed class TownWindowTests : IDisposable
{
    private static readonly (string Name, Vector2 TapPoint)[] Buildings =
    [
        ("raid board", HomeScene.RaidBoardTapPoint),
        ("slayer temple", SlayerTempleTown.TapPoint),
        ("arcane tower", TowerTown.TapPoint),
        ("blacksmith", BlacksmithBuilding.TapPoint),
        ("alchemist", AlchemistTown.TapPoint),
        ("trader", TraderTown.TapPoint),
        ("tavern", TavernBuilding.TapPoint),
        ("farm zones", FarmPortal.TapPoint),
        ("inventory", TentBuilding.TapPoint),
    ];

    // Open cobbles between the portraits and the clock line.
    private static readonly Vector2 Aside = new(800f, 1040f);

    // The town's buildings and signs, between the top bar and the portraits.
    private static readonly (int X, int Y, int Width, int Height) Square = (0, 160, 1920, 800);

    private readonly string folder = Directory.CreateTempSubdirectory("fivefold-town-").FullName;

    private string Data => Path.Combine(folder, "data");

    [WindowFact]
    public void Each_building_opens_its_screen_and_back_returns_to_the_town_and_a_portrait_leads_to_a_rename()
    {
        var script = new System.Text.StringBuilder($"{ProgramRun.SkipTutorial}\nwait 150\n");
        script.AppendLine($"screenshot {Shot("town")}");
        foreach (var (name, point) in Buildings)
        {
            // The pointer leaves the building before the town is looked at again: a hovered building is lit.
            script.AppendLine($"click {At(point)}\nwait 90\nscreenshot {Shot(name)}\nkey back\nmove {At(Aside)}\nwait 90\nscreenshot {Shot(name + ", back")}");
        }
        script.AppendLine($"click {At(TownPortraits.TapPoint(2))}\nwait 20\nscreenshot {Shot("portrait")}");
        script.AppendLine($"click {At(TownPortraits.NameButtonPoint(2))}\nwait 20\nscreenshot {Shot("rename")}");
        script.AppendLine($"key backspace\nkey backspace\nkey backspace\ntype ina\nkey enter\nwait 20\nscreenshot {Shot("renamed")}");
        script.AppendLine($"wait 150\nscreenshot {Shot("after rename")}\nclick {At(TentBuilding.TapPoint)}\nwait 60");
        var shots = Run("town.txt", script.ToString());

        var town = shots("town");
        var area = Square.Width * Square.Height;
        foreach (var (name, _) in Buildings)
        {
            Assert.True(shots(name).ChangedPixels(town, Square.X, Square.Y, Square.Width, Square.Height) > area / 4, $"the {name} did not open over the town");
            // Embers, smoke and the portal's swirl move; the buildings and signs stand where they were.
            Assert.True(shots(name + ", back").ChangedPixels(town, Square.X, Square.Y, Square.Width, Square.Height) < area / 50, $"back from the {name} did not bring the town back");
        }
        Assert.True(shots("portrait").ChangedPixels(town, 0, 820, 700, 140) > 700 * 140 / 4, "the portrait's bars did not show");
        Assert.True(shots("rename").ChangedPixels(town, Square.X, Square.Y, Square.Width, Square.Height) > area / 2, "the rename panel did not open");
        Assert.True(shots("after rename").ChangedPixels(town, 0, 820, 700, 140) < 700 * 140 / 50, "the bars did not hide after the rename");
        Assert.Equal("Margaina", SavedGame.Read(Data).mageName);
    }

    private static string At(Vector2 point) => string.Create(CultureInfo.InvariantCulture, $"{point.X:0} {point.Y:0}");

    private string Shot(string name) => Path.Combine(folder, name + ".png");

    private Func<string, Picture> Run(string scriptName, string script)
    {
        var path = Path.Combine(folder, scriptName);
        File.WriteAllText(path, script);
        var run = ProgramRun.Start(["--no-audio", "--script", path], new Dictionary<string, string?> { ["FIVEFOLD_DATA_DIR"] = Data });
        Assert.True(run.ExitCode == 0, run.ToString());
        return name => Picture.Load(Shot(name));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
