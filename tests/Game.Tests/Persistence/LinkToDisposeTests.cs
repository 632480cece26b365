/*
 * Checks that a save property linked to a game object is disposed with that object, and that an
 * unlinked one is not. A headless host supplies the frames in which destruction takes effect, and
 * CountingProperty counts the Dispose calls.
 */
using Engine.Core;
using Engine.Hosting;
using QueltCore.Game.SaveProperties.Api;

namespace Game.Tests.Persistence;

public sealed class LinkToDisposeTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly HeadlessHost _host;

    public LinkToDisposeTests() => _host = new HeadlessHost(dataPath: _folder.Path);

    public void Dispose()
    {
        // The host goes first because the folder is its data path.
        _host.Dispose();
        _folder.Dispose();
    }

    private sealed class CountingProperty(string key, GameObject? link) : TheSaveProperty<int>(key, 5, null, link)
    {
        public int Disposed;

        public override void Dispose()
        {
            Disposed++;
            base.Dispose();
        }
    }

    [Fact]
    public void Linked_property_is_disposed_once_when_its_object_is_destroyed()
    {
        var owner = new GameObject("Owner");
        var property = new CountingProperty("Linked", owner);
        Assert.Equal(5, property.value);
        _host.Step();
        Assert.Equal(0, property.Disposed);
        EngineObject.Destroy(owner);
        // Two steps rather than one give a repeated Dispose the chance to show up in the count.
        _host.Step(2);
        Assert.Equal(1, property.Disposed);
    }

    [Fact]
    public void Unlinked_property_is_left_alone()
    {
        var property = new CountingProperty("Free", null);
        var other = new GameObject("Other");
        EngineObject.Destroy(other);
        _host.Step();
        Assert.Equal(0, property.Disposed);
    }
}
