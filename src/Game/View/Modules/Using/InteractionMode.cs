namespace Game.View.Modules;

/// <summary>How the activities of a module work together.</summary>
public enum InteractionMode
{
    /// <summary>All advance together, and only while every activity is taken.</summary>
    Collective,

    /// <summary>Each advances by itself.</summary>
    Solo,

    /// <summary>The first activity serves the others, one at a time.</summary>
    FirstServesOther,

    /// <summary>The activities form pairs of a client and, after it, its server.</summary>
    OddServesEven,

    /// <summary>One client at a time is served, once a related module is at work.</summary>
    WaitOtherAndServes,

    /// <summary>A host and two clients perform for as long as all three are there.</summary>
    WaitTwoAndServes,
}
