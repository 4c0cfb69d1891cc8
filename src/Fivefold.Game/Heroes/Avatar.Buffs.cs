using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Heroes;

// The portrait's buff icons: twelve slots in two rows of six, one icon per application of a buff that does
// not stack and one icon with a count for a buff that does. An icon made while every slot is taken still
// counts down, hidden, without a slot.
public sealed partial class Avatar : IBuffIconOwner
{
    public const int maxBuffsDisplayed = 12;
    public const int IconsPerRow = 6;
    public const float SlotSpacing = 60f;

    /// <summary>Seconds a consumable's icon counts down.</summary>
    public const float ScrollIconSeconds = 10f;

    /// <summary>The parent of the icon objects.</summary>
    public Transform? buffIcons;

    /// <summary>Builds one icon object (with a <see cref="BuffIcon"/> on its root).</summary>
    public Template? iconTemplate;

    public readonly BuffIcon?[] spawnedBuffs = new BuffIcon?[maxBuffsDisplayed];
    public readonly Transform?[] spawnedBuffTransforms = new Transform?[maxBuffsDisplayed];

    // For each stackable buff shown: the template, its stack count and its icon.
    public readonly List<Skill> stackableSkills = [];
    public readonly List<int> amountOfStacks = [];
    public readonly List<BuffIcon> stackableBuffs = [];

    /// <summary>Where slot <paramref name="s"/> sits in <see cref="buffIcons"/>: six a row, the second row 60
    /// above the first.</summary>
    public static Vector3 SlotPosition(int s) => new(SlotSpacing * s % (SlotSpacing * IconsPerRow), SlotSpacing * (s / IconsPerRow), 0f);

    /// <summary>Shows a buff's icon or adds a stack to it. True means refused: a stackable buff already at
    /// its maximum stacks (the buff must then change nothing).</summary>
    public bool AddBuff(Skill skill)
    {
        if (skill.maxStacks > 1)
        {
            var k = stackableSkills.IndexOf(skill);
            if (k >= 0 && stackableBuffs[k].IsRemoved)
            {
                // Its icon ran out this very frame and has not told us yet: end that stack now, silently.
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

        var icon = NewIcon();
        if (icon is null)
            return false;
        icon.SetBuff(skill, 1);
        PutInFirstEmptySlot(icon);
        if (skill.maxStacks > 1)
        {
            stackableSkills.Add(skill);
            amountOfStacks.Add(1);
            stackableBuffs.Add(icon);
        }
        return false;
    }

    /// <summary>Shows a consumable's 10-second icon with its text.</summary>
    public void AddBuffFromScroll(Sprite? buffIcon, string text, bool resentment)
    {
        var icon = NewIcon();
        if (icon is null)
            return;
        icon.SetBuff(ScrollIconSeconds, buffIcon, text, resentment);
        PutInFirstEmptySlot(icon);
    }

    /// <summary>Drops a buff's stack entry and its icon at once.</summary>
    public void RemoveBuff(Skill skill)
    {
        for (var k = stackableSkills.Count - 1; k >= 0; k--)
        {
            if (stackableSkills[k] == skill)
                RemoveStackEntry(k);
        }
        BuffDestroyed(skill);
    }

    /// <summary>Frees the first slot showing this buff (removing its icon silently if it is still there), ends
    /// its stack entry and closes the gap.</summary>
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

    /// <summary>Frees the first slot showing a consumable's icon with this text and closes the gap.</summary>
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

    /// <summary>Removes every icon (also those counting down without a slot) and forgets every stack: the
    /// hero died.</summary>
    public void RemoveAllBuffsDisplayed()
    {
        for (var s = 0; s < maxBuffsDisplayed; s++)
            ClearSlot(s);
        if (buffIcons is not null)
        {
            foreach (var child in buffIcons.Children)
                child.GameObject.GetComponent<BuffIcon>()?.DestroyWithoutSendMsg();
        }
        stackableSkills.Clear();
        amountOfStacks.Clear();
        stackableBuffs.Clear();
    }

    /// <summary>Puts every icon at its slot's place; an empty slot takes the icon of the next slot, so one pass
    /// closes one gap.</summary>
    public void ShiftBuffIcons()
    {
        for (var s = 0; s < maxBuffsDisplayed; s++)
        {
            if (spawnedBuffs[s] is not null)
            {
                Place(s);
            }
            else if (s < maxBuffsDisplayed - 1)
            {
                spawnedBuffs[s] = spawnedBuffs[s + 1];
                spawnedBuffTransforms[s] = spawnedBuffTransforms[s + 1];
                spawnedBuffs[s + 1] = null;
                spawnedBuffTransforms[s + 1] = null;
                if (spawnedBuffs[s] is not null)
                    Place(s);
            }
        }
    }

    /// <summary>The slot an icon occupies, or -1 when it has none.</summary>
    public int SlotOf(BuffIcon icon) => Array.IndexOf(spawnedBuffs, icon);

    private BuffIcon? NewIcon()
    {
        if (iconTemplate is null || buffIcons is null)
            return null;
        return iconTemplate.Instantiate<BuffIcon>(buffIcons);
    }

    private void PutInFirstEmptySlot(BuffIcon icon)
    {
        var s = Array.IndexOf(spawnedBuffs, null);
        if (s < 0)
        {
            icon.SetShown(false);
            return;
        }
        spawnedBuffs[s] = icon;
        spawnedBuffTransforms[s] = icon.Transform;
        Place(s);
    }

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
