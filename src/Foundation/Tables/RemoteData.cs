using System.Globalization;

namespace Orvelle.Helpers;

/// <summary>A design table: filled from its shipped file when it is loaded, and able to refresh itself from an address.</summary>
/// <remarks>A subclass that overrides <see cref="OnLoaded"/> calls the base first; after that it has its shipped rows.</remarks>
public abstract class RemoteData : Asset
{
    /// <summary>The longest fetched text that is read, in bytes: several times the largest table, and quick to read in a frame.</summary>
    public const int LargestFetch = 1 << 20;

    /// <summary>The most rows that a fetched table may have.</summary>
    public const int MostFetchedRows = 20_000;

    public enum FetchBehaviour
    {
        Manual,

        /// <summary>As <see cref="Manual"/>.</summary>
        OnInitIfDevelopmentBuild,
        OnInit,

        /// <summary>As <see cref="Manual"/>.</summary>
        OnEnableIfDevelopmentBuild,
        OnEnable,
    }

    /// <summary>The tab-separated file in the content folder, such as "tables/units.tsv"; empty for none.</summary>
    public string ShippedPath { get; init; } = "";

    public virtual string DataURL { get; init; } = "";

    /// <summary>Of a request, in seconds.</summary>
    public int Timeout { get; init; } = 5;

    public FetchBehaviour Fetch { get; init; }

    /// <summary>Raised when the table first becomes ready; with false when that was by a fetch that failed.</summary>
    public Event<bool> OnDataReady { get; } = new();

    /// <summary>Raised each time the table is marked ready.</summary>
    public Event<bool> OnDataUpdate { get; } = new();

    public bool IsReady { get; private set; }

    /// <summary>Whether a fetched text that is no table means anything to this kind of table.</summary>
    private bool InterpretsText => GetType().GetMethod(nameof(OnData), [typeof(string)])?.DeclaringType != typeof(RemoteData);

    /// <summary>-1 for a text that is no whole number.</summary>
    public static int TryGetInt(string data) =>
        int.TryParse(data, NumberStyles.Any, CultureInfo.InvariantCulture, out var value) ? value : -1;

    /// <summary>-1 for a text that is no number. A comma counts as the decimal point.</summary>
    public static double TryGetDouble(string data) =>
        double.TryParse(data.Replace(',', '.'), NumberStyles.Any, CultureInfo.InvariantCulture, out var value) ? value : -1;

    /// <summary>A cell as a spreadsheet names it and as the code counts it: "B3~(2,1)". A negative column means the whole row.</summary>
    public static string GetTableAddress(int row, int col) =>
        col < 0 ? $"*{row + 1}~({row},*)" : $"{(char)('A' + col)}{row + 1}~({row},{col})";

    public virtual void Init()
    {
        if (IsReady)
            return;

        if (Fetch == FetchBehaviour.OnInit)
        {
            AutoFetch();
            return;
        }

        LogInfo("Initializing with no auto-fetching");
        MarkReady(true);
    }

    public void FetchData() => RoutineHost.Run(FetchAsync);

    public void MarkReady(bool withFetching)
    {
        OnDataUpdate.Raise(withFetching);
        if (IsReady)
            return;

        IsReady = true;
        OnDataReady.Raise(withFetching);
    }

    /// <summary>Receives a fetched text that is no table.</summary>
    public virtual void OnData(string data) => LogError("Override OnData to interpret received data");

    /// <summary>Receives rows of cells. Replace the old data only at the end, so that it survives a broken table.</summary>
    /// <exception cref="TableException">The way to reject a row.</exception>
    public virtual void OnData(string[][] table) => LogError("Override OnData to interpret received table");

    protected override void OnLoaded()
    {
        if (ShippedPath != "")
            LoadShipped();
        if (Fetch == FetchBehaviour.OnEnable)
            AutoFetch();
    }

    protected virtual void LoadShipped()
    {
        if (ReadShipped(ShippedPath) is { } table)
            TryInterpret(table, ShippedPath);
    }

    /// <summary>None, with an error in the log, for a file that cannot be read.</summary>
    protected string[][]? ReadShipped(string path)
    {
        try
        {
            return TableText.Split(World.Current.Host.Content.ReadText(path), '\t');
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            LogError($"{path} cannot be read: {exception.Message}");
            return null;
        }
    }

    protected void LogInfo(string message) => Log.Info($"{this}: {message}", this);

    protected void LogWarning(string message) => Log.Warning($"{this}: {message}", this);

    protected void LogError(string message) => Log.Error($"{this}: {message}", this);

    private void AutoFetch()
    {
        LogInfo("Auto-fetching");
        FetchData();
    }

    private async Routine FetchAsync(CancellationToken token)
    {
        if (string.IsNullOrWhiteSpace(DataURL))
        {
            LogWarning("Data URL is empty");
            MarkReady(false);
            return;
        }

        LogInfo("Requesting data...");
        var request = new HttpRequest(DataURL) { Timeout = TimeSpan.FromSeconds(Timeout), LargestReply = LargestFetch };
        var response = await Http.SendAsync(request, token);
        MarkReady(TryAccept(response));
    }

    private bool TryAccept(HttpResponse response)
    {
        if (!response.IsSuccess)
        {
            LogWarning($"Request data error: {response.Error}");
            return false;
        }

        LogInfo("Response is accepted");
        bool isAccepted;
        var separator = TableText.SeparatorOf(response.ContentType);
        if (separator is not null && response.Text.AsSpan().Count('\n') >= MostFetchedRows)
        {
            LogWarning($"{DataURL} is refused: it has more than {MostFetchedRows} rows");
            isAccepted = false;
        }
        else if (separator is { } cells)
        {
            isAccepted = TryInterpret(TableText.Split(response.Text, cells), DataURL);
        }
        else if (InterpretsText)
        {
            isAccepted = TryInterpret(() => OnData(response.Text), DataURL, []);
        }
        else
        {
            LogWarning($"{DataURL} is refused: '{response.ContentType}' is no table");
            isAccepted = false;
        }

        if (isAccepted)
            LogInfo("Data is ready");
        return isAccepted;
    }

    private bool TryInterpret(string[][] table, string source) => TryInterpret(() => OnData(table), source, table);

    private bool TryInterpret(Action interpret, string source, string[][] table)
    {
        try
        {
            interpret();
            return true;
        }
        catch (Exception exception)
        {
            LogError(exception is InvalidDataException or OverflowException
                ? $"{source} is refused: {exception.Message}"
                : TableException.Explain(exception, table) is { } broken
                    ? $"{source}, row {broken.Row + 1}: {broken.Message}"
                    : $"{source}: {exception}");
            return false;
        }
    }
}
