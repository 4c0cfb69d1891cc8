using Fivefold.Engine;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Inventory;

/// <summary>The rename panel: opened for one portrait with the hero's name in the field; its confirm button
/// stores a name that <see cref="HeroName"/> accepts, and otherwise the panel stays open saying why.</summary>
public sealed class InputFieldProcessor : Component
{
    public TextInput? inputField;
    public Text? refusalText;

    /// <summary>The panel shown and hidden (this object unless set).</summary>
    public GameObject? panel;

    private Avatar? avatar;
    private Action<string>? nameShown;

    /// <summary>Whether the panel is open.</summary>
    public bool IsOpen => (panel ?? GameObject).ActiveSelf;

    /// <summary>Opens the panel for <paramref name="forAvatar"/> with <paramref name="raiderName"/> in the field;
    /// <paramref name="hideWhenHome"/> (the town's name display) is told the new name.</summary>
    public void Activate(string raiderName, Avatar forAvatar, Action<string>? hideWhenHome = null)
    {
        avatar = forAvatar;
        nameShown = hideWhenHome;
        (panel ?? GameObject).SetActive(true);
        if (refusalText is not null)
            refusalText.Value = "";
        if (inputField is not null)
        {
            inputField.Text = raiderName;
            inputField.Focus();
        }
    }

    /// <summary>The confirm button.</summary>
    public void SetName()
    {
        var (name, refusal) = HeroName.Check(inputField?.Text);
        if (name is null)
        {
            if (refusalText is not null)
                refusalText.Value = refusal ?? "";
            return;
        }
        if (avatar is not null)
        {
            avatar.raiderName = name;
            avatar.GetPlayer()?.SetNewRaiderName(name);
            Renamed?.Invoke(avatar);
        }
        nameShown?.Invoke(name);
        Close();
    }

    public void Close()
    {
        inputField?.EndEdit();
        (panel ?? GameObject).SetActive(false);
    }

    /// <summary>Told after a portrait's hero took a new name.</summary>
    public static event Action<Avatar>? Renamed;

    protected override void Update()
    {
        if (IsOpen && Shell.BackKey.TryTake())
            Close();
    }
}
