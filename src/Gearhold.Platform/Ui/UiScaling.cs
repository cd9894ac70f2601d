namespace Gearhold.Platform;

/// <summary>How the player's UI scale treats a widget that stands right under its canvas, and all it holds.</summary>
public enum UiScaling
{
    /// <summary>Grows from the edge or corner of the canvas it sits nearest, or from the centre, with the others there.</summary>
    Anchored,

    /// <summary>Grows from its own pivot and is kept inside the canvas: a menu opened at a touched point.</summary>
    InPlace,

    /// <summary>Keeps its layout: a layer of things that follow points of the battlefield.</summary>
    Fixed,
}
