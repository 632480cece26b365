using System.Numerics;
using QueltSDK.Modules.IdleArcade.Models;

namespace QueltSDK.Modules.IdleArcade.Controllers.Visitors;

/// <summary>One place of a wait line; free while it has no <see cref="visitorModel"/>.</summary>
public sealed class WaitPoint(int index, Vector3 position)
{
    public int index { get; } = index;
    public Vector3 position { get; set; } = position;
    public VisitorCharacterModel? visitorModel { get; set; }
    public bool isFree => visitorModel is null;
}
