using System.Numerics;
using QueltCore.Game.Core;
using QueltSDK.Modules.IdleArcade.Models;

namespace QueltSDK.Modules.IdleArcade.Components.Spots;

/// <summary>A place where one visitor waits; <see cref="visitorModel"/> is its occupant or none.</summary>
public class VisitorWaitSpot : CoreBehaviour
{
    public VisitorCharacterModel? visitorModel;

    /// <summary>World direction the visitor faces once it stands here.</summary>
    public Vector3 visitorEndDirection = Vector3.UnitZ;
}
