using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Heroes;

/// <summary>One buff icon on a portrait or the boss health bar: the buff's picture with a countdown fill and
/// a stack count. When its countdown runs out the icon removes itself and tells its owner; a tap opens its
/// tooltip.</summary>
public sealed class BuffIcon : Component, IPointerClickHandler
{
    /// <summary>The foreground picture, whose fill shows the time left.</summary>
    public Image? icon;

    /// <summary>The dimmed picture behind the fill.</summary>
    public Image? background;

    /// <summary>The tooltip template.</summary>
    public Template? buffPreview;

    public Text? stackText;

    public Skill? skill;
    public float totalTime = 1f;
    public float currentTime = 1f;

    /// <summary>The part of the time left, 1 when the icon does not count down.</summary>
    public float ratio = 1f;

    public int stacks = 1;

    /// <summary>The icon counts down (a buff of lasting 0 seconds stays until removed).</summary>
    public bool timeSet;

    /// <summary>A Scroll of Resentment's icon, whose tooltip is taller.</summary>
    public bool scrollOfRes;

    /// <summary>Removed without telling the owner.</summary>
    public bool blockSendMsg;

    /// <summary>A consumable's text; empty for a skill's icon.</summary>
    public string buffTextForScrolls = "";

    /// <summary>The icon is being removed (it goes at the end of the frame).</summary>
    public bool IsRemoved { get; private set; }

    /// <summary>Shows a buff with its stack count; its countdown (re)starts at the buff's time.</summary>
    public void SetBuff(Skill loadedSkill, int stacks)
    {
        skill = loadedSkill;
        this.stacks = stacks;
        ShowPicture(loadedSkill.icon, loadedSkill.picture.colour);
        StartCountdown(loadedSkill.buffTime);
    }

    /// <summary>Shows a consumable's effect for <paramref name="time"/> seconds with its text.</summary>
    public void SetBuff(float time, Sprite? sprite, string displayText, bool resentment)
    {
        buffTextForScrolls = displayText;
        scrollOfRes = resentment;
        ShowPicture(sprite, null);
        StartCountdown(time);
    }

    public Skill? GetSkill() => skill;

    public string GetDisplayText() => buffTextForScrolls;

    public void ShowStacks(int count)
    {
        if (stackText is not null)
            stackText.Value = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Hides the icon (it still counts down) or shows it again.</summary>
    public void SetShown(bool shown)
    {
        var group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        group.Alpha = shown ? 1f : 0f;
        group.BlocksRaycasts = shown;
    }

    /// <summary>Removes the icon without telling its owner.</summary>
    public void DestroyWithoutSendMsg()
    {
        blockSendMsg = true;
        Remove();
    }

    public void OnPointerClick(PointerEventData e) => SpawnBuffText();

    /// <summary>Opens the tooltip just above the icon, as the last child of the portrait's canvas.</summary>
    public void SpawnBuffText()
    {
        var canvas = GetComponentInParent<Canvas>();
        if (buffPreview is null || canvas is null || Transform is not RectTransform rect)
            return;
        var preview = buffPreview.Instantiate<BuffPreview>(canvas.Transform);
        preview.Transform.SetAsLastSibling();
        if (preview.Transform is RectTransform previewRect)
        {
            // The tooltip hangs from its bottom edge, centred over the icon's top edge.
            var iconArea = rect.ScreenRect;
            previewRect.SetAnchors(Vector2.Zero, Vector2.Zero);
            previewRect.Pivot = new Vector2(0.5f, 0f);
            previewRect.AnchoredPosition = previewRect.ScreenToParent(new Vector2(iconArea.Center.X, iconArea.Y)) + new Vector2(0f, BuffPreview.Gap);
        }
        if (skill is null)
            preview.SetString(buffTextForScrolls, scrollOfRes);
        else
            preview.SetSkill(skill, stacks);
    }

    protected override void Update()
    {
        if (!timeSet)
            return;
        currentTime -= Time.Delta;
        if (currentTime <= 0f)
        {
            currentTime = 0f;
            Remove();
        }
        ratio = currentTime / totalTime;
        if (icon is not null)
            icon.FillAmount = ratio;
    }

    // An icon whose countdown ended (or that its owner did not remove itself) frees its slot.
    protected override void OnDestroy()
    {
        if (!timeSet || blockSendMsg)
            return;
        var owner = GetComponentInParent<IBuffIconOwner>();
        if (owner is null)
            return;
        if (skill is not null)
            owner.BuffDestroyed(skill);
        else
            owner.BuffDestroyed(buffTextForScrolls);
    }

    private void Remove()
    {
        IsRemoved = true;
        GameObject.Destroy(GameObject);
    }

    private void StartCountdown(float time)
    {
        timeSet = time != 0f;
        currentTime = totalTime = timeSet ? time : 1f;
        ratio = 1f;
        if (icon is not null)
            icon.FillAmount = 1f;
    }

    // Without a drawn picture the icon shows the template's colour as a plain tile.
    private void ShowPicture(Sprite? sprite, string? colour)
    {
        var tint = colour is null ? Color.White : Color.FromHex(colour);
        if (icon is not null)
        {
            icon.Sprite = sprite;
            icon.Color = sprite is null ? tint : Color.White;
        }
        if (background is not null)
        {
            background.Sprite = sprite;
            background.Color = (sprite is null ? tint : Color.White) * BackgroundShade;
        }
    }

    private static readonly Color BackgroundShade = new(0.35f, 0.35f, 0.35f);
}
