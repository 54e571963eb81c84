using Game.Data.Units;

namespace Content;

/// <summary>Every kind of guest and staff.</summary>
public static class Units
{
    private static readonly IdList<UnitId> ids = new(name => new UnitId(name));

    /// <summary>Squat and mossy, with a bad back.</summary>
    public static readonly UnitId Troll = ids.Next();

    /// <summary>Thin and tall, in a cape.</summary>
    public static readonly UnitId Vampire = ids.Next();

    /// <summary>A faded sheet that floats.</summary>
    public static readonly UnitId Ghost = ids.Next();

    /// <summary>Big and shaggy.</summary>
    public static readonly UnitId Yeti = ids.Next();

    /// <summary>One eye, no legs.</summary>
    public static readonly UnitId Blob = ids.Next();

    /// <summary>Small, with horns.</summary>
    public static readonly UnitId Imp = ids.Next();

    /// <summary>A special guest with long wild hair and a scarf round her throat.</summary>
    public static readonly UnitId Banshee = ids.Next();

    /// <summary>A special guest in trailing bandages.</summary>
    public static readonly UnitId Mummy = ids.Next();

    /// <summary>A special guest, portly, with small wings.</summary>
    public static readonly UnitId Dragon = ids.Next();

    // The staff are gnomes, told apart by hat and colour.
    public static readonly UnitId Keeper = ids.Next();
    public static readonly UnitId Builder = ids.Next();
    public static readonly UnitId Chef = ids.Next();
    public static readonly UnitId Janitor = ids.Next();
    public static readonly UnitId Doctor = ids.Next();
    public static readonly UnitId Engineer = ids.Next();
    public static readonly UnitId Cinematographer = ids.Next();
    public static readonly UnitId Warden = ids.Next();
    public static readonly UnitId FightPromoter = ids.Next();

    /// <summary>An elderly aunt in a bonnet, who calls on a guest in the parlour.</summary>
    public static readonly UnitId Visitor = ids.Next();

    public static IReadOnlyList<UnitId> All => ids.All;
}
