using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Battle;
using Fivefold.Game.Content;
using Fivefold.Game.Economy;
using Fivefold.Game.Economy.Alchemy;
using Fivefold.Game.Economy.SkillShop;
using Fivefold.Game.Economy.Souls;
using Fivefold.Game.Economy.Tower;
using Fivefold.Game.Heroes;
using Fivefold.Game.Idle.Well;
using Fivefold.Game.Quests.Board;

namespace Fivefold.Game.Shell;

/// <summary>What start-up draws ahead of need on the other cores while the window opens and the start screen
/// shows, in the order the player meets it: the town, the catalogue's icons, then the first raid's battlefield
/// while the town idles. The start screen itself needs none of them, so its frame comes first.</summary>
public static class StartUpPictures
{
    /// <summary>The town's own pictures: its scenery and buildings and the balances' bags.</summary>
    public static IEnumerable<LazyPicture> Town =>
    [
        .. TownPictures.All, RaidBoardPicture.Picture, TownScenery.EmberPicture, TemplePicture.Picture, FarmPortalPicture.Picture,
        BlacksmithPicture.Picture, TowerPicture.Picture, .. TavernPictures.All, WellPicture.Picture,
        TentPicture.Picture, TraderPicture.Picture, AlchemistPicture.Picture, .. ShellPictures.All,
    ];

    /// <summary>Queues everything with <see cref="PicturesAhead"/> (which must be started) and makes sure the
    /// catalogue's icons are complete before any scene but the start scene is built.</summary>
    public static void Queue(ContentCatalog content, IconFactory icons)
    {
        PicturesAhead.Queue(Town);
        var dressing = icons.DressAhead(content, BuffTemplates.Shared.Values);
        PicturesAhead.Queue(dressing);
        PicturesAhead.Queue(content.Raids.Take(1).Select(Battlefields.Ahead));
        Scenes.SceneBuilding += scene =>
        {
            if (scene.Name != StartScene.Name)
                LazyPicture.Complete(dressing);
        };
    }
}
