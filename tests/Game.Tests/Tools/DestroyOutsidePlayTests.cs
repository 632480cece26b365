/*
 * Checks the destroy helpers without a host, reading the result straight after each call because
 * no frame will ever run to finish the work.
 */
using Engine.Core;
using QueltCore.Tools.Extensions;

namespace Game.Tests.Tools;

/// <summary>Tool code runs with no engine playing: destruction must take effect at once.</summary>
public sealed class DestroyOutsidePlayTests
{
    private sealed class Marker : Behaviour;

    [Fact]
    public void Destruction_is_immediate_when_the_engine_is_not_playing()
    {
        Assert.False(Application.IsPlaying);
        var parent = GameObject.CreateTemplate("Parent");
        for (int i = 0; i < 5; i++)
            new GameObject(i.ToString(), parent.Transform);

        // The argument is the number of leading children to keep: of five, "0" and "1" stay and
        // the last three go.
        parent.Transform.DestroyAllChildren(2);
        Assert.Equal(["0", "1"], parent.Transform.GetAllChildren().Select(t => t.Name));

        var marker = parent.AddComponent<Marker>();
        marker.DestroyComponent();
        Assert.False(marker.IsAlive);
        Assert.True(parent.IsAlive);

        parent.DestroyGameObject();
        Assert.True(parent.IsDestroyed());
    }
}
