using Fivefold.Game.State;

namespace Fivefold.Game.Content;

internal static partial class ContentValidator
{
    /// <summary>The trader's pool names skills of the catalogue and offers at least one.</summary>
    public static void CheckSkillShop(List<string> names, List<Skill> skills, List<string> problems)
    {
        const string file = ContentCatalog.SkillShopFile;
        if (names.Count == 0)
            problems.Add($"{file}: the pool is empty; the shop needs at least one skill to offer");
        for (var i = 0; i < names.Count; i++)
            if (!skills.Exists(s => s.name == names[i]))
                problems.Add($"{file}: entry {i}: there is no skill named \"{names[i]}\"");
    }
}
