using Fivefold.Engine;

namespace Fivefold.Game.State;

// The catalogues published for everybody once start-up has run. Positions in them are what the save file and
// the store's item counts refer to.
public sealed partial class SaveFileLoader
{
    public static List<Item> staticItemList = [];
    public static List<Gear> staticGearList = [];
    public static List<Sprite> staticGemListSprites = [];

    /// <summary>Start-up has finished; saves are written only from then on.</summary>
    public static bool initialized;

    /// <summary>The picture set that dresses a hero wearing gear template <paramref name="index"/>.</summary>
    public static Sprite[] GetSpritesByIndex(int index) => staticGearList[index].sprites;

    /// <summary>The icon of gear template <paramref name="index"/>.</summary>
    public static Sprite? GetIconByIndex(int index) => staticGearList[index].skin;

    public static Sprite GetGemIconByIndex(int index) => staticGemListSprites[index];

    /// <summary>Position of the item template in the item catalogue, found by identity; 0 when it is not
    /// there.</summary>
    public static int GetItemIndex(Item item)
    {
        var index = staticItemList.FindIndex(entry => ReferenceEquals(entry, item));
        return index < 0 ? 0 : index;
    }

    /// <summary>The item template at <paramref name="index"/>; null outside the catalogue.</summary>
    public static Item? GetItem(int index) => index >= 0 && index < staticItemList.Count ? staticItemList[index] : null;

    /// <summary>A uniformly chosen item template of the catalogue.</summary>
    public static Item GetRandomItem() => staticItemList[GameRandom.Range(0, staticItemList.Count)];

    public static List<Item> GetItemList() => staticItemList;

    /// <summary>Back to the state before any start-up (between tests).</summary>
    public static void ResetShared()
    {
        staticItemList = [];
        staticGearList = [];
        staticGemListSprites = [];
        initialized = false;
        savedGameThisRun = false;
        loadError = null;
        DataCollector.SaveRefusal = null;
    }
}
