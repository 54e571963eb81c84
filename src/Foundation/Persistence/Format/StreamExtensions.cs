namespace Orvelle.Persistence;

internal static class StreamExtensions
{
    /// <summary>Takes what is left in the stream and closes it.</summary>
    public static byte[] ReadToEnd(this Stream stream)
    {
        using (stream)
        {
            var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            return bytes.ToArray();
        }
    }
}
