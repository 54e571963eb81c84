using Orvelle.Helpers;

namespace Content;

/// <summary>Where a design table comes from: its shipped file, and a fresher copy under the "tablesUrl" setting when that is set.</summary>
internal static class TableSource
{
    public static RemoteData.FetchBehaviour Fetch => Address == "" ? RemoteData.FetchBehaviour.Manual : RemoteData.FetchBehaviour.OnEnable;

    private static string Address => Settings.Current["tablesUrl"].TrimEnd('/');

    public static string Path(string table) => $"tables/{table}.tsv";

    public static string Url(string table) => Address == "" ? "" : $"{Address}/{table}.tsv";
}
