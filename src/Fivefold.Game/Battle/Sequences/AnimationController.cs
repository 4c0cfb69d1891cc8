using Fivefold.Engine;

namespace Fivefold.Game.Battle.Sequences;

/// <summary>Plays the pieces of a multi-piece effect one after the other, each after its own delay, and removes
/// the effect object once the piece that ends last has finished. An effect without pieces stays until something
/// else removes it.</summary>
public sealed class AnimationController : Component
{
    /// <summary>The state every piece plays when it is shown.</summary>
    public const string AppearState = "appear";

    /// <summary>The pieces in authored order.</summary>
    public List<Animation> animations = [];

    /// <summary>The piece that ends last; with no pieces an empty one that matches none of them.</summary>
    public Animation maxAnimation = new();

    /// <summary>The piece with the largest delay plus length; of equal ones the first in the list.</summary>
    public Animation GetMaxLengthAnimation()
    {
        var longest = new Animation();
        var end = float.NegativeInfinity;
        foreach (var piece in animations)
        {
            var pieceEnd = piece.Length + piece.delay;
            if (pieceEnd > end)
            {
                longest = piece;
                end = pieceEnd;
            }
        }
        return longest;
    }

    protected override void Start()
    {
        maxAnimation = GetMaxLengthAnimation();
        foreach (var piece in animations)
        {
            if (piece.delay > 0f)
            {
                piece.animationObject?.SetActive(false);
                StartUnheldRoutine(DelayPlay(piece, piece.delay));
            }
            else
            {
                Appear(piece);
                StartUnheldRoutine(Disappear(piece));
            }
        }
    }

    /// <summary>Waits <paramref name="times"/> seconds, shows the piece, then lets it play out.</summary>
    public IEnumerator<Wait> DelayPlay(Animation animation, float times)
    {
        yield return Wait.Seconds(times);
        Appear(animation);
        // Run inline, so the piece's length counts from when its delay was due.
        yield return Wait.For(Disappear(animation));
    }

    /// <summary>Waits the piece's current length, hides it, and removes the effect after its last piece.</summary>
    public IEnumerator<Wait> Disappear(Animation animation)
    {
        yield return Wait.Seconds(animation.Length);
        animation.animationObject?.SetActive(false);
        if (animation == maxAnimation)
            GameObject.Destroy(GameObject);
    }

    private static void Appear(Animation piece)
    {
        if (piece.animationObject is null)
            return;
        piece.animationObject.SetActive(true);
        piece.animationObject.GetComponent<Animator>()?.Play(AppearState);
    }
}
