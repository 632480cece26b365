using System.Collections;
using Engine.Core;
using Engine.Coroutines;
using Engine.Navigation;

namespace GameCore.GameScene.Tools;

/// <summary>
/// A walker for test scenes: from start it sends the object's path agent to the next of <see cref="points"/> every
/// <see cref="Period"/> s, beginning with the second point and wrapping to the first after the last (one point is
/// kept as the target). Without a destination setter or points it does nothing.
/// </summary>
public class TestMover : Behaviour
{
    public const float Period = 3f;

    public List<Transform> points = new();

    protected override void Start() => StartCoroutine(_Walk());

    private IEnumerator _Walk()
    {
        var setter = GetComponent<DestinationSetter>();
        var agent = GetComponent<PathAgent>();
        if (setter is null || points.Count == 0) yield break;
        var wait = new WaitForSeconds(Period);
        int index = 0;
        while (true)
        {
            index = (index + 1) % points.Count;
            setter.Target = points[index];
            if (agent) agent!.SearchPath();
            yield return wait;
        }
    }
}
