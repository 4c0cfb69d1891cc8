using Fivefold.Engine;

namespace Fivefold.Game.Quests.Achievements;

/// <summary>How an artifact entry moves between its looks: locked until "IsUnlocked"; then closed, opening
/// (its details fade in) while "ShowArtifact" is set, and closing again when it is cleared, at once while
/// "InstantHide" is set (as it is until the entry is first opened, so the tab never shows a stray fade).</summary>
public static class ArtifactAnimation
{
    public const string Locked = "Locked";
    public const string Hidden = "Hidden";
    public const string Showing = "Showing";
    public const string Shown = "Shown";
    public const string Hiding = "Hiding";

    public const float ShowSeconds = 0.2f;
    public const float HideSeconds = 0.15f;

    /// <summary>One controller serves every entry; each animator keeps its own flags.</summary>
    public static AnimatorController Controller => controller.Value;

    private static readonly Lazy<AnimatorController> controller = new(Build);

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Artifact")
            .AddBool(Artifact.IsUnlockedFlag).AddBool(Artifact.ShowArtifactFlag).AddBool(Artifact.InstantHideFlag, initial: true);
        var layer = c.AddLayer("Base");
        var locked = layer.AddState(Locked, new AnimationClip(Locked, 1f, loop: true));
        var hidden = layer.AddState(Hidden, new AnimationClip(Hidden, 1f, loop: true));
        var showing = layer.AddState(Showing, new AnimationClip(Showing, ShowSeconds));
        var shown = layer.AddState(Shown, new AnimationClip(Shown, 1f, loop: true));
        var hiding = layer.AddState(Hiding, new AnimationClip(Hiding, HideSeconds));
        layer.SetDefaultState(locked);

        locked.AddTransition(hidden).WhenBool(Artifact.IsUnlockedFlag, true);
        layer.AddAnyStateTransition(locked).WhenBool(Artifact.IsUnlockedFlag, false);
        hidden.AddTransition(showing).WhenBool(Artifact.ShowArtifactFlag, true);
        hiding.AddTransition(showing).WhenBool(Artifact.ShowArtifactFlag, true);
        showing.AddTransition(shown).AfterExitTime(1f);
        hiding.AddTransition(hidden).AfterExitTime(1f);
        foreach (var open in (ReadOnlySpan<AnimatorState>)[showing, shown])
        {
            open.AddTransition(hidden).WhenBool(Artifact.ShowArtifactFlag, false).WhenBool(Artifact.InstantHideFlag, true);
            open.AddTransition(hiding).WhenBool(Artifact.ShowArtifactFlag, false).WhenBool(Artifact.InstantHideFlag, false);
        }
        return c;
    }

    /// <summary>How much of the entry's details shows, 0 to 1, in the animator's present state.</summary>
    public static float DetailsShown(Animator animator)
    {
        var state = animator.CurrentState();
        var t = Math.Clamp(state.NormalizedTime, 0f, 1f);
        return state.Name switch
        {
            Showing => t,
            Shown => 1f,
            Hiding => 1f - t,
            _ => 0f,
        };
    }

    public static bool ShowsUnlocked(Animator animator) => !animator.CurrentState().IsName(Locked);
}
