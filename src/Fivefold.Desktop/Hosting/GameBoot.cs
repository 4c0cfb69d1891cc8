using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Content;
using Fivefold.Game.Shell;

namespace Fivefold.Desktop;

/// <summary>How the program starts the game: the content first (a broken catalogue stops the program before a
/// window opens) with every template's icon drawn, then the scenes, then the start scene.</summary>
internal static class GameBoot
{
    public static ContentCatalog LoadContent() => ContentCatalog.Load(ContentCatalog.DefaultFolder);

    public static void Start(ContentCatalog content)
    {
        var icons = new IconFactory();
        icons.DressCatalog(content);
        var gemPictures = Enumerable.Range(0, IconFactory.GemPictureCount).Select(icons.ForGemPicture).ToList();
        StartScene.Register(content, gemPictures);
        HomeScene.Register();
        Scenes.Load(StartScene.Name);
    }
}
