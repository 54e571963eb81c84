namespace Desktop.Machine;

/// <summary>Standard error, which may as well be a file on a full disk or a pipe that nobody reads any more as a terminal.</summary>
internal static class Terminal
{
    /// <summary>What it cannot take is dropped: telling of a fault must not itself stop the game.</summary>
    public static void Tell(object line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
            // There is nowhere left to say it.
        }
    }
}
