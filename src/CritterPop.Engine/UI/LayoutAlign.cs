namespace CritterPop.Engine.UI;

/// <summary>Where content sits along one axis of a container: at its start (left, or top), centre or end.</summary>
public enum LayoutAlign
{
    Start,
    Center,
    End,
}
