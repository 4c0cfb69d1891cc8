using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

// The boss's buff icons: twenty slots in two rows of ten from right to left, one icon per application of a
// buff that does not stack and one icon with a count for a buff that does. An icon made while every slot is
// taken still counts down, hidden, without a slot.
public sealed partial class BossHealthBar : IBuffIconOwner
{
    /// <summary>Icon slots: two rows of ten, filled from the right.</summary>
    public const int maxBuffsDisplayed = 20;

    private const int SlotsPerRow = 10;

    /// <summary>Reference pixels between two slots, across and down.</summary>
    private const float SlotSpacing = 60f;

    /// <summary>Where the boss's buff icons live.</summary>
    public Transform buffIcons = null!;

    /// <summary>Builds one icon (an object with a <see cref="BuffIcon"/>).</summary>
    public Template buffIconTemplate = null!;

    public readonly BuffIcon?[] spawnedBuffs = new BuffIcon?[maxBuffsDisplayed];
    public readonly Transform?[] spawnedBuffTransforms = new Transform?[maxBuffsDisplayed];

    /// <summary>For each stackable buff shown: the skill, its stack count and its icon.</summary>
    public readonly List<Skill> stackableSkills = [];
    public readonly List<int> amountOfStacks = [];
    public readonly List<BuffIcon> stackableBuffs = [];

    /// <summary>Shows a buff's icon, or one more stack on it. True refuses the buff: it stacks and is already at
    /// its maximum, so the boss must not apply it again.</summary>
    public bool AddBuff(Skill skill)
    {
        var stacks = skill.maxStacks > 1;
        if (stacks)
        {
            var k = stackableSkills.IndexOf(skill);
            if (k >= 0 && stackableBuffs[k].IsRemoved)
            {
                // Its icon ran out this very frame and has not told the bar yet: end that stack now, silently.
                stackableBuffs[k].blockSendMsg = true;
                BuffDestroyed(skill);
                k = -1;
            }
            if (k >= 0)
            {
                if (amountOfStacks[k] >= skill.maxStacks)
                    return true;
                var count = ++amountOfStacks[k];
                stackableBuffs[k].ShowStacks(count);
                stackableBuffs[k].SetBuff(skill, count);
                return false;
            }
        }

        var icon = buffIconTemplate.Instantiate<BuffIcon>(buffIcons);
        icon.SetBuff(skill, 1);
        var slot = Array.IndexOf(spawnedBuffs, null);
        if (slot >= 0)
        {
            spawnedBuffs[slot] = icon;
            spawnedBuffTransforms[slot] = icon.Transform;
            Place(slot);
        }
        else
        {
            icon.SetShown(false);
        }
        if (stacks)
        {
            stackableSkills.Add(skill);
            amountOfStacks.Add(1);
            stackableBuffs.Add(icon);
        }
        return false;
    }

    /// <summary>Takes a buff's icon off at once, whatever its stacks.</summary>
    public void RemoveBuff(Skill skill)
    {
        for (var k = stackableSkills.Count - 1; k >= 0; k--)
        {
            if (stackableSkills[k] == skill)
                RemoveStackEntry(k);
        }
        BuffDestroyed(skill);
    }

    /// <summary>Frees the first slot showing <paramref name="skill"/> (also called by an icon whose countdown
    /// ended) and closes the gap. A stackable skill leaves the stack lists, so it can start again at one stack.</summary>
    public void BuffDestroyed(Skill skill)
    {
        for (var s = 0; s < maxBuffsDisplayed; s++)
        {
            if (spawnedBuffs[s] is { } icon && icon.GetSkill() == skill)
            {
                ClearSlot(s);
                break;
            }
        }
        if (skill.maxStacks > 1)
        {
            var k = stackableSkills.IndexOf(skill);
            if (k >= 0)
                RemoveStackEntry(k);
        }
        ShiftBuffIcons();
    }

    /// <summary>The boss shows no consumable icons; an icon with a text frees its slot all the same.</summary>
    public void BuffDestroyed(string txt)
    {
        for (var s = 0; s < maxBuffsDisplayed; s++)
        {
            if (spawnedBuffs[s] is { } icon && icon.GetSkill() is null && icon.GetDisplayText() == txt)
            {
                ClearSlot(s);
                break;
            }
        }
        ShiftBuffIcons();
    }

    /// <summary>Puts every icon at its slot's place and moves the icon after the first gap into it (one pass
    /// closes one gap).</summary>
    public void ShiftBuffIcons()
    {
        for (var s = 0; s < maxBuffsDisplayed; s++)
        {
            if (spawnedBuffs[s] is not null)
            {
                Place(s);
            }
            else if (s < maxBuffsDisplayed - 1 && spawnedBuffs[s + 1] is not null)
            {
                spawnedBuffs[s] = spawnedBuffs[s + 1];
                spawnedBuffTransforms[s] = spawnedBuffTransforms[s + 1];
                spawnedBuffs[s + 1] = null;
                spawnedBuffTransforms[s + 1] = null;
                Place(s);
            }
        }
    }

    /// <summary>Local position of slot s: rows of ten from right to left, the second row 60 lower.</summary>
    public static Vector3 SlotPosition(int slot) =>
        new(-SlotSpacing * (slot % SlotsPerRow), -SlotSpacing * (slot / SlotsPerRow), 0f);

    private void Place(int s)
    {
        var t = spawnedBuffTransforms[s];
        if (t is not null && !t.GameObject.IsDestroyed)
            t.LocalPosition = SlotPosition(s);
    }

    private void ClearSlot(int s)
    {
        if (spawnedBuffs[s] is { IsRemoved: false, IsDestroyed: false } icon)
            icon.DestroyWithoutSendMsg();
        spawnedBuffs[s] = null;
        spawnedBuffTransforms[s] = null;
    }

    private void RemoveStackEntry(int k)
    {
        stackableSkills.RemoveAt(k);
        amountOfStacks.RemoveAt(k);
        stackableBuffs.RemoveAt(k);
    }
}
