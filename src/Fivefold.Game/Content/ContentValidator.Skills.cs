/*
 * Checks the hero skills and the artifact skills, which come from separate lists but share
 * CheckBuffFields. Hero skills are also matched by CheckMethod against the SkillMethods tables,
 * and their list is then compared with the starting gifts by position. Artifact skills skip the
 * method, class and cooldown rules but must change at least one attribute.
 */
using Fivefold.Game.State;

namespace Fivefold.Game.Content;

internal static partial class ContentValidator
{
    private static void CheckSkills(List<Skill> skills, List<string> problems)
    {
        const string file = ContentCatalog.SkillsFile;
        CheckListIndexes(file, skills, s => s.listIndex, s => s.name, problems);
        CheckNames(file, skills, s => s.name, problems);
        for (var i = 0; i < skills.Count; i++)
        {
            var s = skills[i];
            var entry = Entry(file, i, s.name);
            CheckMethod(entry, s, problems);
            // The finite test is needed beside the comparison: NaN < 0 is false, so NaN would
            // otherwise pass as a cooldown.
            if (!float.IsFinite(s.cooldown) || s.cooldown < 0f)
                problems.Add($"{entry}: cooldown {s.cooldown} must be 0 seconds or more");
            if (s.MP_cost < 0)
                problems.Add($"{entry}: MP_cost {s.MP_cost} must be 0 or more");
            if (s.crystalsValue < 0)
                problems.Add($"{entry}: crystalsValue {s.crystalsValue} must be 0 or more");
            if (string.IsNullOrWhiteSpace(s.onClickDescription))
                problems.Add($"{entry}: has no onClickDescription");
            // Comparing with true lets a null class list through here; CheckMethod reports a
            // missing list once the method name is known.
            if (s.classTypes?.Contains(Heroes.Player.ClassType.Any) == true)
                problems.Add($"{entry}: classTypes holds Any, but a skill slot only takes a skill that names its hero's class");
            CheckBuffFields(entry, s, problems);
            CheckPicture(entry, s.picture, problems);
        }

        foreach (var gift in StartingGifts.Skills)
        {
            // Slots 0 to 3 are active and the rest passive, so the Warrior's gift for slot 4 must
            // point at a skill whose isActive is false.
            var wantsActive = gift.Slot < 4;
            var what = wantsActive ? "an active" : "a passive";
            if (gift.Position >= skills.Count)
            {
                problems.Add($"{file}: has no entry {gift.Position}, which a new game gives the {gift.Hero} as {what} skill");
                continue;
            }
            var s = skills[gift.Position];
            // Unlike gear, a skill must name the hero itself; Any does not count as a match here.
            if (s.isActive != wantsActive || s.classTypes is null || !s.classTypes.Contains(gift.Hero))
                problems.Add($"{Entry(file, gift.Position, s.name)}: a new game gives it to the {gift.Hero} as {what} skill, but it is {(s.isActive ? "an active" : "a passive")} skill for {string.Join(", ", s.classTypes ?? [])}");
        }
    }

    /// <summary>
    /// Picks the table by isActive and looks up the method name, then tests each listed class
    /// against the classes allowed for that method.
    /// </summary>
    private static void CheckMethod(string entry, Skill s, List<string> problems)
    {
        var known = s.isActive ? SkillMethods.Active : SkillMethods.Passive;
        var kind = s.isActive ? "active skill" : "passive";
        // A null name is looked up as an empty text because a dictionary lookup throws on a null
        // key.
        if (!known.TryGetValue(s.methodName ?? "", out var allowed))
        {
            // Looking in the other table tells a wrong isActive flag from an unknown name:
            // ManaMastery on an active skill is reported as belonging to a passive.
            var other = s.isActive ? SkillMethods.Passive : SkillMethods.Active;
            problems.Add(other.ContainsKey(s.methodName ?? "")
                ? $"{entry}: methodName \"{s.methodName}\" belongs to {(s.isActive ? "a passive" : "an active skill")}, but isActive is {s.isActive.ToString().ToLowerInvariant()}"
                : $"{entry}: methodName \"{s.methodName}\" is not an {kind} the battle knows");
            // Without a known method there are no allowed classes to compare with, so the class
            // checks are left out.
            return;
        }
        // Each class that does not fit gets its own problem: _01Roar listed for Warrior and Mage
        // gives one line, for the Mage.
        if (s.classTypes is null || s.classTypes.Length == 0)
            problems.Add($"{entry}: classTypes lists no class");
        else
            foreach (var c in s.classTypes.Where(c => !allowed.Contains(c)))
                problems.Add($"{entry}: the {c} cannot use {s.methodName} (only {string.Join(", ", allowed)})");
    }

    private static void CheckBuffFields(string entry, Skill s, List<string> problems)
    {
        // Null arrays count as empty, so a skill without a buff passes the length and attribute
        // checks.
        var attributes = s.attributes ?? [];
        var amounts = s.buffAmountPercentage ?? [];
        // Surplus amounts are accepted and only a shortage is reported: 3 attributes with 2
        // amounts fails, 2 with 3 passes.
        if (amounts.Length < attributes.Length)
            problems.Add($"{entry}: has {attributes.Length} attributes but only {amounts.Length} buffAmountPercentage values; each attribute needs one");
        foreach (var a in attributes.Where(a => !Enum.IsDefined(a)))
            problems.Add($"{entry}: attribute {a} is not a statistic");
        if (!float.IsFinite(s.buffTime) || s.buffTime < 0f)
            problems.Add($"{entry}: buffTime {s.buffTime} must be 0 seconds or more");
        // The delay matters only when isDoT is set. Zero is refused here, although a buffTime of 0
        // is allowed.
        if (s.isDoT && (!float.IsFinite(s.DoTdelay) || s.DoTdelay <= 0f))
            problems.Add($"{entry}: a damage over time needs a DoTdelay above 0 seconds, not {s.DoTdelay}");
    }

    private static void CheckArtifactSkills(List<Skill> skills, List<string> problems)
    {
        const string file = ContentCatalog.ArtifactSkillsFile;
        // A wrong count does not end the check; the entries that are there are still examined one
        // by one.
        if (skills.Count != ArtifactSkillCount)
            problems.Add($"{file}: holds {skills.Count} skills but {ArtifactSkillCount} artifacts hand out one each");
        CheckListIndexes(file, skills, s => s.listIndex, s => s.name, problems);
        CheckNames(file, skills, s => s.name, problems);
        for (var i = 0; i < skills.Count; i++)
        {
            var s = skills[i];
            var entry = Entry(file, i, s.name);
            if (s.attributes is null || s.attributes.Length == 0)
                problems.Add($"{entry}: an artifact's buff must change at least one attribute");
            if (string.IsNullOrWhiteSpace(s.onClickDescription))
                problems.Add($"{entry}: has no onClickDescription");
            CheckBuffFields(entry, s, problems);
            CheckPicture(entry, s.picture, problems);
        }
    }
}
