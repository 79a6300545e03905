namespace CritterPop.Engine.Core;

/// <summary>
/// A component that places its object's children. The transforms ask it to arrange them again when
/// a child comes, goes or changes size, without knowing what kind of container it is.
/// </summary>
public interface IChildLayout
{
    void Arrange();
}
