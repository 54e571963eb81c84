namespace Orvelle;

/// <summary>Opens web pages and mails. Any other address could start a program, and is only logged.</summary>
public static class Links
{
    public static void Open(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "http" or "https" or "mailto")
            World.Current.Host.OpenLink(link);
        else
            Log.Info($"The link '{address}' is not opened");
    }
}
