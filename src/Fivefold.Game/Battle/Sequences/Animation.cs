using Fivefold.Engine;

namespace Fivefold.Game.Battle.Sequences;

/// <summary>One animated piece of an effect: an object with its own animator, shown after a delay.</summary>
public sealed class Animation
{
    /// <summary>The piece's object; its animator's current state says how long the piece plays.</summary>
    public GameObject? animationObject;

    /// <summary>Seconds of scaled game time before the piece is shown.</summary>
    public float delay;

    /// <summary>Seconds one pass of the piece's current animation state takes.</summary>
    public float Length
    {
        get
        {
            if (animationObject is null)
                return 0f;
            var animator = animationObject.GetComponent<Animator>()
                ?? throw new InvalidOperationException($"Effect piece \"{animationObject.Name}\" has no Animator; give the piece's object an Animator with an \"appear\" state.");
            return animator.CurrentState().Length;
        }
    }
}
