/*
 * Checks that pictures drawn on background threads are delivered on the game thread, match those
 * drawn directly, and never replace one that was needed earlier. A picture is queued with
 * PicturesAhead, drawn by a worker, and becomes ready only when the host steps a frame. The tests
 * make the timing certain with a barrier and events instead of sleeping, so the order of waits and
 * signals matters: a wrong order deadlocks.
 */
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Content;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Tests.Art;

public class PicturesAheadTests
{
    private static Sprite Dot(string name) => new PictureCanvas(4, 4).Fill(Shape.Circle(new(2, 2), 1.5f), Color.Red).ToSprite(name);

    /// <summary>Returns once every drawing thread has finished all that was queued before: each takes one of these
    /// pictures last, and they all meet the test thread.</summary>
    private static void WaitForTheDrawingThreads()
    {
        // One place per drawing thread and one for the caller. A thread that has taken a meeting
        // picture blocks in it and cannot take a second, so all the threads must arrive before
        // anyone goes on.
        using var meeting = new Barrier(PicturesAhead.ThreadCount + 1);
        PicturesAhead.Queue([.. Enumerable.Range(0, PicturesAhead.ThreadCount).Select(_ => new LazyPicture(() =>
        {
            meeting.SignalAndWait();
            return Dot("meeting");
        }))]);
        meeting.SignalAndWait();
    }

    [Fact]
    public void Icons_drawn_on_the_other_cores_arrive_on_the_game_thread_with_the_very_pixels_drawn_at_once()
    {
        using var host = new HeadlessHost();
        var gameThread = Environment.CurrentManagedThreadId;
        var ahead = ContentCatalog.Load(ContentCatalog.DefaultFolder);
        var pictures = new IconFactory().DressAhead(ahead, BuffTemplates.Shared.Values);
        var deliveredOn = new HashSet<int>();
        // The second function runs on delivery and notes the thread it runs on; the set ends up
        // holding just the game thread's id.
        var watched = new LazyPicture(() => Dot("watched"), _ => deliveredOn.Add(Environment.CurrentManagedThreadId));
        PicturesAhead.Start();
        PicturesAhead.Queue([.. pictures, watched]);
        PicturesAhead.HandOver();

        WaitForTheDrawingThreads();
        // The drawing is finished by now, but delivery waits for the frame stepped next.
        Assert.False(watched.IsReady);
        host.Step();
        Assert.True(watched.IsReady && pictures.All(p => p.IsReady));

        Assert.Equal([gameThread], deliveredOn);
        // A second catalog is loaded so that dressing it directly leaves the one dressed ahead
        // untouched; the two are then paired by position.
        var atOnce = ContentCatalog.Load(ContentCatalog.DefaultFolder);
        new IconFactory().DressCatalog(atOnce);
        (Sprite? Ahead, Sprite? AtOnce)[] pairs =
        [
            .. ahead.GearList.Zip(atOnce.GearList, (a, b) => (a.skin, b.skin)),
            .. ahead.ItemList.Zip(atOnce.ItemList, (a, b) => (a.sprite, b.sprite)),
            .. ahead.SkillList.Zip(atOnce.SkillList, (a, b) => (a.icon, b.icon)),
            .. ahead.ArtifactSkills.Zip(atOnce.ArtifactSkills, (a, b) => (a.icon, b.icon)),
            .. ahead.Consumables.Zip(atOnce.Consumables, (a, b) => (a.buffIcon, b.buffIcon)),
        ];
        Assert.All(pairs, pair =>
        {
            Assert.NotNull(pair.Ahead);
            Assert.Equal(pair.AtOnce!.Name, pair.Ahead.Name);
            Assert.Equal(pair.AtOnce.Pixels, pair.Ahead.Pixels);
        });
    }

    [Fact]
    public void A_picture_needed_while_another_core_still_draws_it_is_drawn_at_once_and_the_late_one_is_dropped()
    {
        using var host = new HeadlessHost();
        var gameThread = Environment.CurrentManagedThreadId;
        using var workerStarted = new ManualResetEventSlim();
        using var workerMayFinish = new ManualResetEventSlim();
        var deliveries = new List<Sprite>();
        var picture = new LazyPicture(() =>
        {
            // Only a worker waits here. The game thread draws the same picture further down and is
            // the one that sets workerMayFinish, so it would block itself for good.
            if (Environment.CurrentManagedThreadId != gameThread)
            {
                workerStarted.Set();
                workerMayFinish.Wait();
            }
            return Dot("late");
        }, deliveries.Add);
        PicturesAhead.Start();
        PicturesAhead.HandOver();
        PicturesAhead.Queue([picture]);
        // Makes sure a worker is already inside the drawing before the game thread asks for the
        // sprite.
        workerStarted.Wait();

        var atOnce = picture.Sprite;
        // The worker must be released before the meeting, because a thread still held in this
        // picture could not reach the barrier.
        workerMayFinish.Set();
        WaitForTheDrawingThreads();
        host.Step();

        // Both drawings have the same name and pixels, so only the reference tells which one was
        // kept.
        Assert.Same(atOnce, picture.Sprite);
        Assert.Equal([atOnce], deliveries);
    }
}
