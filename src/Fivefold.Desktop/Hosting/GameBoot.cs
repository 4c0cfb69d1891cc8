using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Content;
using Fivefold.Game.Heroes;
using Fivefold.Game.Idle;
using Fivefold.Game.Quests;
using Fivefold.Game.Quests.Achievements;
using Fivefold.Game.Quests.Board;
using Fivefold.Game.Shell;
using Fivefold.Game.Shell.Sound;

namespace Fivefold.Desktop;

/// <summary>How the program starts the game: the content first (a broken catalogue stops the program before a
/// window opens), the pictures drawn ahead on the other cores or every template's icon drawn at once, then the
/// scenes, then the start scene.</summary>
internal static class GameBoot
{
    public static ContentCatalog LoadContent()
    {
        var content = ContentCatalog.Load(ContentCatalog.DefaultFolder);
        QuestManager.Configure(content.Raids, MainQuestRewards.Load(MainQuestRewards.DefaultPath, content));
        AchievementsSetup.Configure(AchievementsCatalog.Load(AchievementsCatalog.DefaultFolder, content.ArtifactSkills), content.FarmZones);
        return content;
    }

    private static readonly IconFactory Icons = new();
    private static bool drawingAhead;

    /// <summary>Starts drawing the town's pictures, the icons and the first raid's battlefield on the other cores,
    /// while the window opens; without it <see cref="Start"/> draws the icons itself.</summary>
    public static void DrawAhead(ContentCatalog content)
    {
        PicturesAhead.Start();
        StartUpPictures.Queue(content, Icons);
        drawingAhead = true;
    }

    /// <summary>Starts at the start scene, or straight in the raid scene named <paramref name="raidScene"/>
    /// (which then fights with the saved party and writes no save).</summary>
    public static void Start(ContentCatalog content, string? raidScene = null)
    {
        var icons = Icons;
        if (drawingAhead)
            PicturesAhead.HandOver();
        else
        {
            icons.DressCatalog(content);
            icons.DressBuffs(BuffTemplates.Shared.Values);
        }
        var gemPictures = Enumerable.Range(0, IconFactory.GemPictureCount).Select(icons.ForGemPicture).ToList();
        StartScene.Register(content, gemPictures, AchievementPictures.DrawArtifacts(icons, AchievementsSetup.Catalog));
        HomeScene.Register();
        Fivefold.Game.Inventory.InventoryScene.Register();
        FarmScene.Register(content.FarmZones);
        TavernScene.Register();
        RaidFlowScenes.Register(content);
        Fivefold.Game.Idle.Sandbag.SandbagScene.Register(content);
        Fivefold.Game.Economy.Tower.ArcaneTowerScene.Register();
        Fivefold.Game.Economy.SkillShop.TraderScene.Register(content.SkillShopPool);
        Fivefold.Game.Economy.Alchemy.AlchemistScene.Register(content.Consumables);
        Fivefold.Game.Economy.BlacksmithScene.Register(content.Blueprints);
        SceneMusic.Register();
        Fivefold.Game.Tutorial.TutorialBoot.Register(content);
        if (raidScene is null)
            Scenes.Load(StartScene.Name);
        else
            RaidScenes.Open(raidScene, content);
    }
}
