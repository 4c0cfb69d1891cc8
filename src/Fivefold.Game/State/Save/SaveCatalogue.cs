namespace Fivefold.Game.State;

/// <summary>The catalogue sizes a save's positions are checked against before a backup or an import is offered
/// (the start scene hands them over once). Until then nothing can be checked, so nothing is offered.</summary>
public static class SaveCatalogue
{
    private static SaveReferences? references;

    public static void Use(int gears, int items, int skills, int raids) => references = new SaveReferences(gears, items, skills, raids);

    public static bool IsKnown => references is not null;

    /// <summary>The save record in scrambled save bytes, every position checked.</summary>
    /// <exception cref="SaveFileException">The bytes are not a save this game can load.</exception>
    public static GameData Check(byte[] saveBytes) => CheckRecord(DataCollector.Decode(saveBytes));

    /// <summary>Checks a record already read.</summary>
    /// <exception cref="SaveFileException">A position names something the game does not have.</exception>
    public static GameData CheckRecord(GameData data)
    {
        if (references is not { } check)
            throw new SaveFileException("the catalogues are not loaded yet");
        check.Check(data);
        return data;
    }
}
