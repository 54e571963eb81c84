namespace Orvelle.Persistence;

/// <summary>A protected file that the storage's key does not open. That is no damage, unless the key opens the other files.</summary>
public sealed class SlotKeyException(string message) : Exception(message);
