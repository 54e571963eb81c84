namespace Orvelle.Analytics;

/// <summary>Real seconds of play, summed over all runs in a preference.</summary>
internal sealed class PlayTime(string key)
{
    private double savedUpTo;

    /// <summary>Adds the time since the last save, and answers the total.</summary>
    public float Save()
    {
        var total = Prefs.GetFloat(key) + (float)(FrameTime.RealTime - savedUpTo);
        savedUpTo = FrameTime.RealTime;
        Prefs.SetFloat(key, total);
        return total;
    }
}
