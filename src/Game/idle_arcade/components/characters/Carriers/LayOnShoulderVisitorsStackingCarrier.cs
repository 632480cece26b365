using System.Numerics;
using Engine.Core;
using QueltCore.Game.Misc;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.Carriers;

/// <summary>Carries visitors in a column on the character's shoulder: visitor i rests at start + axis × gap × i.</summary>
public class LayOnShoulderVisitorsStackingCarrier : VisitorsStackingCarrier
{
    public Transform? _container;
    public Vector3 _start;
    public Vector3 _axis = Vector3.UnitY;
    public float _gap = 0.2f;
    public AnimatorParameterApplier? _carryOnShoulder;

    public Transform container => _container ? _container! : Transform;
    public Vector3 start => _start;
    public Vector3 axis => _axis;
    public float gap => _gap;
    public AnimatorParameterApplier? carryOnShoulder => _carryOnShoulder;
}
