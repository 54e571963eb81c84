namespace Orvelle.Helpers;

/// <summary>The values between two ends, both included.</summary>
public interface IRange<T>
{
    T Min { get; }
    T Max { get; }
    T Magnitude { get; }

    T GetRandom();

    T Clamp(T targetValue);

    bool Contains(T targetValue);
}
