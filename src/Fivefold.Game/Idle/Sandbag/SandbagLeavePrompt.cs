using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Shell;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Idle.Sandbag;

/// <summary>Leaving a gold battle from the pause panel throws its reward away, so the pause panel's leave
/// button asks first in a gold battle; a practice battle is left at once.</summary>
public static class SandbagLeavePrompt
{
    public const string Question = "Leave? The gold reward of this battle is lost.";
    public const string LeaveLabel = "Leave";
    public const string StayLabel = "Stay";

    /// <summary>The prompt's buttons on the reference screen (1920×1080, y down).</summary>
    public static readonly Vector2 LeaveTapPoint = new(740f, 640f);
    public static readonly Vector2 StayTapPoint = new(1180f, 640f);

    /// <summary>Puts the question in front of the pause panel's leave button.</summary>
    public static void Attach(GameObject pauseCanvas)
    {
        var menu = pauseCanvas.GetComponent<PauseMenu>()!;
        var exit = pauseCanvas.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.Name == "Exit Raid Button");

        var root = RectTransform.Create("Leave Prompt", pauseCanvas.Transform);
        root.Stretch();
        Dim("Leave Prompt Dim", root);
        var panel = Panel("Leave Prompt Box", root, new(1000f, 400f));
        Shade(Place(Label("Leave Question", panel.Transform, Question, 40f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, 80f), new(900f, 110f)));
        var size = BattleOverlay.ButtonSize;
        var leave = Place(PictureButton("Leave Button", panel.Transform, LeaveLabel, UiPictures.ButtonStyle.Red, size), new(0.5f, 0.5f), new(-220f, -100f), size);
        leave.OnClick.AddListener(menu.ExitRaid);
        var stay = Place(PictureButton("Stay Button", panel.Transform, StayLabel, UiPictures.ButtonStyle.Steel, size), new(0.5f, 0.5f), new(220f, -100f), size);
        stay.OnClick.AddListener(() => root.GameObject.SetActive(false));
        root.GameObject.SetActive(false);

        exit.OnClick.RemoveAllListeners();
        exit.OnClick.AddListener(() =>
        {
            if (Enemy.forGold)
                root.GameObject.SetActive(true);
            else
                menu.ExitRaid();
        });
    }
}
