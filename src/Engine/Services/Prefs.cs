using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// The player's preferences. Changes are written at the end of the frame, and the new file takes the old one's name once the disk
/// has it: a crash in mid-write, of the game or of the machine, leaves the old file.
/// </summary>
public static class Prefs
{
    private const string FileName = "preferences.json";
    private const string BufferName = FileName + ".buffer";

    private static Store Current => World.Current.Get<Store>();

    public static bool HasKey(string key) => Current.Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Current.Values.GetValueOrDefault(key, fallback);

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        Current.IsDirty |= !Current.Values.TryGetValue(key, out var old) || old != value;
        Current.Values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => Current.IsDirty |= Current.Values.Remove(key);

    /// <summary>Writes pending changes now, and returns once they are on the disk.</summary>
    public static void Save() => Current.Save();

    private sealed class Store
    {
        private const double RetrySeconds = 10;

        private readonly IFileSystem files = World.Current.Host.Data;
        private double nextAttempt;

        // The buffer is written and on its way to the disk, to take the file's name once it is there.
        private bool isFlushing;
        private Action? rename;

        public Store()
        {
            World.Current.On(FramePhase.EndOfFrame).AddListener(() =>
            {
                if (FrameTime.RealTime >= nextAttempt)
                    Save(wait: false);
            });
            try
            {
                if (files.Exists(FileName))
                    Values = JsonSerializer.Deserialize(files.Read(FileName), PrefsJson.Default.DictionaryStringString) ?? [];
            }
            catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The preferences cannot be read and start afresh: {exception.Message}");
            }
        }

        public Dictionary<string, string> Values { get; } = [];

        public bool IsDirty { get; set; }

        public void Save(bool wait = true)
        {
            // A newer version is written only once the one before has the file's name.
            if (isFlushing && !TryRename(wait) || !IsDirty)
                return;
            try
            {
                files.Write(BufferName, JsonSerializer.SerializeToUtf8Bytes(Values, PrefsJson.Default.DictionaryStringString));
                files.StartFlush(BufferName, rename ??= () => files.Move(BufferName, FileName));
                (IsDirty, isFlushing) = (false, true);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Fail(exception);
                return;
            }

            TryRename(wait);
        }

        /// <returns>Whether the buffer was on the disk, so that it has taken the file's name or failed to.</returns>
        private bool TryRename(bool wait)
        {
            try
            {
                if (!files.IsFlushed(BufferName, wait))
                    return false;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                IsDirty = true;
                Fail(exception);
            }

            isFlushing = false;
            return true;
        }

        private void Fail(Exception exception)
        {
            nextAttempt = FrameTime.RealTime + RetrySeconds;
            Log.Warning($"The preferences cannot be saved: {exception.Message}");
        }
    }
}

/// <summary>Made at build time: working out how to read the file as the game starts would keep the player waiting.</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class PrefsJson : JsonSerializerContext;
