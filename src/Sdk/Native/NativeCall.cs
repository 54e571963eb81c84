namespace Orvelle;

/// <summary>Keeps a failure inside the native library from stopping the game's start-up.</summary>
internal static class NativeCall
{
    public static T Try<T>(Func<INativeLibrary, T> call, T fallback)
    {
        try
        {
            return call(SdkServices.Current.Native);
        }
        catch (Exception exception)
        {
            Log.Info(exception.ToString());
            return fallback;
        }
    }
}
