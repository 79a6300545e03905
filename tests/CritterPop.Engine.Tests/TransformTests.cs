/*
 * Checks that a transform's world matrix and position stay right when it or an ancestor changes
 * after they were read. The theory builds a chain of three objects, reads the child once, makes
 * one change at the given level, then works the result out anew from local values alone. Placed
 * makes the objects, and Local gives the reference matrix that the engine's must equal.
 */
using System.Numerics;
using CritterPop.Engine.Core;

namespace CritterPop.Engine.Tests;

/// <summary>Where an object is in the world follows every change of it and of its parents at once, however often it was read before.</summary>
public sealed class TransformTests : WorldFixture
{
    public static TheoryData<string, int> Changes => new()
    {
        { "position", 0 },
        { "position", 1 },
        { "position", 2 },
        { "scale", 0 },
        { "scale", 2 },
        { "rotation", 0 },
        { "rotation", 1 },
        { "world position", 0 },
        { "world position", 1 },
        { "parent", 1 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_world_matrix_and_position_follow_a_change_made_after_they_were_read(string change, int level)
    {
        var other = Placed("Other", null, new Vector3(-2f, 7f, 4f), new Vector3(0.5f, 2f, 1f), 90f);
        var top = Placed("Top", null, new Vector3(3f, -1f, 1f), new Vector3(2f, 2f, 1f), 30f);
        var middle = Placed("Middle", top, new Vector3(0.5f, 2f, 0.25f), new Vector3(1f, 0.5f, 1f), -45f);
        var child = Placed("Child", middle, new Vector3(1f, 1f, 2f), new Vector3(1.5f, 1f, 1f), 10f);
        // Level 0 is the child itself, 1 its parent and 2 the root, so a higher level changes an
        // ancestor whose effect must reach the child.
        var chain = new[] { child, middle, top };

        // Read first, so nothing worked out before the change can stand in for what holds after it.
        _ = child.LocalToWorld;
        _ = child.Position;
        var changed = chain[level];
        switch (change)
        {
            case "position":
                changed.LocalPosition += new Vector3(0.75f, -1.25f, 3f);
                break;
            case "scale":
                changed.LocalScale = new Vector3(3f, 0.25f, 1f);
                break;
            case "rotation":
                changed.LocalRotation = 135f;
                break;
            case "world position":
                changed.Position = new Vector3(4f, 5f, 6f);
                break;
            case "parent":
                // The expected values are built from the local values that hold after this call,
                // so the test does not rest on whether SetParent keeps the local or the world
                // placement.
                changed.SetParent(other);
                break;
        }

        var path = new List<Transform>();
        for (var node = child; node != null; node = node.Parent)
        {
            path.Add(node);
        }

        var expected = Matrix3x2.Identity;
        var z = 0f;
        for (var i = path.Count - 1; i >= 0; i--)
        {
            // System.Numerics treats vectors as rows, so the inner matrix goes on the left: the
            // loop runs from root to child and ends with child * middle * top.
            expected = Local(path[i]) * expected;
            z += path[i].LocalPosition.Z;
        }

        // The matrix checks are exact, so the engine has to multiply in an order that gives the
        // very same floats.
        Assert.Equal(expected, child.LocalToWorld);
        Assert.Equal(Local(child), child.LocalMatrix);
        Assert.Equal(new Vector2(expected.M31, expected.M32), new Vector2(child.Position.X, child.Position.Y));
        Assert.Equal(z, child.Position.Z, 5);
        if (change == "world position")
        {
            // Going from a world position to a local one and back rounds, so this compares by
            // distance.
            Assert.Equal(new Vector3(4f, 5f, 6f), changed.Position, new Vector3Near(1e-4f));
        }
    }

    private static Transform Placed(string name, Transform? parent, Vector3 position, Vector3 scale, float rotation)
    {
        var transform = new SceneObject(name, parent).Transform;
        transform.LocalPosition = position;
        transform.LocalScale = scale;
        transform.LocalRotation = rotation;
        return transform;
    }

    private static Matrix3x2 Local(Transform t) =>
        Matrix3x2.CreateScale(t.LocalScale.X, t.LocalScale.Y)
        * Matrix3x2.CreateRotation(t.LocalRotation * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(t.LocalPosition.X, t.LocalPosition.Y);

    private sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        public int GetHashCode(Vector3 obj) => 0;
    }
}
