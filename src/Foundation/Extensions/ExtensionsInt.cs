namespace Orvelle.Helpers.Extensions;

public static class ExtensionsInt
{
    /// <summary>The remainder with the sign of the period, so that negative numbers wrap round too.</summary>
    public static int Mod(this int self, int period) => (self % period + period) % period;
}
