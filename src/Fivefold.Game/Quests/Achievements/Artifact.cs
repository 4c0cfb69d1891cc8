using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.State;

namespace Fivefold.Game.Quests.Achievements;

/// <summary>One artifact of the artifacts tab. Stars unlock it; a tap opens its name and effect (one entry open
/// at a time) and its button binds it to the party: exactly one artifact is bound, and the battle reads it from
/// the heroes' controller. Its animator's flags drive what the entry shows.</summary>
public sealed class Artifact : Component, IPointerClickHandler
{
    public const string IsUnlockedFlag = "IsUnlocked";
    public const string ShowArtifactFlag = "ShowArtifact";
    public const string InstantHideFlag = "InstantHide";
    public const string TethrimLabel = "Tethrim";
    public const string BoundLabel = "Bound";

    /// <summary>Every entry of the tab; emptied whenever an entry is made, and each adds itself as it starts.</summary>
    public static List<Artifact> artifacts = new(AchievementsCatalog.ArtifactCount);

    public string artifactName = "";
    public string effect = "";
    public Text? nameText;
    public Text? effectText;

    /// <summary>The buff a buff artifact puts on the survivors; null for a special one.</summary>
    public Skill? artifactSkill;

    /// <summary>Binds the artifact; its child text reads "Tethrim" or "Bound".</summary>
    public Button? tethrimButton;

    public ArtifactSpecial special;

    /// <summary>The number the save keeps for it, 1 to 9.</summary>
    public int artifactNr = 1;

    public Animator? animator;

    /// <summary>The artifact's picture, which is also its sign in battle.</summary>
    public Image? image;

    /// <summary>Recomputed from the stars; never saved.</summary>
    public bool isUnlocked;

    /// <summary>The entry is open, showing its name and effect.</summary>
    public bool isDisplayed;

    /// <summary>The entry this one opened last.</summary>
    public Artifact? selectedArtifact;

    /// <summary>Whether this artifact is the one bound to the party.</summary>
    public bool IsBound => special != ArtifactSpecial.None
        ? CombatManager.special == special
        : artifactSkill is not null && CombatManager.artifactSkill?.name == artifactSkill.name;

    public string GetName() => artifactName;

    public void OnPointerClick(PointerEventData e) => MouseDown();

    /// <summary>A tap on the entry: a locked one ignores it, an open one closes, a closed one opens and closes the
    /// others.</summary>
    public void MouseDown()
    {
        if (!isUnlocked)
            return;
        if (isDisplayed)
        {
            isDisplayed = false;
            SetFlag(ShowArtifactFlag, false);
            return;
        }
        isDisplayed = true;
        selectedArtifact = this;
        SetFlag(InstantHideFlag, false);
        SetFlag(ShowArtifactFlag, true);
        HideOtherArtifacts();
        CheckIfActive(false);
    }

    public void HideOtherArtifacts()
    {
        foreach (var other in artifacts)
        {
            if (other == selectedArtifact)
                continue;
            other.SetFlag(ShowArtifactFlag, false);
            other.isDisplayed = false;
        }
    }

    public void CheckIfUnlocked()
    {
        animator ??= GameObject.GetComponent<Animator>();
        if (isUnlocked)
            SetFlag(IsUnlockedFlag, true);
    }

    public void SetUnlocked(bool state)
    {
        isUnlocked = state;
        CheckIfUnlocked();
    }

    /// <summary>Marks the entry "Bound" when it is the bound artifact (opening it when
    /// <paramref name="setAnimation"/>), and a buff artifact "Tethrim" while another buff is bound.</summary>
    public void CheckIfActive(bool setAnimation)
    {
        if (special != ArtifactSpecial.None && CombatManager.special == special)
            ShowBound(setAnimation);
        if (CombatManager.artifactSkill is null || artifactSkill is null)
            return;
        if (CombatManager.artifactSkill.name != artifactSkill.name)
            SetButton(true, TethrimLabel);
        else
            ShowBound(setAnimation);
    }

    /// <summary>Binds the artifact to the party: its buff or its special goes to the battle with its picture, and
    /// the store keeps its number.</summary>
    public void TethrimButton()
    {
        if (!isUnlocked)
            return;
        var sprite = image?.Sprite;
        if (special == ArtifactSpecial.None)
        {
            CombatManager.SetArtifactSkill(artifactSkill, sprite);
            CombatManager.SetSpecial(ArtifactSpecial.None, sprite);
        }
        else
        {
            CombatManager.SetArtifactSkill(null, sprite);
            CombatManager.SetSpecial(special, sprite);
        }
        DataCollector.SetActiveArtifact(artifactNr);
        // Every entry's button, not only this one's: the one bound before must offer "Tethrim" again.
        foreach (var entry in artifacts)
            entry.RefreshButton();
        RefreshButton();
    }

    /// <summary>"Bound" and no taps for the bound artifact, "Tethrim" for any other.</summary>
    public void RefreshButton()
    {
        var bound = IsBound;
        SetButton(!bound, bound ? BoundLabel : TethrimLabel);
    }

    protected override void Awake()
    {
        artifacts = new List<Artifact>(AchievementsCatalog.ArtifactCount);
        nameText?.Value = artifactName;
        effectText?.Value = effect;
    }

    protected override void Start() => artifacts.Add(this);

    protected override void OnEnable()
    {
        CheckIfUnlocked();
        CheckIfActive(true);
    }

    // A hidden tab forgets which entry was open, as its animator's flags go back to their start; the bound one
    // opens again by itself when the tab shows.
    protected override void OnDisable()
    {
        isDisplayed = false;
        SetFlag(ShowArtifactFlag, false);
        SetFlag(InstantHideFlag, true);
    }

    protected override void OnDestroy() => artifacts.Remove(this);

    private void ShowBound(bool setAnimation)
    {
        SetButton(false, BoundLabel);
        if (!setAnimation)
            return;
        SetFlag(ShowArtifactFlag, true);
        // Opened by itself, it counts as open: the player's first tap closes it.
        isDisplayed = true;
        selectedArtifact = this;
    }

    private void SetButton(bool interactable, string label)
    {
        if (tethrimButton is null)
            return;
        tethrimButton.Interactable = interactable;
        tethrimButton.GetComponentInChildren<Text>(includeInactive: true)?.Value = label;
    }

    private void SetFlag(string flag, bool value)
    {
        animator ??= GameObject.GetComponent<Animator>();
        if (animator?.Controller is not null)
            animator.SetBool(flag, value);
    }
}
