namespace CritterPop.Engine.UI;

/// <summary>Children from the top down, in hierarchy order.</summary>
public sealed class VerticalStack : StackLayout
{
    public VerticalStack()
        : base(vertical: true)
    {
    }
}
