/*
 * Checks the pointer and selection markers: which sprite they show, where they stand, how they
 * turn and what they follow. The constructor builds one Pointer with two child markers and six
 * distinct sprites, so a test can tell by reference which sprite was chosen. The tests then call
 * the pointer directly and read the markers' transforms and renderers, stepping the host only
 * where time must pass. As the instance is also reachable through a static member, the host is
 * disposed after each test and the log checked for exceptions.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using QueltCore.HexSphere;

namespace Game.Tests.HexSphere;

public sealed class PointerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Pointer _pointer;
    /// <summary>
    /// In the order of the assignments below, so index 1 is the selected sprite, 2 busy, 3 build
    /// valid, 4 build invalid and 5 targeted.
    /// </summary>
    private readonly Sprite[] _sprites;

    public PointerTests()
    {
        Log.Collector.Clear();
        var go = new GameObject("Pointer");
        // Inactive while it is wired up, so the component does not start running before its
        // markers, renderers and sprites are assigned.
        go.SetActive(false);
        _pointer = go.AddComponent<Pointer>();
        _pointer.ptr = new GameObject("Marker", go.Transform).Transform;
        _pointer.selector = new GameObject("Selector", go.Transform).Transform;
        _pointer.ptrRenderer = _pointer.ptr.GameObject.AddComponent<SpriteRenderer>();
        _pointer.selectorRenderer = _pointer.selector.GameObject.AddComponent<SpriteRenderer>();
        _sprites = [.. Enumerable.Range(0, 6).Select(i => Sprite.Create(new Texture2D(4, 4), new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f)))];
        (_pointer.defaultPointer, _pointer.selectedPointer, _pointer.busyPointer) = (_sprites[0], _sprites[1], _sprites[2]);
        (_pointer.buildValidPtr, _pointer.buildInvalidPtr, _pointer.targetedPtr) = (_sprites[3], _sprites[4], _sprites[5]);
        go.SetActive(true);
        // One frame lets the freshly activated component finish starting before a test uses it.
        _host.Step();
    }

    public void Dispose()
    {
        // Disposed before the check, so exceptions logged while objects are torn down count as
        // well.
        _host.Dispose();
        Assert.Empty(Log.Collector.GetEntries(LogType.Exception));
    }

    [Fact]
    public void The_pointer_shows_the_sprite_of_its_status_unless_a_mode_holds_another_until_cleared()
    {
        Assert.Same(_pointer, Pointer.instance);
        _pointer.setPointer(PointerStatus.BUILD_OK, new Vector3(1f, 2f, 3f));
        Assert.Same(_sprites[3], _pointer.ptrRenderer!.Sprite);
        Assert.True(_pointer.ptrRenderer.Enabled);

        _pointer.setMode(PointerStatus.BUSY);
        // While a mode is held the marker still moves to the new place, but sprite and status stay
        // those of the mode.
        _pointer.setPointer(PointerStatus.TARGETED, new Vector3(4f, 0f, 0f));
        Assert.Equal(new Vector3(4f, 0f, 0f), _pointer.ptr!.Position);
        Assert.Same(_sprites[2], _pointer.ptrRenderer.Sprite);
        Assert.Equal(PointerStatus.BUSY, _pointer.status);

        _pointer.clearMode();
        // A fresh call after clearing is what brings the new status in; the one made during the
        // mode is not relied on.
        _pointer.setPointer(PointerStatus.TARGETED, new Vector3(5f, 0f, 0f));
        Assert.Same(_sprites[5], _pointer.ptrRenderer.Sprite);
        Assert.Equal(PointerStatus.TARGETED, _pointer.status);

        _pointer.unsetPointer();
        Assert.False(_pointer.ptrRenderer.Enabled);
        Assert.False(_pointer.Showing);
    }

    // status outside the six sprites
    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    public void A_status_outside_the_six_sprites_is_refused_and_changes_nothing(int status)
    {
        // Sets a known place and status to compare with. The bad values -1 and 6 sit just outside
        // the valid range 0 to 5.
        _pointer.setPointer(PointerStatus.TILE, Vector3.One);
        var bad = (PointerStatus)status;
        Assert.Throws<ArgumentOutOfRangeException>(() => _pointer.setPointer(bad, new Vector3(9f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => _pointer.setSelected(bad, new Vector3(9f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => _pointer.setMode(bad));
        // An unchanged position shows that the status is checked before the marker is moved.
        Assert.Equal(Vector3.One, _pointer.ptr!.Position);
        Assert.Equal(PointerStatus.TILE, _pointer.status);
        Assert.False(_pointer.ModeSet);
        Assert.False(_pointer.Selecting);
    }

    [Fact]
    public void Shown_markers_spin_about_their_own_up_at_twenty_five_degrees_a_second_and_hidden_ones_stand_still()
    {
        var planet = new GameObject("Planet").Transform;
        // Off the origin, so that up must be measured from the planet: from (0, -10, 0) to (10, 0,
        // 0) it is the diagonal between X and Y, not X.
        planet.Position = new Vector3(0f, -10f, 0f);
        _pointer.planetTransform = planet;
        var target = new Vector3(10f, 0f, 0f);
        _pointer.setPointer(PointerStatus.TILE, target);
        var up = Vector3.Normalize(target - planet.Position);
        Assert.True(Vector3.Dot(_pointer.ptr!.Up, up) > 0.9999f);
        var forward = _pointer.ptr.Forward;
        _host.StepSeconds(2f, 0.02f);
        // 100 frames of 0.02 s at 25 degrees a second make 50 degrees. Forward is perpendicular to
        // the spin axis, so the angle between the two forwards is the whole turn.
        Assert.Equal(50f, Vec3.Angle(forward, _pointer.ptr.Forward), 1);
        Assert.True(Vector3.Dot(_pointer.ptr.Up, up) > 0.9999f);
        // The selector was never shown, so its rotation must survive the next second unchanged; a
        // shown marker would turn 25 degrees.
        var selector = _pointer.selector!.Rotation;

        _pointer.unsetPointer();
        var still = _pointer.ptr.Rotation;
        _host.StepSeconds(1f, 0.02f);
        Assert.Equal(still, _pointer.ptr.Rotation);
        Assert.Equal(selector, _pointer.selector.Rotation);
    }

    [Fact]
    public void The_pointer_stands_along_a_normal_a_transform_or_away_from_a_point_and_the_scale_factor_multiplies_each_time()
    {
        _pointer.setPointer(PointerStatus.TILE, Vector3.Zero, Vector3.UnitX);
        Assert.True(Vector3.Dot(_pointer.ptr!.Up, Vector3.UnitX) > 0.9999f);
        var at = new GameObject("At").Transform;
        // Turned about Z so its up differs from the world's, which a pointer copying only the
        // position would fail.
        at.SetPositionAndRotation(new Vector3(1f, 1f, 1f), Quat.Euler(0f, 0f, 90f));
        _pointer.setPointer(PointerStatus.TILE, at);
        Assert.Equal(at.Position, _pointer.ptr.Position);
        Assert.True(Vector3.Dot(_pointer.ptr.Up, at.Up) > 0.9999f);

        _pointer.setPointer(PointerStatus.SELECTED, new Vector3(0f, 0f, 5f), new Vector3(0f, 0f, 2f), 2f);
        // Same place, different factor: 1 × 2 × 1.5 = 3, so factors build up over calls instead of
        // replacing one another.
        _pointer.setPointer(PointerStatus.SELECTED, new Vector3(0f, 0f, 5f), new Vector3(0f, 0f, 2f), 1.5f);
        Assert.Equal(new Vector3(3f), _pointer.ptr.LocalScale);
        Assert.True(Vector3.Dot(_pointer.ptr.Up, Vector3.UnitZ) > 0.9999f);
    }

    [Fact]
    public void A_selection_follows_its_object_and_deselecting_brings_the_marker_home_at_its_own_scale()
    {
        // Deselecting with nothing selected must be harmless.
        _pointer.Deselect();
        Assert.False(_pointer.Selecting);
        var unit = new GameObject("Unit").Transform;
        var target = new Vector3(0f, 0f, -3f);
        // A scale other than one, so that the reset by Deselect can be seen.
        _pointer.selector!.LocalScale = new Vector3(2f);
        _pointer.setSelected(PointerStatus.SELECTED, target, unit);

        Assert.True(_pointer.Selecting);
        Assert.True(_pointer.selectorRenderer!.Enabled);
        Assert.Same(_sprites[1], _pointer.selectorRenderer.Sprite);
        Assert.Same(unit, _pointer.selector.Parent);
        Assert.Same(unit, _pointer.SelectedObject);
        // No planet is assigned in this test, and up comes out as the target's direction from the
        // origin.
        Assert.True(Vector3.Dot(_pointer.selector.Up, -Vector3.UnitZ) > 0.9999f);
        // The unit stood at the origin when the marker was attached, so moving it shifts the
        // marker by exactly this amount, to (5, 0, -3).
        unit.Position = new Vector3(5f, 0f, 0f);
        Assert.Equal(target + unit.Position, _pointer.selector.Position);

        _pointer.Deselect();
        Assert.False(_pointer.selectorRenderer.Enabled);
        Assert.Same(_pointer.Transform, _pointer.selector.Parent);
        Assert.Equal(Vector3.One, _pointer.selector.LocalScale);
        Assert.Null(_pointer.SelectedObject);
    }
}
