using System.Numerics;
using Engine.Injection;
using GameCore.GameScene.Misc;
using QueltCore.Game.Controllers;
using QueltCore.Tools.InjectionAddons;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Signals;

namespace GameCore.GameScene.Controllers.SceneContext;

/// <summary>
/// Plays the bank's pooled effects: a puff stretched over a box, confetti, and a small poof one unit above every
/// visitor whose stacking starts (the scene hub's <see cref="IASgnl.VisitorStackingSignals.Start"/>). An id with no
/// pool in the effect stack plays nothing. Decide: a puff asked for with no box gets the shape its template was
/// built with, even when the pooled copy was stretched by an earlier puff (the shape is remembered per copy the
/// first time it is seen). The scene binds the effect stack with the bank's effects (see the bank effects content).
/// </summary>
public class VfxsController : ControllerInternal
{
    public const float VisitorPoofHeight = 1f;

    [Inject] public VfxStack vfxStack = null!;

    private readonly Dictionary<ParticleSystemMemoryPoolItem, (Vector3 scale, Vector3 position)> _authoredShapes = new();

    public override void Construct() => hub.Get<IASgnl.VisitorStackingSignals.Start>().On(OnVisitorStackingStart);

    public override void Dispose()
    {
        hub.Get<IASgnl.VisitorStackingSignals.Start>().Off(OnVisitorStackingStart);
        base.Dispose();
    }

    /// <summary>A puff at <paramref name="position"/>; a non-zero <paramref name="boxSize"/> sizes its emitting box, standing on the position.</summary>
    public void PlayPuff(Vector3 position, Vector3 boxSize)
    {
        var item = vfxStack.Spawn(GCStr.PuffVFX, position);
        if (!item) return;
        var shape = item!.particleSystem.Shape;
        if (!_authoredShapes.TryGetValue(item, out var authored))
            _authoredShapes[item] = authored = (shape.Scale, shape.Position);
        if (boxSize.LengthSquared() < 1e-10f)
        {
            shape.Scale = authored.scale;
            shape.Position = authored.position;
            return;
        }
        shape.Scale = boxSize;
        shape.Position = new Vector3(0f, 0f, boxSize.Z * 0.5f);
    }

    public void PlayConfetti(Vector3 position) => vfxStack.Spawn(GCStr.ConfettiSCVFX, position);

    private void OnVisitorStackingStart(VisitorCharacterModel visitor)
    {
        var view = visitor.view;
        if (!view) return;
        vfxStack.Spawn(GCStr.PoofSmallVFX, view.Transform.Position + Vector3.UnitY * VisitorPoofHeight);
    }
}
