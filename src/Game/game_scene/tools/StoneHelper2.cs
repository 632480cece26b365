using System.Collections;
using Engine.Core;
using Engine.Coroutines;

namespace GameCore.GameScene.Tools;

/// <summary>
/// Makes <see cref="_amount"/> copies of <see cref="_tilesHolder"/>, copy i (from 0) turned from the original by
/// <see cref="offsets"/>[<see cref="index"/>] × (i + 1) in Euler angles, one copy every <see cref="CopyInterval"/> s
/// of real time. Decide: the wait between copies is a routine on this component waiting real seconds, so the copies
/// come with the frames (and in step with a headless host) and stop with the component; no copies are made
/// without a holder or with an index outside <see cref="offsets"/>.
/// </summary>
public class StoneHelper2 : Behaviour
{
    public const float CopyInterval = 0.05f;

    public GameObject? _tilesHolder;
    public List<System.Numerics.Vector3> offsets = new();
    public int _amount;
    public int index;

    public Coroutine? CreateCopies()
    {
        if (!_tilesHolder || (uint)index >= (uint)offsets.Count) return null;
        return StartCoroutine(_CreateCopies());
    }

    private IEnumerator _CreateCopies()
    {
        var wait = new WaitForSecondsRealtime(CopyInterval);
        for (int i = 0; i < _amount; i++)
        {
            if (!_tilesHolder) yield break;
            var copy = Instantiate(_tilesHolder!);
            copy.Transform.EulerAngles += offsets[index] * (i + 1);
            yield return wait;
        }
    }
}
