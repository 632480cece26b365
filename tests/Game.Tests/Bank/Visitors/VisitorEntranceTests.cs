/*
 * Checks how a sliding door entrance counts its open requests and when it closes by itself. The
 * constructor builds one door that slides 2 units along X and a trigger box as sensor, and counts
 * the completed openings and closings. The tests then either call Open and Close by hand or move
 * visitors into the sensor, and step the host in between so that physics, delay and door movement
 * can run.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
using Engine.Physics;
using GameCore.GameScene.Components.VisitorEntrances;
using QueltSDK.Modules.IdleArcade.Components.Characters;

namespace Game.Tests.Bank.Visitors;

public sealed class VisitorEntranceTests : IDisposable
{
    private const float Dt = 0.02f;
    private const float Delay = 1f;

    private readonly HeadlessHost _host = new(320, 240);
    private readonly DiContainer _container = new();
    private readonly Transform _door;
    private readonly SimpleSlidingDoorVisitorEntrance _entrance;
    private readonly BoxCollider _sensor;
    private int _opened;
    private int _closed;

    public VisitorEntranceTests()
    {
        _container.BindInstance(new QueltSignals.SignalHub("Scene"));
        var go = new GameObject("Entrance");
        // The object stays inactive until its doors, delay and sensor are set, so activation and
        // injection meet a complete entrance.
        go.SetActive(false);
        _entrance = go.AddComponent<SimpleSlidingDoorVisitorEntrance>();
        _door = new GameObject("Door", go.Transform).Transform;
        _entrance._doors.Add(new SimpleSlidingDoorVisitorEntrance.Door { trs = _door, openPosition = new Vector3(2f, 0f, 0f) });
        _entrance._closeDelay = Delay;
        _sensor = new GameObject("Sensor", go.Transform).AddComponent<BoxCollider>();
        _sensor.IsTrigger = true;
        _sensor.Size = new Vector3(2f, 2f, 2f);
        _entrance._openSensors.Add(_sensor);
        go.SetActive(true);
        _container.InjectGameObject(go);
        _entrance.onOpenComplete.On(() => _opened++);
        _entrance.onCloseComplete.On(() => _closed++);
    }

    public void Dispose()
    {
        // The time scale is static and one test sets it to 0, so it is restored here even when an
        // assertion fails midway.
        Time.TimeScale = 1f;
        _host.Dispose();
    }

    /// <summary>
    /// Rounds to whole steps, so 0.5 s becomes 25 steps of 0.02 s. A bare cast could lose a step
    /// when the float quotient falls just under a whole number.
    /// </summary>
    private void Advance(float seconds) => _host.Step((int)MathF.Round(seconds / Dt), Dt);

    private void VisitorWalksIn(string name)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(0f, 0f, -5f);
        go.AddComponent<VisitorCharacterView>();
        new GameObject("Body", go.Transform).AddComponent<SphereCollider>().Radius = 0.3f;
        go.AddComponent<Rigidbody>().IsKinematic = true;
        // One step passes with the visitor outside the sensor, at Z -5, before it is moved to the
        // centre, so that it enters the box instead of starting inside it.
        Advance(Dt);
        go.Transform.Position = Vector3.Zero;
    }

    [Fact]
    public void Doors_opened_twice_by_hand_stay_open_until_closed_twice()
    {
        _entrance._autoClose = false;
        _entrance.Open();
        _entrance.Open();
        Advance(0.5f);
        Assert.Equal((2, 1, 2f), (_entrance.openDoorRequests, _opened, _door.LocalPosition.X));

        _entrance.Close();
        Advance(0.5f);
        Assert.True(_entrance.isOpen, "one request still holds the doors");
        Assert.Equal((1, 0, 2f), (_entrance.openDoorRequests, _closed, _door.LocalPosition.X));

        _entrance.Close();
        Advance(0.5f);
        Assert.False(_entrance.isOpen);
        Assert.Equal((0, 1, 0f), (_entrance.openDoorRequests, _closed, _door.LocalPosition.X));
        // A surplus Close must leave the count at 0 and not take it to -1, which would swallow a
        // later Open.
        _entrance.Close();
        Assert.Equal(0, _entrance.openDoorRequests);
    }

    [Fact]
    public void Two_visitors_within_the_delay_hold_the_doors_until_the_delay_after_the_second_even_with_time_stopped()
    {
        VisitorWalksIn("First");
        Advance(0.1f);
        Assert.True(_entrance.isOpen, "the first visitor in the sensor opened the doors");
        Advance(0.5f);
        VisitorWalksIn("Second");
        Advance(0.1f);
        // A second visitor prolongs the opening without adding a request, unlike two calls of
        // Open, which raise the count to 2.
        Assert.Equal(1, _entrance.openDoorRequests);
        Time.TimeScale = 0f;

        // This ends about 1.4 s after the first visitor entered but only 0.8 s after the second,
        // so doors still open prove that the delay of 1 s was restarted. The next 0.4 s bring the
        // second visitor to 1.2 s.
        Advance(Delay - 0.3f);
        Assert.True(_entrance.isOpen, "still open a delay after the first visitor");
        Advance(0.4f);
        Assert.False(_entrance.isOpen, "closed a delay after the second, on unscaled time");
        Time.TimeScale = 1f;
        Advance(0.5f);
        Assert.Equal((1, 1, 0f), (_opened, _closed, _door.LocalPosition.X));
    }
}
