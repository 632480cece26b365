using System.Collections;
using Engine.Core;
using Engine.Coroutines;
using Engine.Injection;
using Engine.Rendering;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Base;

namespace GameCore.GameScene.Extraction;

/// <summary>
/// A line from the character to the extractor, shown from the extraction's start until it fails or succeeds.
/// The line routine runs on the module's own object, so it ends with the character instead of writing to a
/// destroyed line after the floor is gone.
/// </summary>
public class PointerModule : CharacterModule
{
    public LineRenderer? _pointerLine;

    [Inject] private ExtractionController _extractionController = null!;

    private Coroutine? _routine;
    private Transform? _target;

    public bool IsPointing => _routine is not null && _routine.IsRunning;

    public override void Construct()
    {
        ReleaseTarget();
        _extractionController.OnStartExtraction.Once(extractor => SetupTarget(extractor.Transform));
        _extractionController.OnExtractionFailed.Once(ReleaseTarget);
        _extractionController.OnExtractionSucces.Once(ReleaseTarget);
        base.Construct();
    }

    public void SetupTarget(Transform target)
    {
        _target = target;
        if (_pointerLine) _pointerLine!.GameObject.SetActive(true);
        if (_routine is not null) StopCoroutine(_routine);
        _routine = StartCoroutine(_Line());
    }

    public void ReleaseTarget()
    {
        if (_routine is not null) StopCoroutine(_routine);
        _routine = null;
        if (_pointerLine) _pointerLine!.GameObject.SetActive(false);
    }

    private IEnumerator _Line()
    {
        while (true)
        {
            if (_pointerLine && _target)
            {
                _pointerLine!.SetPosition(0, Transform.Position);
                _pointerLine.SetPosition(1, _target!.Position);
            }
            yield return null;
        }
    }
}
