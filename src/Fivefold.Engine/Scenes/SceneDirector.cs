namespace Fivefold.Engine;

/// <summary>Holds the build list and carries out scene changes at the end of a frame.</summary>
internal sealed class SceneDirector(World world)
{
    private static readonly List<SceneEntry> BuildList = [];

    public SceneLoad? Pending { get; private set; }
    private bool pendingAsync;
    private int requestedFrame;

    public void Register(SceneEntry entry)
    {
        var clash = BuildList.Find(e => e.Name == entry.Name || e.BuildIndex == entry.BuildIndex);
        if (clash is not null)
        {
            if (clash == entry || (clash.Name == entry.Name && clash.BuildIndex == entry.BuildIndex))
            {
                BuildList[BuildList.IndexOf(clash)] = entry;
                return;
            }
            throw new InvalidOperationException($"Scene \"{entry.Name}\" ({entry.BuildIndex}) clashes with \"{clash.Name}\" ({clash.BuildIndex}) in the build list.");
        }
        BuildList.Add(entry);
    }

    public SceneEntry? Find(string name) => BuildList.Find(e => e.Name == name);

    public static List<string> Names() => BuildList.ConvertAll(e => e.Name);

    public SceneEntry Get(string name) =>
        Find(name) ?? throw new ArgumentException($"No scene named \"{name}\" is in the build list; register it with Scenes.Register first.", nameof(name));

    public SceneEntry Get(int index) =>
        BuildList.Find(e => e.BuildIndex == index) ?? throw new ArgumentOutOfRangeException(nameof(index), index, "No scene has this build index.");

    public SceneLoad Request(SceneEntry entry, bool async)
    {
        if (Pending is not null)
            Pending.IsCancelled = true;
        Pending = new SceneLoad(entry);
        pendingAsync = async;
        requestedFrame = Time.FrameCount;
        return Pending;
    }

    /// <summary>At the end of a frame: a direct load happens now; an asynchronous one is prepared (0.9) on the
    /// first end of frame after the request, and activates at the first end of frame that allows it.</summary>
    public void EndOfFrame()
    {
        var load = Pending;
        if (load is null)
            return;
        if (pendingAsync)
        {
            if (load.Progress < 0.9f)
            {
                load.Progress = 0.9f;
                if (Time.FrameCount == requestedFrame)
                    return;
            }
            if (!load.AllowActivation)
                return;
        }
        Pending = null;
        Activate(load.Entry);
        load.Progress = 1f;
        load.IsDone = true;
    }

    private void Activate(SceneEntry entry)
    {
        world.ClearScene();
        var scene = new Scene(entry.Name, entry.BuildIndex);
        world.ActiveScene = scene;
        Scenes.RaiseBuilding(scene);
        world.BeginBatch();
        try
        {
            entry.Build();
        }
        catch (Exception e)
        {
            if (!world.Faults.Catch(e, null, $"building scene \"{entry.Name}\""))
                throw;
        }
        finally
        {
            world.EndBatch();
        }
        Scenes.RaiseLoaded(scene);
    }

    /// <summary>Forgets the build list; the next game registers its scenes again.</summary>
    public static void ClearBuildList() => BuildList.Clear();
}
