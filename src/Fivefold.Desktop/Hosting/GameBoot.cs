using Fivefold.Engine;
using Fivefold.Game.Content;
using Fivefold.Game.Shell;

namespace Fivefold.Desktop;

/// <summary>How the program starts the game: the content first (a broken catalogue stops the program before a
/// window opens), then the scenes, then the start scene.</summary>
internal static class GameBoot
{
    public static ContentCatalog LoadContent() => ContentCatalog.Load(ContentCatalog.DefaultFolder);

    public static void Start(ContentCatalog content)
    {
        StartScene.Register(content);
        HomeScene.Register();
        Scenes.Load(StartScene.Name);
    }
}
