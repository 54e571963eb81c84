namespace Content.Checks;

/// <summary>Where the checks find the design assets and tables in use.</summary>
public interface IDesign
{
    T Get<T>();
}
