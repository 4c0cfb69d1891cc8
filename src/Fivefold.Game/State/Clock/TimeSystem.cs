using Fivefold.Engine;

namespace Fivefold.Game.State;

/// <summary>The game clock. Asks the configured time source for the time, five seconds after each answer, for as
/// long as it exists; requests never overlap. The clock shows the source's UTC time plus 2 hours and stands still
/// between answers and while offline.</summary>
public sealed class TimeSystem : Component
{
    /// <summary>The last time received plus 2 hours; the earliest date-time until the first answer.</summary>
    public static DateTime currentDateTime = DateTime.MinValue;

    /// <summary>The last request succeeded.</summary>
    public static bool isOnline;

    private static bool _lastOnlineStatus;

    /// <summary>The time source has answered at least once this run, with the time or without.</summary>
    public static bool hasAnswered;

    /// <summary>Seconds of game time between an answer and the next request.</summary>
    public float WaitInterval = 5f;

    /// <summary>Real seconds after which a request that has not been answered counts as failed.</summary>
    public float requestTimeout = 10f;

    private bool _onlineTimeRequestFinished;
    private Uri _serverURL = new(GameConfiguration.DefaultTimeSource);

    /// <summary>True while a request is on its way; false during the pause between an answer and the next.
    /// </summary>
    public bool IsRequestPending => !_onlineTimeRequestFinished;

    /// <summary>Raised after every successful answer.</summary>
    public static event Action? TimeUpdated;

    /// <summary>Raised when <see cref="isOnline"/> changes.</summary>
    public static event Action? ConnectivityStatusUpdated;

    /// <summary>Back to a clock that never had an answer, with nobody listening (between tests).</summary>
    public static void ResetShared()
    {
        currentDateTime = DateTime.MinValue;
        isOnline = false;
        _lastOnlineStatus = false;
        hasAnswered = false;
        TimeUpdated = null;
        ConnectivityStatusUpdated = null;
    }

    /// <summary>Takes an answer of the time source: the clock, the online state and the two events.</summary>
    public void UpdateDateTime(TimeAnswer result)
    {
        isOnline = result.Success;
        if (isOnline)
        {
            currentDateTime = result.Date.AddHours(2);
            TimeUpdated?.Invoke();
        }
        if (isOnline != _lastOnlineStatus)
            ConnectivityStatusUpdated?.Invoke();
        _lastOnlineStatus = isOnline;
        hasAnswered = true;
        _onlineTimeRequestFinished = true;
    }

    protected override void Awake() => _serverURL = GameConfiguration.Current.TimeSource;

    protected override void Start() => StartRoutine(Poll());

    private IEnumerator<Wait> Poll()
    {
        var timeout = TimeSpan.FromSeconds(requestTimeout);
        while (true)
        {
            _onlineTimeRequestFinished = false;
            TimeRequest.Send(_serverURL, timeout, UpdateDateTime);
            yield return Wait.Until(() => _onlineTimeRequestFinished);
            yield return Wait.Seconds(WaitInterval);
        }
    }
}
