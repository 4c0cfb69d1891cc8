using Fivefold.Engine;

namespace Fivefold.Game.Inventory;

// One line under the grid that says why something was refused; it clears itself after a while.
public sealed partial class InventoryManager
{
    /// <summary>Real seconds a notice stays.</summary>
    public const float NoticeSeconds = 4f;

    public Text? noticeText;

    private float noticeUntil;

    /// <summary>Says <paramref name="message"/> under the grid for <see cref="NoticeSeconds"/>.</summary>
    public void Notice(string message)
    {
        if (noticeText is null)
            return;
        noticeText.Value = message;
        noticeUntil = Time.RealNow + NoticeSeconds;
    }

    /// <summary>Takes the notice away at once (another tab or hero makes it stale).</summary>
    public void ClearNotice()
    {
        if (noticeText is not null)
            noticeText.Value = "";
    }

    protected override void Update()
    {
        if (noticeText is not null && noticeText.Value.Length > 0 && Time.RealNow >= noticeUntil)
            noticeText.Value = "";
    }
}
