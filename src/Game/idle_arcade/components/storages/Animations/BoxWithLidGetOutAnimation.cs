using System.Numerics;
using Engine.Core;

namespace QueltSDK.Modules.IdleArcade.Components.Products.Storages.Animations;

/// <summary>A box whose lid turns between its closed and open local angles, 0.125 s each way, keyed by the animation.</summary>
public abstract class BoxWithLidGetOutAnimation : ProductGetOutAnimation
{
    public const float LidDuration = 0.125f;

    public Transform? _lead;
    public Vector3 _closedAngles;
    public Vector3 _openAngles;
}
