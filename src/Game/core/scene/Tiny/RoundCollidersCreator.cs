using System.Numerics;
using Engine.Core;
using QueltCore.Tools.Extensions;

namespace QueltCore.Game.Tiny;

/// <summary>Replaces the children with <see cref="_amount"/> copies of a template, evenly turned about <see cref="_axis"/>.</summary>
public class RoundCollidersCreator : Behaviour
{
    public Transform? _template;
    public int _amount;
    public Vector3 _axis = Vector3.UnitX;

    public void Create()
    {
        Transform.DestroyAllChildren();
        if (!_template || _amount <= 0) return;
        for (int i = 0; i < _amount; i++)
        {
            var copy = Instantiate(_template!, Transform);
            copy.Reset();
            copy.LocalEulerAngles = _axis * (360f / _amount * i);
        }
    }
}
