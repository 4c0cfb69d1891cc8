using Fivefold.Engine;
using Fivefold.Game.Audio;
using Fivefold.Game.Heroes;
using Fivefold.Game.Shell.Sound;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle;

/// <summary>One slot of the battle bar: a consumable kind the player can tap during a battle. It shows how many
/// the player owns, takes one from the store on use, applies its effect to the whole party and then cools down
/// (its overlay fills again) before it can be used once more. Strength and cooldown are read at the owned
/// research level when the battle starts.</summary>
public sealed partial class ConsumableBarSlot : Component
{
    /// <summary>The effect a slot applies, in battle-bar order.</summary>
    public enum ConsumableType
    {
        HealingPotion = 0,
        ManaPotion = 1,
        LuckyBean = 2,
        QuantumPotion = 3,
        ScrollOfHaste = 4,
        ScrollOfTenacity = 5,
        ScrollOfFury = 6,
        ScrollOfResentment = 7,
    }

    /// <summary>Added to the timer by <see cref="ForceOutOfCooldown"/>: more than any cooldown.</summary>
    public const float ForcedSeconds = 1000f;

    public Consumable consumable = new();
    public ConsumableType type;

    /// <summary>The cooldown overlay; its fill runs from 0 at a use to 1 when the slot is ready again.</summary>
    public Image? image;

    public Text? amountText;
    public Button? button;

    /// <summary>Shown exactly while the slot can be used.</summary>
    public Outline? outline;

    /// <summary>Effect strength in percent, fixed when the battle starts.</summary>
    public int modifier;

    /// <summary>Seconds between uses, fixed when the battle starts.</summary>
    public int cooldown;

    /// <summary>Seconds of game time since the last use.</summary>
    public float timer;

    public bool ready = true;

    /// <summary>The player owned none at the start or has used the last one: the slot stays disabled.</summary>
    public bool isZero;

    public Player[] players = [];
    public Avatar[] avatars = [];
    public CombatManager? combatManager;

    /// <summary>One-shot hook run at the next use, before the effect (the tutorial's next step).</summary>
    public Action? OnClick;

    protected override void Start()
    {
        button?.OnClick.AddPersistentListener(MouseClick);
        modifier = consumable.GetActualModifier(0);
        cooldown = consumable.GetActualCooldown(0);
        players = [.. GameObject.FindObjectsOfType<Player>(includeInactive: true)];
        avatars = [.. GameObject.FindObjectsOfType<Avatar>()];
        combatManager = GameObject.FindObjectOfType<CombatManager>();
        ShowAmount();
        if (DataCollector.GetConsAmount(consumable) <= 0)
            DisableButton();
        Step(0f);
    }

    protected override void Update() => Step(Time.Delta);

    /// <summary>The slot's button action: uses one when the slot is ready and the player owns at least one.</summary>
    public void MouseClick()
    {
        if (!ready || DataCollector.GetConsAmount(consumable) < 1)
            return;
        var hook = OnClick;
        OnClick = null;
        hook?.Invoke();
        SoundEffects.Play(GameSounds.Potion);
        Use();
        if (image is not null)
            image.FillAmount = 0f;
        timer = 0f;
        ready = false;
        DataCollector.AddTotalConsumablesUsed();
        Step(0f);
    }

    /// <summary>Makes the slot ready at once (the tutorial's forced use, also while game time stands still).</summary>
    public void ForceOutOfCooldown()
    {
        timer += ForcedSeconds;
        Step(0f);
    }

    /// <summary>Takes one from the store, shows the new amount and disables the slot when none is left.</summary>
    public void DecreaseAmount()
    {
        DataCollector.AddConsumable(consumable, -1);
        ShowAmount();
        if (DataCollector.GetConsAmount(consumable) <= 0)
            DisableButton();
    }

    /// <summary>Disables the slot for the rest of the battle: amounts bought later show in the next one.</summary>
    public void DisableButton()
    {
        isZero = true;
        if (button is not null)
            button.Interactable = false;
        if (outline is not null)
            outline.Enabled = false;
    }

    // The cooldown's progress, and the outline exactly while the slot can be used.
    private void Step(float delta)
    {
        if (!ready)
        {
            timer += delta;
            if (image is not null)
                image.FillAmount = cooldown > 0 ? timer / cooldown : 1f;
            if (timer >= cooldown)
                ready = true;
        }
        if (outline is not null)
            outline.Enabled = ready && !isZero;
    }

    private void ShowAmount()
    {
        if (amountText is not null)
            amountText.Value = DataCollector.GetConsAmount(consumable).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
