using System.Numerics;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class CloneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Holder : Behaviour
    {
        public Transform? Inside;
        public GameObject? Outside;
        public List<Transform> Many = new();
        public int Value;
        public int AwakeCount;
        protected override void Awake() => AwakeCount++;
    }

    [Fact]
    public void Clone_is_deep_renamed_and_remaps_internal_references()
    {
        var outside = new GameObject("Outside");
        var template = GameObject.CreateTemplate("Coin");
        var child = new GameObject("Child", template.Transform);
        var h = template.AddComponent<Holder>();
        h.Inside = child.Transform;
        h.Outside = outside;
        h.Many.Add(child.Transform);
        h.Value = 7;
        Assert.Equal(0, h.AwakeCount);

        var copy = EngineObject.Instantiate(template);
        var ch = copy.GetComponent<Holder>()!;
        Assert.Equal("Coin(Clone)", copy.Name);
        Assert.Equal("Child", copy.Transform.GetChild(0).GameObject.Name);
        Assert.Same(copy.Transform.GetChild(0), ch.Inside);
        Assert.Same(copy.Transform.GetChild(0), ch.Many[0]);
        Assert.NotSame(h.Many, ch.Many);
        Assert.Same(outside, ch.Outside);
        Assert.Equal(7, ch.Value);
        Assert.Equal(1, ch.AwakeCount);
        Assert.Equal(0, h.AwakeCount);
    }

    [Fact]
    public void Clone_of_inactive_template_stays_asleep_until_activated()
    {
        var template = GameObject.CreateTemplate("T", active: false);
        template.AddComponent<Holder>();
        var copy = EngineObject.Instantiate(template);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, copy.GetComponent<Holder>()!.AwakeCount);
        copy.SetActive(true);
        Assert.Equal(1, copy.GetComponent<Holder>()!.AwakeCount);
    }

    [Theory]
    [InlineData(false, 1f, 2f, 3f)]
    [InlineData(true, -9f, 2f, 3f)]
    public void Parent_placement_keeps_local_or_world_pose(bool inWorldSpace, float x, float y, float z)
    {
        var parent = new GameObject("P");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var template = GameObject.CreateTemplate("T");
        template.Transform.LocalPosition = new Vector3(1, 2, 3);
        var copy = EngineObject.Instantiate(template, parent.Transform, inWorldSpace);
        Assert.Equal(new Vector3(x, y, z), copy.Transform.LocalPosition);
        Assert.Same(parent.Transform.GetChild(parent.Transform.ChildCount - 1), copy.Transform);
    }
}
