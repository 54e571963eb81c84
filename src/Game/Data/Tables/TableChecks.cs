namespace Game.Data.Tables;

/// <summary>The rules that the tables in use keep among themselves, which a fetched table must keep too. The game supplies them.</summary>
public sealed class TableChecks
{
    public static TableChecks Current => World.Current.Get<TableChecks>();

    /// <summary>One line for each problem of the tables in use; none checks nothing.</summary>
    public Func<IEnumerable<string>>? Find { get; set; }
}
