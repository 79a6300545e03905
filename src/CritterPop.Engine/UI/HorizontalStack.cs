namespace CritterPop.Engine.UI;

/// <summary>Children from left to right, in hierarchy order.</summary>
public sealed class HorizontalStack : StackLayout
{
    public HorizontalStack()
        : base(vertical: false)
    {
    }
}
