namespace Fivefold.Engine;

/// <summary>Hosts the tweens of one object as its timed routines, and stops an older tween of a value when a
/// newer one takes it over.</summary>
internal sealed class TweenRunner : Component
{
    private readonly List<Tween> tweens = [];

    public void Replace(Tween tween)
    {
        for (var i = tweens.Count - 1; i >= 0; i--)
        {
            var old = tweens[i];
            if (!old.IsPlaying)
                tweens.RemoveAt(i);
            else if (old.SameValueAs(tween))
            {
                old.Stop();
                tweens.RemoveAt(i);
            }
        }
        tweens.Add(tween);
    }
}
