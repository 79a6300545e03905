using CritterPop.Engine;

namespace CritterPop.Engine.Tests;

public sealed class LifecycleTests : WorldFixture
{
    private static readonly List<string> Calls = [];

    private sealed class Recorder : Component
    {
        public string Tag { get; set; } = "?";

        protected internal override void OnCreate() => Calls.Add(Tag + ".create(" + (SceneObject.Find("B") != null) + ")");

        protected internal override void OnEnable() => Calls.Add(Tag + ".enable");

        protected internal override void OnFirstFrame() => Calls.Add(Tag + ".first@" + Frame.Count);

        protected internal override void OnDestroy() => Calls.Add(Tag + ".destroy");
    }

    [Fact]
    public void A_scene_creates_every_object_before_any_created_hook_and_starts_them_next_frame()
    {
        Calls.Clear();
        LoadScene("Scenes/Test", () =>
        {
            new SceneObject("A").AddComponent<Recorder>().Tag = "A";
            new SceneObject("B").AddComponent<Recorder>().Tag = "B";
            var hidden = new SceneObject("C");
            hidden.AddComponent<Recorder>().Tag = "C";
            hidden.SetActive(false);
        });

        Assert.Equal(["A.create(True)", "A.enable", "B.create(True)", "B.enable"], Calls);
        Step();
        Assert.Equal(["A.first@2", "B.first@2"], Calls[4..]);

        Calls.Clear();
        World.Objects.First(o => o.Name == "C").SetActive(true);
        Assert.Equal(["C.create(True)", "C.enable"], Calls);
    }
}
