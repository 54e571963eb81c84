namespace Game.Data.Units;

/// <summary>Tells of a change in the number of units whose needs have turned fatal.</summary>
public sealed class NecessityStateMessage : GameMessage
{
    public NecessityStateMessage() => (BackgroundColor, BackgroundIconColor) = (new Color(0, 0, 1), Color.White);

    public int UnitsDelta { get; set; }

    public override string TitleText => UnitsDelta == 0 ? Words : $"{UnitsDelta:+0;-0;0}";

    public override string MessageText => UnitsDelta == 0 ? "" : Words;
}
