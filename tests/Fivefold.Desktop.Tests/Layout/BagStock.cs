using Fivefold.Engine;
using Fivefold.Game.Content;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Desktop.Tests;

/// <summary>A bag with something of every kind for the screens that list it: gear of each type, class and
/// rarity (some with gems set), skills active and passive, gems of several names and a few items.</summary>
internal static class BagStock
{
    public static void Fill(ContentCatalog content)
    {
        GameRandom.Seed(5);
        int[] pieces = [2, 10, 0, 6, 3, 11, 4, 13, 40, 61, 88, 120, 150, 175, 199, 95, 130, 30];
        foreach (var index in pieces.Where(i => i < content.GearList.Count))
        {
            var piece = new GearData(content.GearList[index], true);
            if (piece.firstGemSlot is { gemType: GemData.GemType.SOCKET })
                piece.firstGemSlot = new GemData(content.Gems[index % content.Gems.Count]);
            DataCollector.AddGear(piece);
        }
        foreach (var ring in content.GearList.Where(g => g.gearType == Gear.Type.Ring).Take(2))
            DataCollector.AddGear(new GearData(ring, false));
        foreach (var skill in content.SkillList.Where(s => s.classTypes.Contains(Player.ClassType.Warrior)).Take(6))
            DataCollector.AddSkill(skill);
        DataCollector.AddSkill(content.SkillList[1]);
        foreach (var gem in content.Gems.Take(5))
            DataCollector.AddGem(new GemData(gem));
        DataCollector.AddGem(new GemData(content.Gems[0]));
        DataCollector.AddItems(content.ItemList[0], 7);
        DataCollector.AddItems(content.ItemList[3], 2);
    }
}
